using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's jolts, for a mine's blast and the roller's hits: a short shake of the field's picture
/// (the camera's view itself stays, so every click lands where it did) and a flash over the screen.
/// They count game time, so a pause holds them; the battle's end settles them, so that none stays
/// frozen under the end dialog. With reduced motion there are none.
/// </summary>
public class ScreenJolt : Component
{
    public GameManager manager = null!;
    public Camera view = null!;
    /// <summary>A full-screen picture that takes no pointer; its colour's alpha is the flash.</summary>
    public Image flash = null!;
    public float shakeSeconds = 0.35f;
    public float flashSeconds = 0.22f;

    float amplitude;
    float shakeLeft;
    float brightness;
    float flashLeft;
    float clock;

    /// <summary>Shakes by up to <paramref name="pixels"/> and flashes at <paramref name="alpha"/>; a stronger jolt takes over a weaker one.</summary>
    public void Jolt(float pixels, float alpha)
    {
        if (PlayerSettings.ReduceMotion(World.Preferences)) return;
        amplitude = MathF.Max(amplitude * Left(shakeLeft, shakeSeconds), pixels);
        shakeLeft = shakeSeconds;
        brightness = MathF.Max(brightness * Left(flashLeft, flashSeconds), alpha);
        flashLeft = flashSeconds;
    }

    protected override void OnEnabled()
    {
        Settle();
        manager.Ended += End;
    }

    protected override void OnDisabled() => manager.Ended -= End;

    void End(bool won)
    {
        shakeLeft = 0f;
        flashLeft = 0f;
        Settle();
    }

    void Settle()
    {
        flash.Enabled = false;
        view.DrawOffset = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.DeltaTime;
        if (dt <= 0f) return;
        clock += dt;
        shakeLeft = MathF.Max(0f, shakeLeft - dt);
        flashLeft = MathF.Max(0f, flashLeft - dt);
        // Two quick waves of different pace, fading out: a shake that never repeats the same way twice in a row.
        var a = amplitude * Left(shakeLeft, shakeSeconds);
        view.DrawOffset = new Vector2(a * MathF.Sin(clock * 97f), a * 0.6f * MathF.Cos(clock * 73f));
        var glow = brightness * Left(flashLeft, flashSeconds);
        flash.Enabled = glow > 0f;
        flash.Color = flash.Color with { A = glow };
    }

    static float Left(float left, float whole) => whole > 0f ? left / whole : 0f;
}
