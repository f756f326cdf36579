using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// What it takes to play a battle again exactly: the game and data it was played with, the campaign,
/// level (or the endless mode) and plants, where the random stream stood and the preferences as they
/// were when the battle opened, the input by step, and how the battle ended: its step count, its line
/// and a hash of its final state.
/// </summary>
public sealed record BattleReplay
{
    /// <summary>The version of the replay format this game writes and reads.</summary>
    public const int Format = 1;

    public required string GameVersion { get; init; }
    public required string DataHash { get; init; }

    /// <summary>"" for the game's own campaign, else the name of a campaign of one's own.</summary>
    public required string Campaign { get; init; }

    public required bool Endless { get; init; }
    public required int Level { get; init; }
    public required int[] Plants { get; init; }
    public required int Seed { get; init; }
    public required long Draws { get; init; }
    public required float TimeScale { get; init; }
    public required PreferenceData Preferences { get; init; }
    public required InputTape Input { get; init; }
    public required long Steps { get; init; }
    public required string Line { get; init; }
    public required string State { get; init; }
}
