namespace Paddy.Bench.Baseline;

/// <summary>Keyframed curves as plain arrays of (time, value) pairs, sampled the way the engine samples clip tracks.</summary>
public static class Keys
{
    public static readonly float[] WalkBob = { 0f, 0f, 0.25f, 0.03f, 0.5f, 0f, 0.75f, 0.03f, 1f, 0f };
    public static readonly float[] BiteTurn = { 0f, 0f, 0.5f, 6f, 0.75f, 0f };
    public static readonly float[] DeathTurn = { 0f, 0f, 0.5f, -80f };
    public static readonly float[] DeathDrop = { 0f, 0f, 0.5f, -0.25f };
    public static readonly float[] DeathFade = { 0f, 1f, 0.6f, 1f, 1f, 0f };
    public static readonly float[] IdleStretch = { 0f, 1f, 0.5f, 1.04f, 1f, 1f };
    public static readonly float[] IdleSquash = { 0f, 1f, 0.5f, 0.98f, 1f, 1f };
    public static readonly float[] PopScale = { 0f, 0.6f, 0.3f, 1.1f, 1f, 1f };
    public static readonly float[] PopFade = { 0f, 1f, 0.6f, 1f, 1f, 0f };

    /// <summary>The value at <paramref name="t"/> (0–1 of the clip), linear between keys and held past the ends.</summary>
    public static float Sample(float[] keys, float t)
    {
        if (t <= keys[0]) return keys[1];
        for (var i = 2; i < keys.Length; i += 2)
        {
            if (t > keys[i]) continue;
            var t0 = keys[i - 2];
            var v0 = keys[i - 1];
            return v0 + (keys[i + 1] - v0) * (t - t0) / (keys[i] - t0);
        }
        return keys[^1];
    }
}
