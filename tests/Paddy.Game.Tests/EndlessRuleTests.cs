/*
 * Checks how an EndlessRule's zombie number, spawn delay and speed follow from a zero-based wave
 * index until each meets its limit.
 */
namespace Paddy.Game.Tests;

public class EndlessRuleTests
{
    static readonly EndlessRule Rule = new()
    {
        firstZombies = 2, moreZombiesPerWave = 2.5f, firstDelay = 8f, delayFactor = 0.5f, shortestDelay = 1.5f, fasterPerWave = 0.1f, fastest = 1.5f,
    };

    /// <summary>
    /// Wave 3 gives 2 + 3 × 2.5 = 9.5, cut to 9, and 8 × 0.5³ = 1, raised to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 8f, 1f)]
    [InlineData(1, 4, 4f, 1.1f)]
    [InlineData(2, 7, 2f, 1.2f)]
    [InlineData(3, 9, 1.5f, 1.3f)]
    [InlineData(9, 24, 1.5f, 1.5f)]
    [InlineData(100_000, EndlessRule.MaxZombies, 1.5f, 1.5f)]
    public void Waves_grow_by_the_rule_to_its_limits(int wave, int zombies, float delay, float speed)
    {
        var w = Rule.WaveAt(wave);
        Assert.Equal((zombies, delay), (w.zombieNumber, w.delaySpawnTime));
        Assert.Equal(speed, Rule.SpeedAt(wave), 4);
    }
}
