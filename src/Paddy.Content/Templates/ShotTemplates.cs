/*
 * Builds the templates that the plant templates hand to their shooters as projectiles. Straight
 * makes the common part of a lane shot and, when given a callback, adds an OnHitEffect for it to
 * fill in; the lobbed seed is built apart because it uses CurveProjectile. Each callback switches
 * on one flag and sets that effect's own figures, leaving the others at their defaults.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The projectiles: straight shots along a lane, each with its own on-hit effect, and the lobbed seed.</summary>
public static class ShotTemplates
{
    public static readonly Template Bamboo = Straight("bamboo pellet", "projectiles/bamboo_pellet", 20, null);

    public static readonly Template Frost = Straight("frost seed", "projectiles/frost_seed", 20, e =>
    {
        e.isSlowing = true;
        e.reducedPercent = 50;
        e.slowDuration = 3f;
    });

    /// <summary>
    /// The burn's 8 per second and duration of 3 multiply to 24, more than the 20 of the hit
    /// itself, so weigh both when balancing.
    /// </summary>
    public static readonly Template Chili = Straight("chili seed", "projectiles/chili_seed", 20, e =>
    {
        e.isBurning = true;
        e.damagePerSecond = 8;
        e.burnDuration = 3;
    });

    public static readonly Template Star = Straight("star seed", "projectiles/star_seed", 15, e =>
    {
        e.isStuning = true;
        e.stunDuration = 1f;
    });

    public static readonly Template Coconut = Straight("coconut ball", "projectiles/coconut_ball", 30, e =>
    {
        e.isKnockBack = true;
        e.knockBackForce = 0.45f;
    });

    /// <summary>
    /// CurveProjectile has its own fields: the hit is damage here, not damageTaken, and gravity and
    /// an angle stand where a straight shot has a movement speed.
    /// </summary>
    public static readonly Template Lotus = new("lotus seed", go =>
    {
        go.Layer = Layers.Projectile;
        Build.Sprite(go, "projectiles/lotus_seed", SortingOrder.Shot);
        go.AddComponent<CircleCollider>().Radius = 0.14f;
        var shot = go.AddComponent<CurveProjectile>();
        shot.damage = 60;
        shot.gravity = 12f;
        shot.defaultAngle = 20f;
        shot.distanceOffset = 0.1f;
        shot.hitVisualEffect = EffectTemplates.HitSplat;
    });

    static Template Straight(string name, string sprite, int damage, Action<OnHitEffect>? effect) => new(name, go =>
    {
        go.Layer = Layers.Projectile;
        Build.Sprite(go, sprite, SortingOrder.Shot);
        go.AddComponent<CircleCollider>().Radius = 0.12f;
        var shot = go.AddComponent<StraightProjectile>();
        shot.damageTaken = damage;
        shot.movementSpeed = 6f;
        shot.hitVisualEffect = EffectTemplates.HitSplat;
        // With null, as for the bamboo pellet, no OnHitEffect is added at all, instead of one with
        // every flag off.
        if (effect != null) effect(go.AddComponent<OnHitEffect>());
    });
}
