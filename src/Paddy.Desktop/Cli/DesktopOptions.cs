namespace Paddy.Desktop.Cli;

/// <summary>What the command line asked for; null means "not given, use the default".</summary>
public sealed record DesktopOptions
{
    public string? Language { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public string? FontFile { get; init; }

    public bool Headless { get; init; }

    public bool Autoplay { get; init; }

    public int? Levels { get; init; }

    /// <summary>The built-in player's skill, "novice", "casual" or "expert".</summary>
    public string? Skill { get; init; }

    /// <summary>With autoplay: the endless mode instead of the levels.</summary>
    public bool Endless { get; init; }

    /// <summary>Game seconds after which the program quits.</summary>
    public double? QuitAfter { get; init; }

    public string? ScreenshotDir { get; init; }

    /// <summary>Game seconds between screenshots.</summary>
    public double? ScreenshotEvery { get; init; }

    /// <summary>A campaign of one's own, from mods/NAME/ in the data folder.</summary>
    public string? Mod { get; init; }

    /// <summary>A replay file to play back.</summary>
    public string? Replay { get; init; }

    /// <summary>With a headless replay: the WAV file to write the battle's mix to.</summary>
    public string? RenderAudio { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }
}
