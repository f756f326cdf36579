using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The battle's replays: the recorder, on the battle manager's object, and "Watch replay" on the end
/// dialogs, made when the battle ends. Nothing here adds to the scene before then, so a battle plays
/// with the very objects it had before replays existed.
/// </summary>
static class BattleReplays
{
    public static void Build(GameManager manager, GameData data, params GameObject[] endDialogs)
    {
        var recorder = manager.GameObject.AddComponent<ReplayRecorder>();
        recorder.manager = manager;
        recorder.dataHash = data.Hash;
        recorder.addWatchButtons = () =>
        {
            foreach (var dialog in endDialogs)
            {
                var area = dialog.FindChild("Content")!;
                var at = ResultLayouts.MiddleButton;
                Ui.TextButton(area, "Watch Replay", "ui/button", ReplayTexts.WatchReplay.English, ReplayTexts.WatchReplay.Vietnamese,
                    at.X, at.Y, at.Width, at.Height, () =>
                    {
                        if (GamePlatform.Replays.Last is { } last) GamePlatform.Replays.Watch(last, GameContent.BattleScene, GameContent.LevelScene);
                    });
            }
        };
    }
}
