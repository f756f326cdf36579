/*
 * Checks how the two-letter language is chosen and that the clock and environment can be injected.
 * Detect is tested directly with a made-up environment, then the same choice is followed through a
 * SystemServices constructor and through WorldSettings.
 */
using System.Globalization;

namespace Paddy.Engine.Tests;

public class SystemServicesTests
{
    /// <summary>
    /// The override wins, then LC_ALL, LC_MESSAGES and LANG in that order, then the culture. Blank
    /// values, "C" and "POSIX" are passed over. In the last row "1x" is no usable language, "C" is
    /// skipped and the invariant culture names none, which leaves "en".
    /// </summary>
    [Theory]
    [InlineData("vi", "fr_FR.UTF-8", null, "de_DE", "en-US", "vi")]
    [InlineData("EN", "vi_VN.UTF-8", null, null, "de-DE", "en")]
    [InlineData("vi-VN", null, null, null, "de-DE", "vi")]
    [InlineData(null, "vi_VN.UTF-8", null, "fr_FR.UTF-8", "de-DE", "vi")]
    [InlineData(null, null, null, "fr_FR.UTF-8", "de-DE", "fr")]
    [InlineData(null, "", "", "fr_FR.UTF-8", "de-DE", "fr")]
    [InlineData(null, null, "vi_VN", "fr_FR.UTF-8", "de-DE", "vi")]
    [InlineData(null, "C", null, null, "de-DE", "de")]
    [InlineData(null, "POSIX", "C.UTF-8", "C", "de-DE", "de")]
    [InlineData(null, "de_DE@euro", null, null, "fr-FR", "de")]
    [InlineData("", "  ", null, "", "vi-VN", "vi")]
    [InlineData("   ", null, null, null, "", "en")]
    [InlineData("1x", null, null, "C", "", "en")]
    public void LanguageComesFromOverrideThenLocaleThenCulture(
        string? languageOverride, string? lcAll, string? lcMessages, string? lang, string culture, string expected)
    {
        // A variable stored as null reads just like one that is not set.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        var language = SystemServices.Detect(languageOverride, name => environment.GetValueOrDefault(name), new CultureInfo(culture));

        Assert.Equal(expected, language);
    }

    [Fact]
    public void ServicesUseTheInjectedEnvironmentAndClock()
    {
        var clock = new FixedClock(new DateTime(2025, 1, 29));

        // Answers for LANG alone, so the machine's own locale cannot decide the result.
        var services = new SystemServices(null, clock, name => name == "LANG" ? "vi_VN.UTF-8" : null);

        Assert.Equal("vi", services.Language);
        Assert.Equal(new DateTime(2025, 1, 29), services.Clock.Now);
    }

    [Fact]
    public void WorldTakesItsLanguageOverrideAndClockFromItsSettings()
    {
        var world = new World(new WorldSettings { LanguageOverride = "vi", Clock = new FixedClock(new DateTime(2024, 2, 10)) });

        Assert.Equal("vi", world.Services.Language);
        Assert.Equal(2024, world.Services.Clock.Now.Year);
    }
}
