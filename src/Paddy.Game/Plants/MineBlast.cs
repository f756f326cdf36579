using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What the two mines share: their lane test and their blast of a fixed 100 damage.</summary>
static class MineBlast
{
    public const int Damage = 100;

    /// <summary>A zombie in the mine's lane: tag "Zombie" and y within 0.1.</summary>
    public static bool InLane(Collider other, Vector3 mine) =>
        other.Tag == TagManager.zombie && MathF.Abs(other.GameObject.Transform.Position.Y - mine.Y) < 0.1f;

    // One list for every blast of the thread (worlds of parallel tests run on threads of their own): pooled
    // mines each growing their own to the biggest crowd they ever hit would keep allocating.
    [ThreadStatic] static List<Collider>? spare;

    /// <summary>Damages every collider on the mask within the radius, in the order found.</summary>
    public static void Hit(World world, Vector3 origin, float radius, int mask)
    {
        var found = spare ?? new List<Collider>();
        spare = null;
        world.Physics.OverlapCircle(new Vector2(origin.X, origin.Y), radius, mask, found);
        foreach (var c in found) c.GameObject.GetComponent<HealthManager>()?.TakeDamage(Damage);
        found.Clear();
        spare = found;
    }
}
