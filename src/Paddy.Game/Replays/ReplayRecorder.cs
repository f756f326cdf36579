using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Keeps the battle to be played again. From the step its scene opens until the battle is won or lost
/// it records the input, with what the battle started from; at the end the replay becomes the run's last
/// one and is saved as "last", and as the level's best when the win set the level's best time (or, in the
/// endless mode, when it held the most waves), after the progress of the battle is saved, so that a replay
/// that cannot be saved (it is told) costs no progress; the end dialogs get their "Watch replay". While a replay is watched it
/// plays that one instead, records and saves nothing, and tells the theatre how the replay ended.
/// </summary>
public class ReplayRecorder : Component
{
    public const string LastName = "last";

    public GameManager manager = null!;

    /// <summary>Adds "Watch replay" to the end dialogs, once the battle has ended and there is a replay to watch.</summary>
    public Action? addWatchButtons;

    public string dataHash = "";
    long openedAt;
    double openedTime;
    BattleReplay? start;
    int showing;
    bool ended;

    protected override void OnCreated()
    {
        // Made while the battle scene opens: this step is the battle's first.
        openedAt = World.Time.Frame;
        openedTime = World.Time.Elapsed - GameTime.StepSeconds;
        var theatre = GamePlatform.Replays;
        if (theatre.Showing is { } replay)
        {
            showing = theatre.Showings;
            World.Time.TimeScale = replay.TimeScale;
            World.Input.StartPlayback(replay.Input);
        }
        else
        {
            var data = DataManager.Instance!;
            start = new BattleReplay
            {
                GameVersion = GameVersion.Current,
                DataHash = dataHash,
                Campaign = data.campaign,
                Endless = data.endless,
                Level = data.currentLevel,
                Plants = data.plantIndex!.ToArray(),
                Seed = World.Random.Seed,
                Draws = World.Random.Draws,
                TimeScale = World.Time.TimeScale,
                Preferences = World.Preferences.Snapshot(),
                Input = new InputTape(default, false, false, Array.Empty<InputEvent>()),
                Steps = 0,
                Line = "",
                State = "",
            };
            World.Input.StartRecording();
        }
        manager.Ended += End;
    }

    protected override void OnDestroyed()
    {
        manager.Ended -= End;
        if (start == null) GamePlatform.Replays.Left(showing);
        else if (!ended) World.Input.StopRecording();
    }

    /// <summary>"best-level-3" for the game's own campaign, "best-NAME-level-3" for one of one's own, "best-endless" for the endless mode.</summary>
    static string BestName(BattleReplay replay) => replay.Endless
        ? "best-endless"
        : $"best-{(replay.Campaign.Length == 0 ? "" : replay.Campaign + "-")}level-{replay.Level + 1}";

    void End(bool won)
    {
        if (ended) return;
        ended = true;
        var steps = World.Time.Frame - openedAt + 1;
        var seconds = World.Time.Elapsed - openedTime;
        var endless = EndlessWaves.Instance;
        var line = endless == null ? BattleLine.Campaign(manager.CurrentLevel, won, seconds, steps) : BattleLine.Endless(endless.WavesHeld, seconds, steps);
        var state = BattleState.Hash(World);
        var theatre = GamePlatform.Replays;
        if (start == null)
        {
            World.Input.StopPlayback();
            theatre.Outcome = (line, state);
        }
        else
        {
            // The progress the win opened reaches the disk first: nothing saved after it can lose it.
            World.Preferences.Flush();
            var replay = start with { Input = World.Input.StopRecording(), Steps = steps, Line = line, State = state };
            theatre.Last = replay;
            var json = ReplayJson.Write(replay);
            World.Documents.Save(LastName, json);
            var best = endless?.NewBest ?? (GetComponent<BattleRecords>() is { } records && records.Settle(won).NewBest);
            if (best) World.Documents.Save(BestName(replay), json);
        }
        addWatchButtons?.Invoke();
    }
}
