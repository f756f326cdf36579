using Paddy.Content;

namespace Paddy.Desktop.Rendering;

/// <summary>Where a clip's picture is at a moment: eased from the key before to the key after, and nowhere outside its keys.</summary>
public static class ClipPoses
{
    public static ClipKey? At(ClipLayer layer, float time)
    {
        var keys = layer.Keys;
        if (keys.Count == 0 || time < keys[0].Time || time > keys[^1].Time) return null;
        var next = 1;
        while (next < keys.Count && keys[next].Time < time) next++;
        if (next == keys.Count) return keys[^1];
        var (a, b) = (keys[next - 1], keys[next]);
        var u = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
        // Smoothstep: each move starts and ends gently.
        var e = u * u * (3f - 2f * u);
        return new ClipKey(time, Lerp(a.X, b.X, e), Lerp(a.Y, b.Y, e), Lerp(a.Scale, b.Scale, e), Lerp(a.Rotation, b.Rotation, e), Lerp(a.Alpha, b.Alpha, e));
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
