using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What the two mines share: their lane test, the count of lane zombies touching them while they charge, their blast of a fixed 100 damage and their end.</summary>
static class MineCharge
{
    public const int Damage = 100;

    /// <summary>A zombie in the mine's lane: tag "Zombie" and y within 0.1.</summary>
    public static bool InLane(Collider other, Vector3 mine) =>
        other.Tag == TagManager.zombie && MathF.Abs(other.GameObject.Transform.Position.Y - mine.Y) < 0.1f;

    /// <summary>Another collider started touching the mine: true when it is a lane zombie and the mine is charged, so it blows up now; while it charges, lane zombies are counted.</summary>
    public static bool Entered(Collider other, Vector3 mine, bool growUp, ref bool explosion, ref int numberZombieTrigger)
    {
        if (!InLane(other, mine)) return false;
        if (growUp) return true;
        explosion = true;
        numberZombieTrigger += 1;
        return false;
    }

    /// <summary>Another collider stopped touching the mine: a counted lane zombie leaves the count, and the last to leave clears the explosion.</summary>
    public static void Left(Collider other, Vector3 mine, ref bool explosion, ref int numberZombieTrigger)
    {
        if (!InLane(other, mine) || !explosion) return;
        numberZombieTrigger -= 1;
        if (numberZombieTrigger == 0) explosion = false;
    }

    /// <summary>Damages every collider on the mask within the radius of the origin, in the order found; then the effect at the mine and its sound.</summary>
    public static void Blast(Component mine, Vector3 origin, float radius, int mask, Template explosionFX, AudioClip explosionSFX)
    {
        var physics = mine.World.Physics;
        var found = physics.Lend();
        physics.OverlapCircle(new Vector2(origin.X, origin.Y), radius, mask, found);
        foreach (var c in found) c.GameObject.GetComponent<HealthManager>()?.TakeDamage(Damage);
        physics.GiveBack(found);
        mine.World.Pool.Spawn(explosionFX, mine.Transform.Position);
        AudioManager.Instance.PlaySoundEffect(explosionSFX);
    }

    /// <summary>The charge stops, the mine's cell is free again and the mine goes back to the pool.</summary>
    public static void Dead(Component mine)
    {
        mine.StopAllRoutines();
        GameManager.Instance.PlantDestroy(mine.Transform.Position);
        mine.World.Pool.Despawn(mine.GameObject);
    }
}
