/*
 * Builds the templates of effects that play once and then remove themselves. Effect makes the
 * animator controller up front, and the build action then gives each object a sprite, that shared
 * controller and a DespawnSelf. Fire is put together separately because it also needs a collider
 * and the damage figures of FireBreath.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Short-lived effects: each plays its clip and returns to the pool.</summary>
public static class EffectTemplates
{
    public static readonly Template HitSplat = Effect("hit splat", 0.3f, "effects/hit_splat");
    public static readonly Template MuzzlePuff = Effect("muzzle puff", 0.25f, "effects/muzzle_puff");
    public static readonly Template Explosion = Effect("explosion", 0.6f, new[] { "effects/explosion1", "effects/explosion2", "effects/explosion3" },
        go => go.AddComponent<BlastJolt>());

    /// <summary>The soil thrown up as a plant lands on its cell.</summary>
    public static readonly Template SoilPuff = Effect("soil puff", 0.4f, "effects/soil_puff");

    /// <summary>
    /// Built when first asked for, then shared. The event at 0.8 s, the clip's full length, names
    /// DespawnSelf.Despawn, so an object with this controller needs that component; alpha reaches 0
    /// at the same moment, so the flame has faded out before it goes.
    /// </summary>
    static readonly Lazy<AnimatorController> FireController = new(() =>
        new AnimatorController("fire").State("Burn", new AnimationClip("fire", 0.8f, loop: false)
            .FramesEvenly(ArtBook.Get("effects/fire1"), ArtBook.Get("effects/fire2"), ArtBook.Get("effects/fire1"), ArtBook.Get("effects/fire2"))
            .Key(TrackProperty.OffsetX, (0f, 1.1f))
            .Key(TrackProperty.ScaleX, (0f, 0.3f), (0.2f, 1f))
            .Key(TrackProperty.Alpha, (0f, 1f), (0.6f, 1f), (0.8f, 0f))
            .Event(0.8f, nameof(DespawnSelf.Despawn))));

    /// <summary>The fire plant's breath: it scorches and sets burning each zombie of its lane that it touches.</summary>
    public static readonly Template Fire = new("fire breath", go =>
    {
        go.Layer = Layers.Effect;
        Build.Sprite(go, "effects/fire1", SortingOrder.Effect);
        go.AddComponent<Animator>().Controller = FireController.Value;
        go.AddComponent<DespawnSelf>();
        // 2.0 wide and shifted by 1.0, the box runs from the object's origin to 2.0 ahead of it
        // instead of to both sides.
        Build.Box(go, 2.0f, 0.6f, 1.0f, 0f);
        var fire = go.AddComponent<FireBreath>();
        fire.damage = 30;
        fire.damagePerSecond = 6;
        fire.burnDuration = 3;
    });

    static Template Effect(string name, float length, params string[] frames) => Effect(name, length, frames, null);

    /// <summary>
    /// Needs at least one frame, since the first is also the starting sprite. The extra step runs
    /// last and may be null.
    /// </summary>
    static Template Effect(string name, float length, string[] frames, Action<GameObject>? more)
    {
        var controller = Controllers.Effect(name, length, frames);
        return new Template(name, go =>
        {
            go.Layer = Layers.Effect;
            Build.Sprite(go, frames[0], SortingOrder.Effect);
            go.AddComponent<Animator>().Controller = controller;
            go.AddComponent<DespawnSelf>();
            more?.Invoke(go);
        });
    }
}
