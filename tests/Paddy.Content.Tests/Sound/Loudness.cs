namespace Paddy.Content.Tests;

/// <summary>
/// Loudness of mono PCM as ITU-R BS.1770-4 defines it: the signal K-weighted (a high shelf of about
/// +4 dB above 2 kHz, then a high-pass near 38 Hz, each a biquad made for the sample rate), its mean
/// square taken over 400 ms windows, and a window's loudness −0.691 + 10·log10 of that, in LUFS.
/// <see cref="Integrated"/> gates windows overlapping by three quarters at −70 LUFS and then at 10 LU
/// under the mean of those left; <see cref="MaxMomentary"/> is the loudest single window as EBU Tech
/// 3341 slides it along the sound. A clip shorter than a window counts as followed by silence.
/// </summary>
static class Loudness
{
    const double Window = 0.4;

    public static double Integrated(ReadOnlySpan<short> pcm, int rate)
    {
        var blocks = Blocks(pcm, rate, (int)(rate * Window / 4));
        var loud = blocks.Where(z => Lufs(z) > -70).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) - 10;
        return Lufs(loud.Where(z => Lufs(z) > gate).Average());
    }

    public static double MaxMomentary(ReadOnlySpan<short> pcm, int rate) =>
        Lufs(Blocks(pcm, rate, rate / 100).Max());

    /// <summary>The highest sample, in dB under full scale.</summary>
    public static double PeakDbfs(ReadOnlySpan<short> pcm)
    {
        var peak = 0;
        foreach (var s in pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return 20 * Math.Log10(peak / (double)short.MaxValue);
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The K-weighted mean square of each 400 ms window, the windows <paramref name="hop"/> samples apart.</summary>
    static List<double> Blocks(ReadOnlySpan<short> pcm, int rate, int hop)
    {
        var length = (int)(rate * Window);
        var weighted = KWeighted(pcm, rate, Math.Max(pcm.Length, length));
        var sums = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++) sums[i + 1] = sums[i] + weighted[i] * weighted[i];
        var blocks = new List<double>();
        for (var start = 0; start + length <= weighted.Length; start += hop) blocks.Add((sums[start + length] - sums[start]) / length);
        return blocks;
    }

    static double[] KWeighted(ReadOnlySpan<short> pcm, int rate, int length)
    {
        var x = new double[length];
        for (var i = 0; i < pcm.Length; i++) x[i] = pcm[i] / (double)short.MaxValue;
        return Biquad(Biquad(x, Shelf(rate)), HighPass(rate));
    }

    // The two stages' analogue prototypes, turned into filters for any sample rate by the bilinear transform;
    // at 48 kHz they give the coefficients the recommendation lists.
    static (double B0, double B1, double B2, double A1, double A2) Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static (double B0, double B1, double B2, double A1, double A2) HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + k / q + k * k;
        return (1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static double[] Biquad(double[] x, (double B0, double B1, double B2, double A1, double A2) c)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            y[i] = c.B0 * x[i] + c.B1 * x1 + c.B2 * x2 - c.A1 * y1 - c.A2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }
        return y;
    }
}
