namespace Paddy.Engine;

/// <summary>
/// The world's random numbers: the seeded stream of <see cref="System.Random"/>, with a count of the
/// numbers drawn, so that a recorded stretch of play can start again from the very number it started from.
/// </summary>
public sealed class WorldRandom
{
    Random stream;

    public WorldRandom(int seed)
    {
        Seed = seed;
        stream = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Numbers drawn since the stream was seeded.</summary>
    public long Draws { get; private set; }

    /// <summary>A whole number from 0 up to, not including, <paramref name="maxValue"/>.</summary>
    public int Next(int maxValue)
    {
        Draws++;
        return stream.Next(maxValue);
    }

    /// <summary>Seeds the stream again and passes over its first <paramref name="draws"/> numbers.</summary>
    public void Restore(int seed, long draws)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(draws);
        stream = new Random(seed);
        Seed = seed;
        // Each number of the seeded stream takes one step of it, whatever range it was drawn in.
        for (var i = 0L; i < draws; i++) stream.Next(1);
        Draws = draws;
    }
}
