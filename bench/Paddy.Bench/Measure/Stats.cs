/*
 * Reduces timing samples to one robust figure and fits a growth exponent to costs by size.
 */
namespace Paddy.Bench.Measure;

/// <summary>Medians and the slope of a least-squares line.</summary>
public static class Stats
{
    public static double Median(IReadOnlyList<double> values)
    {
        // Sorts a copy, leaving the caller's order alone; at least one value is needed.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The slope of log(y) against log(x).</summary>
    public static double LogLogSlope(IReadOnlyList<double> x, IReadOnlyList<double> y)
    {
        var lx = x.Select(v => Math.Log(v)).ToArray();
        var ly = y.Select(v => Math.Log(v)).ToArray();
        var mx = lx.Average();
        var my = ly.Average();
        var num = 0.0;
        var den = 0.0;
        for (var i = 0; i < lx.Length; i++)
        {
            num += (lx[i] - mx) * (ly[i] - my);
            den += (lx[i] - mx) * (lx[i] - mx);
        }
        // Cost that doubles whenever size doubles gives 1; constant cost gives 0.
        return num / den;
    }
}
