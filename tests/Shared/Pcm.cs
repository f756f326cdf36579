/*
 * Finds the largest distance from zero among 16-bit samples; an empty span gives 0.
 */
namespace Paddy.Tests;

public static class Pcm
{
    public const int FullScale = short.MaxValue;

    public static int Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var s in samples)
        {
            // As a short, -32768 would make Math.Abs throw; as an int it gives 32768, one above
            // FullScale.
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return peak;
    }
}
