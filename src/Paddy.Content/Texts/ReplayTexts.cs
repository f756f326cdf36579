using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of replays: the dialogs' button, and the panel over a battle played again with the keys of its controls.</summary>
public static class ReplayTexts
{
    public static readonly Bilingual WatchReplay = new("Watch replay", "Xem lại trận");

    /// <summary>The panel's title while the replay plays, stands paused, or runs on ahead.</summary>
    public static readonly Bilingual Watching = new("Replay", "Xem lại");
    public static readonly Bilingual Paused = new("Replay paused", "Đã dừng xem lại");
    public static readonly Bilingual RunningOn = new("Replay · running on", "Xem lại · đang tua");

    /// <summary>The skip button's caption: ten seconds on.</summary>
    public static readonly Bilingual Skip = new("+10 s", "+10 s");

    /// <summary>Under the pause, speed, skip and end buttons, the key of each, and the pad's button.</summary>
    public static readonly Bilingual[] Keys =
    {
        new("Space", "Space"), new("F", "F"), new("→", "→"), new("Esc", "Esc"),
    };

    public static readonly Bilingual[] PadButtons =
    {
        new("A", "A"), new("Back", "Back"), new("→", "→"), new("B", "B"),
    };

    /// <summary>At the replay's end dialog.</summary>
    public static readonly Bilingual Leave = new("Esc: leave the replay", "Esc: thoát xem lại");
    public static readonly Bilingual PadLeave = new("B: leave the replay", "B: thoát xem lại");
}
