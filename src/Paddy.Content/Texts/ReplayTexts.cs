using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of replays: the dialogs' button and the caption over a battle played again.</summary>
public static class ReplayTexts
{
    public static readonly Bilingual WatchReplay = new("Watch replay", "Xem lại trận");
    public static readonly Bilingual Watching = new("Replay · Esc to leave", "Đang xem lại · Esc để thoát");
}
