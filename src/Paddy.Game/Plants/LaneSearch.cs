using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What the shooter and the anti-air plant share: their first frame, and one ray ahead of them along their lane.</summary>
static class LaneSearch
{
    /// <summary>The plant's first frame: its own animator, its hit points leading to <paramref name="dead"/>, and the "Attack" trigger's id.</summary>
    public static (Animator Animator, HealthManager Health, int AttackHashId) Ready(Component plant, Action dead)
    {
        var health = plant.GetComponent<HealthManager>()!;
        health.actionDead = dead;
        return (plant.GetComponent<Animator>()!, health, Animator.StringToHash(AnimatorHashString.attack));
    }

    /// <summary>The first hit of a ray from the x and y of <paramref name="origin"/> in direction (1, 0), <paramref name="range"/> long, on the layer mask.</summary>
    public static RaycastHit Ahead(Transform origin, float range, int layerMask)
    {
        var o = origin.Position;
        return origin.GameObject.World.Physics.Raycast(new Vector2(o.X, o.Y), new Vector2(1f, 0f), range, layerMask);
    }
}
