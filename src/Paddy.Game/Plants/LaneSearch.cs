using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The search the shooter and the anti-air plant share: one ray ahead of them along their lane.</summary>
static class LaneSearch
{
    /// <summary>The first hit of a ray from the x and y of <paramref name="origin"/> in direction (1, 0), <paramref name="range"/> long, on the layer mask.</summary>
    public static RaycastHit Ahead(Transform origin, float range, int layerMask)
    {
        var o = origin.Position;
        return origin.GameObject.World.Physics.Raycast(new Vector2(o.X, o.Y), new Vector2(1f, 0f), range, layerMask);
    }
}
