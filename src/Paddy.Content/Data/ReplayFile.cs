using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// A replay file given on the command line: read through the storage layer no further than a limit, checked field by field, and
/// taken only when it fits this game: its version, and the data its campaign was played with.
/// </summary>
public static class ReplayFile
{
    /// <summary>Where the game keeps its replays in the data folder.</summary>
    public const string FolderName = "replays";

    public const int MaxBytes = 32 << 20;

    /// <summary>The replay, or the one line that says why it cannot be played.</summary>
    public static (BattleReplay? Replay, string? Refusal) Load(string path, GameData data, IReadOnlyList<ModCampaign> mods)
    {
        var read = StoredFile.Read(path, MaxBytes);
        if (read.Bytes == null) return (null, $"the replay {path} {read.Fault}");
        var (replay, damage) = ReplayJson.Parse(read.Bytes);
        if (replay == null) return (null, $"the replay {path} {damage}");
        var campaign = replay.Campaign.Length == 0 ? data : mods.FirstOrDefault(m => m.Name == replay.Campaign)?.Data;
        // An endless battle is played on the game's own data with the endless rule's level.
        if (replay.Endless) campaign = replay.Campaign.Length == 0 && data.Endless != null ? data.ForEndless() : null;
        var misfit = campaign == null
            ? $"was played in the campaign '{replay.Campaign}', which this game does not have"
            : Misfit(replay, campaign);
        return misfit == null ? (replay, null) : (null, $"the replay {path} {misfit}; it cannot be played");
    }

    static string? Misfit(BattleReplay replay, GameData data)
    {
        if (replay.GameVersion != GameVersion.Current)
            return $"was played with version {Printable(replay.GameVersion)} of the game, and this is version {GameVersion.Current}";
        if (replay.DataHash != data.Hash) return "was played with other level or plant data than this game's";
        if (replay.Level >= data.Levels.level.Length) return $"names level {replay.Level + 1}, which the campaign does not have";
        if (replay.Plants.Any(p => p >= data.Plants.plant.Length)) return "names a plant kind the game does not have";
        return null;
    }

    // Keeps the message on one line whatever the file holds.
    static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}
