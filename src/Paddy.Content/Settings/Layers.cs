using Paddy.Engine;

namespace Paddy.Content;

/// <summary>The physics layers of the game's objects, and which of them touch each other.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>Where a ground zombie waits while still inside the limit zone: no plant looks there.</summary>
    public const int Hidden = 2;
    public const int Floor = 8;
    public const int Plant = 9;
    public const int Zombie = 10;
    public const int FlyZombie = 11;
    public const int Projectile = 12;
    public const int Effect = 13;
    public const int Zone = 14;
    public const int Pickup = 15;

    public static readonly int FloorMask = LayerMask.Of(Floor);
    public static readonly int PlantMask = LayerMask.Of(Plant);
    public static readonly int ZombieMask = LayerMask.Of(Zombie);
    public static readonly int FlyZombieMask = LayerMask.Of(FlyZombie);

    /// <summary>Only the pairs the game listens to touch; the rest are skipped before any overlap test.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                physics.SetLayerContact(a, b, false);
        foreach (var walker in new[] { Zombie, Hidden })
        {
            physics.SetLayerContact(walker, Plant, true);
            physics.SetLayerContact(walker, Projectile, true);
            physics.SetLayerContact(walker, Zone, true);
            physics.SetLayerContact(walker, Effect, true);
        }
        physics.SetLayerContact(FlyZombie, Zone, true);
        physics.SetLayerContact(Projectile, Zone, true);
        physics.SetLayerContact(Plant, Zone, true);
    }
}
