namespace Paddy.Desktop.Sound;

/// <summary>Seeded white noise through a one-pole low-pass, normalised to unit RMS.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed * 2654435761u | 1;
    private double filtered;

    /// <param name="cutoff">Cutoff as a fraction of the sample rate.</param>
    public double Next(double cutoff)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        var white = state / (double)uint.MaxValue * 2 - 1;
        var k = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, 0.5));
        filtered += k * (white - filtered);
        // White noise on [-1, 1] has variance 1/3; the filter keeps k / (2 - k) of it.
        return filtered / Math.Sqrt(k / (3 * (2 - k)));
    }
}
