using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Shows a zombie's hits, by drawing only: a flash of white when its hit points drop, and a slide back
/// when a knock-back moves it, the zombie standing at once where the rules put it and its picture
/// following from where it was, easing out. With reduced motion there is no flash. All in game time.
/// </summary>
public class HitLook : Component
{
    const float FlashSeconds = 0.12f;
    const float Brightest = 0.85f;

    const float SlideSeconds = 0.25f;

    // Further right than this in one step is a new place (a pooled zombie's next life), not a knock-back.
    const float LongestKnock = 2f;

    SpriteRenderer sprite = null!;
    HealthManager health = null!;
    int lastHealth;
    float lastX;
    float flash;
    // The slide: how far behind the picture was when it began, and how long ago.
    float slideFrom;
    float slideTime = SlideSeconds;

    protected override void OnCreated()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        health = GetComponent<HealthManager>()!;
    }

    protected override void OnEnabled()
    {
        lastHealth = health.currentHealth;
        lastX = Transform.Position.X;
        flash = 0f;
        slideFrom = 0f;
        slideTime = SlideSeconds;
        sprite.Look = SpriteLook.Plain;
    }

    protected override void OnFrame()
    {
        if (health.currentHealth < lastHealth && !PlayerSettings.ReduceMotion(World.Preferences)) flash = 1f;
        lastHealth = health.currentHealth;
        var x = Transform.Position.X;
        var moved = x - lastX;
        if (moved > 0f && moved <= LongestKnock)
        {
            // From wherever the picture is drawn now, a knock-back during a slide included.
            slideFrom = Slide() - moved;
            slideTime = 0f;
        }
        lastX = x;
        var dt = World.Time.DeltaTime;
        flash = MathF.Max(0f, flash - dt / FlashSeconds);
        slideTime = MathF.Min(SlideSeconds, slideTime + dt);
        sprite.Look = new SpriteLook(new Vector2(Slide(), 0f), Vector2.One, flash * Brightest);
    }

    /// <summary>How far behind its place the picture is drawn: eased out, quick at first, gently at the end.</summary>
    float Slide()
    {
        var left = 1f - slideTime / SlideSeconds;
        return slideFrom * left * left * left;
    }
}
