/*
 * Builds the walking zombies through Ground and GroundZombie, and the kite by hand because it
 * flies and has no melee attack set up here. ByName collects them, and Endless derives from each a
 * template that also adds EndlessPace. Endless is keyed by the ordinary name, so one name finds
 * either version; only the template's own name gains the "endless" prefix. The order of the fields
 * matters: ByName reads the templates and Endless reads ByName while the class initialises.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// Every zombie kind's template: hit points, speed, bite, looks and animation; and the same kinds for the
/// endless mode, whose speed grows with the wave they come in.
/// </summary>
public static class ZombieTemplates
{
    /// <summary>
    /// One burn and one stun controller serve all the walking kinds. The picture paths are repeated
    /// in GroundZombie, where the flourishes are made, so a renamed picture has to be changed in
    /// both places.
    /// </summary>
    static readonly AnimatorController BurnLoop = Controllers.Loop("burn", "effects/burn_flames", TrackProperty.ScaleY, 0.9f, 1.15f, 0.25f);
    static readonly AnimatorController StunLoop = Controllers.Loop("stun", "effects/stun_stars", TrackProperty.Rotation, -10f, 10f, 0.4f);

    /// <summary>
    /// The speed goes only to Movement and the walk cycle only to the animation, so a change to one
    /// calls for a look at the other: the runner pairs 0.45 with a cycle of 0.5, the farmer 0.22
    /// with 0.9.
    /// </summary>
    public static readonly Template Farmer = Ground(PictureNames.Farmer, hitPoints: 180, speed: 0.22f, bite: 12, walkCycle: 0.9f);
    public static readonly Template Runner = Ground(PictureNames.Runner, hitPoints: 100, speed: 0.45f, bite: 10, walkCycle: 0.5f);
    public static readonly Template Hat = Ground(PictureNames.Hat, hitPoints: 520, speed: 0.18f, bite: 12, walkCycle: 1.0f);
    public static readonly Template Brute = Ground(PictureNames.Brute, hitPoints: 400, speed: 0.25f, bite: 35, walkCycle: 1.1f);

    static readonly AnimatorController KiteController = Controllers.Flyer(PictureNames.Kite);

    /// <summary>
    /// Has FlyZombie in place of Movement and ZombieController, and gets no Effectable and no burn
    /// or stun flourish. Its name is typed out but follows the "kind zombie" pattern that Ground
    /// builds.
    /// </summary>
    public static readonly Template Kite = new("kite zombie", go =>
    {
        go.Tag = TagManager.zombie;
        go.Layer = Layers.FlyZombie;
        Build.Sprite(go, PictureNames.Zombie(PictureNames.Kite, "fly1"), SortingOrder.Flyer);
        Build.Box(go, 0.6f, 0.6f, 0f, 0.15f);
        go.AddComponent<Animator>().Controller = KiteController;
        go.AddComponent<HealthManager>().maxHealth = 12;
        go.AddComponent<FlyZombie>().movementSpeed = 0.34f;
        go.AddComponent<HitLook>();
    });

    /// <summary>Templates by the names the level data uses.</summary>
    public static readonly IReadOnlyDictionary<string, Template> ByName = new[] { Farmer, Runner, Hat, Brute, Kite }.ToDictionary(t => t.Name);

    /// <summary>The endless mode's kinds, by the names of the kinds they are made from.</summary>
    public static readonly IReadOnlyDictionary<string, Template> Endless =
        ByName.ToDictionary(k => k.Key, k => k.Value.With($"endless {k.Key}", go => go.AddComponent<EndlessPace>()));

    static Template Ground(string kind, int hitPoints, float speed, int bite, float walkCycle)
    {
        // Made outside the action, so it is created once per kind and not once per zombie.
        var controller = Controllers.GroundZombie(kind, walkCycle, 1.0f);
        return new Template($"{kind} zombie", go => GroundZombie(go, kind, controller, hitPoints, speed, bite));
    }

    static void GroundZombie(GameObject go, string kind, AnimatorController controller, int hitPoints, float speed, int bite)
    {
        go.Tag = TagManager.zombie;
        go.Layer = Layers.Zombie;
        Build.Sprite(go, PictureNames.Zombie(kind, "walk1"), SortingLayers.Default);
        Build.Box(go, 0.45f, 0.8f, 0f, 0.1f);
        go.AddComponent<Animator>().Controller = controller;
        var health = go.AddComponent<HealthManager>();
        health.maxHealth = hitPoints;
        health.burnFX = Build.Flourish(go, "Burn", "effects/burn_flames", 0f, 0.15f, BurnLoop);
        go.AddComponent<Movement>().movementSpeed = speed;
        go.AddComponent<Effectable>();
        var z = go.AddComponent<ZombieController>();
        z.meleeDamage = bite;
        z.attackRange = 0.5f;
        z.plantLayer = Layers.PlantMask;
        z.ignoreRaycast = Layers.Hidden;
        // The offset is negative because zombies walk in from the right and face left; the plants'
        // ray origins are at positive x.
        z.raycastOrigin = Build.Child(go, "Mouth", -0.15f, 0f).Transform;
        z.hitSoundEffect = Sounds.ZombieBite;
        z.stunFX = Build.Flourish(go, "Stun", "effects/stun_stars", 0f, 0.75f, StunLoop);
        go.AddComponent<HitLook>();
    }
}
