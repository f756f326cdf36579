using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The replays of a run of the game: the last battle's, kept to be watched again, and the watching itself.
/// Watching opens the battle scene on the replay's start, with its preferences in a sandbox; when that
/// scene is left the run goes on from where it was, as if no replay had been watched: the progress, the
/// chosen level and plants and the random stream are as they were.
/// </summary>
public sealed class ReplayTheatre
{
    readonly World world;
    (int Level, int[]? Plants, string Campaign, bool Endless, int Seed, long Draws) before;
    int leaveScene;

    public ReplayTheatre(World world) => this.world = world;

    /// <summary>The last battle's replay in this run, once a battle has ended.</summary>
    public BattleReplay? Last { get; internal set; }

    /// <summary>The replay the battle scene plays, while one is watched.</summary>
    public BattleReplay? Showing { get; private set; }

    /// <summary>How the replay being watched plays: its speed, its pause, the steps to run ahead; new for each watching.</summary>
    public ReplayControls Controls { get; private set; } = new();

    /// <summary>True while a replay is watched and its battle has not yet ended.</summary>
    public bool Playing => Showing != null && Outcome == null;

    /// <summary>Counts the watchings, so that a battle scene knows whether the one it plays is still on.</summary>
    internal int Showings { get; private set; }

    /// <summary>How the replay being watched ended: its line and the hash of its final state; null until then.</summary>
    public (string Line, string State)? Outcome { get; internal set; }

    /// <summary>Opens the battle scene to play <paramref name="replay"/> from its start; <see cref="StopWatching"/> leaves it for <paramref name="leaveScene"/>.</summary>
    public void Watch(BattleReplay replay, int battleScene, int leaveScene)
    {
        this.leaveScene = leaveScene;
        var data = DataManager.Instance!;
        if (Showing == null) before = (data.currentLevel, data.plantIndex, data.campaign, data.endless, world.Random.Seed, world.Random.Draws);
        else world.Preferences.EndSandbox();
        world.Preferences.BeginSandbox(replay.Preferences);
        data.campaign = replay.Campaign;
        data.endless = replay.Endless;
        data.currentLevel = replay.Level;
        data.plantIndex = replay.Plants.ToArray();
        world.Random.Restore(replay.Seed, replay.Draws);
        Showing = replay;
        Controls = new ReplayControls();
        Showings++;
        Outcome = null;
        world.LoadScene(battleScene);
    }

    /// <summary>Leaves the replay being watched, before its end or at its end dialog.</summary>
    public void StopWatching()
    {
        if (Showing == null) return;
        // Left as the battle's own buttons leave it: a battle that ended or stands paused lets its time go again.
        if (GameManager.Instance is { } battle) battle.LoadScene(leaveScene);
        else world.LoadScene(leaveScene);
    }

    /// <summary>The scene of watching number <paramref name="showing"/> was left: unless another watching began meanwhile, the run goes on from where it was.</summary>
    internal void Left(int showing)
    {
        if (Showing == null || showing != Showings) return;
        world.Input.StopPlayback();
        world.Preferences.EndSandbox();
        var data = DataManager.Instance;
        if (data != null) (data.currentLevel, data.plantIndex, data.campaign, data.endless) = (before.Level, before.Plants, before.Campaign, before.Endless);
        world.Random.Restore(before.Seed, before.Draws);
        Showing = null;
    }
}
