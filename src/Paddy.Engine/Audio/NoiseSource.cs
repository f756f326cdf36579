namespace Paddy.Engine;

/// <summary>Seeded white noise through two one-pole low-passes (12 dB an octave), normalised to unit RMS.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed * 2654435761u | 1;
    private double first;
    private double second;

    /// <param name="cutoff">Cutoff as a fraction of the sample rate.</param>
    public double Next(double cutoff)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        var white = state / (double)uint.MaxValue * 2 - 1;
        var k = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, 0.5));
        first += k * (white - first);
        second += k * (first - second);
        // White noise on [-1, 1] has variance 1/3; the two filters keep k⁴(1 + a²)/(1 - a²)³ of it, a = 1 - k.
        var a2 = (1 - k) * (1 - k);
        return second / Math.Sqrt(k * k * k * k * (1 + a2) / (3 * (1 - a2) * (1 - a2) * (1 - a2)));
    }
}
