using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The floor's own pointer handler: a press on the floor becomes a floor point for the battle manager.</summary>
public class FloorInteractive : Component, IPointerPressHandler
{
    RaycastHit hit;
    Vector3 mousePosition;
    public int floorLayer;
    public float raycastDistance;

    public void OnPointerPress(PointerEvent e)
    {
        mousePosition = World.MainCamera!.ScreenToWorld(new Vector3(e.ScreenPosition, 0f));
        hit = World.Physics.Raycast(new Vector2(mousePosition.X, mousePosition.Y), Vector2.Zero, raycastDistance, floorLayer);
        if (hit.Hit) GameManager.Instance.OnPointerClick(new Vector3(hit.Point, 0f));
    }
}
