using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// While a plant is held, the cell under the finger (the pointer, or the cell cursor while the keys
/// steer) is outlined when the plant can go there and crossed when it is taken, so the cue does not
/// rest on colour alone.
/// </summary>
public class CellCue : Component
{
    public SpriteRenderer cue = null!;
    public Sprite freeCell = null!;
    public Sprite takenCell = null!;
    SpriteRenderer previewSprite = null!;

    protected override void OnFirstFrame() => previewSprite = GameManager.Instance.preview.GetComponent<SpriteRenderer>()!;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var finger = World.Focus.Finger;
        var show = HoldsPlant(manager) && OverFloor(manager, finger);
        if (show)
        {
            var grid = finger - manager.Origin.Position;
            cue.Sprite = manager.Planted.ContainsKey(manager.CellCalculate(grid)) ? takenCell : freeCell;
            cue.Transform.Position = manager.PositionCalculate(grid);
        }
        if (cue.GameObject.ActiveSelf != show) cue.GameObject.SetActive(show);
    }

    bool HoldsPlant(GameManager manager) =>
        manager.CurrentSelectPlant < manager.SelectPlantIndex.Count && manager.preview.ActiveSelf && previewSprite.Sprite != manager.shovelPreviewImage;

    bool OverFloor(GameManager manager, Vector3 finger) =>
        World.Physics.Raycast(new Vector2(finger.X, finger.Y), Vector2.Zero, manager.raycastDistance, manager.floorLayer).Hit;
}
