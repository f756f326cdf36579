namespace Paddy.Engine;

/// <summary>
/// Keeps a signal under a ceiling without clipping it: each sample's gain is the least that any sample
/// within the look-ahead needs, eased in over the look-ahead and let go slowly. The signal comes out
/// delayed by the look-ahead; a sample that fits under the ceiling, with none too loud near it, comes out as it went in.
/// </summary>
public sealed class PeakLimiter
{
    readonly float ceiling;
    readonly int lookAhead;
    readonly double release;
    readonly float[] delay;
    readonly float[] held;
    // The window's least gains, as (position, gain) with rising gains: the front is the window's minimum.
    readonly (long At, float Gain)[] minima;
    int minFront;
    int minCount;
    double heldSum;
    double recovering = 1;
    long position;

    /// <param name="ceiling">The highest magnitude let through, as a fraction of full scale.</param>
    /// <param name="lookAheadFrames">How far ahead it looks, and so how long it takes to duck.</param>
    /// <param name="releaseSeconds">The time constant with which the gain comes back once the peak has passed.</param>
    public PeakLimiter(float ceiling, int lookAheadFrames, double releaseSeconds, int sampleRate)
    {
        this.ceiling = ceiling;
        lookAhead = lookAheadFrames;
        release = 1 - Math.Exp(-1 / (releaseSeconds * sampleRate));
        delay = new float[Math.Max(1, lookAhead - 1)];
        held = new float[lookAhead];
        Array.Fill(held, 1f);
        heldSum = lookAhead;
        minima = new (long, float)[lookAhead + 1];
    }

    /// <summary>Frames between a sample going in and coming out.</summary>
    public int Latency => lookAhead - 1;

    // NOTE: the window of minima holds the look-ahead's gains and the delay one frame fewer, so that every
    // gain averaged into a sample's own comes from a window that held that sample.

    /// <summary>Limits the samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Next(samples[i]);
    }

    float Next(float x)
    {
        var magnitude = MathF.Abs(x);
        var needed = magnitude > ceiling ? ceiling / magnitude : 1f;
        // Instant to duck, slow to come back.
        recovering = Math.Min(needed, recovering + (1 - recovering) * release);
        var least = WindowMinimum((float)recovering);
        // The average of the last look-ahead's minima is no more than the gain the delayed sample needs.
        var slot = (int)(position % lookAhead);
        heldSum += least - held[slot];
        held[slot] = least;
        var gain = (float)(heldSum / lookAhead);
        var late = (int)(position % delay.Length);
        var delayed = lookAhead > 1 ? delay[late] : x;
        delay[late] = x;
        position++;
        return Math.Clamp(delayed * gain, -ceiling, ceiling);
    }

    /// <summary>Adds a gain to the sliding window and gives the least within it.</summary>
    float WindowMinimum(float gain)
    {
        var size = minima.Length;
        while (minCount > 0 && minima[(minFront + minCount - 1) % size].Gain >= gain) minCount--;
        minima[(minFront + minCount) % size] = (position, gain);
        minCount++;
        if (minima[minFront].At <= position - lookAhead)
        {
            minFront = (minFront + 1) % size;
            minCount--;
        }
        return minima[minFront].Gain;
    }
}
