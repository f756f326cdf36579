/*
 * Checks that WorldRandom draws the same numbers as System.Random for a seed, and that Restore
 * resumes the stream at a given count.
 */
namespace Paddy.Engine.Tests;

public class WorldRandomTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    public void The_stream_is_the_seeded_system_stream_and_starts_again_from_any_count(int seed)
    {
        var plain = new Random(seed);
        var world = new WorldRandom(seed);
        var ranges = Enumerable.Range(0, 300).Select(i => 1 + i % 9).ToArray();
        var drawn = ranges.Select(n => world.Next(n)).ToArray();
        Assert.Equal(ranges.Select(n => plain.Next(n)), drawn);
        Assert.Equal(300, world.Draws);

        // The differing seed and zero draws must both be replaced by Restore for draws 120 to 299
        // to match.
        var again = new WorldRandom(12345);
        again.Restore(seed, 120);
        Assert.Equal(120, again.Draws);
        Assert.Equal(seed, again.Seed);
        Assert.Equal(drawn[120..], ranges[120..].Select(n => again.Next(n)));
    }
}
