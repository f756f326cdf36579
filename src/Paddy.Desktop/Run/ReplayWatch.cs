using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// Watches for the end of a replay that the command line asked for: when its battle has ended it prints
/// the battle's line and a hash of its final state, each on a line of its own. A replay that goes on past
/// its battle's end, which a faithful one never does, is stopped and told.
/// </summary>
public sealed class ReplayWatch
{
    // A replay that ends late by this much has gone otherwise than its battle.
    const long Margin = 600;

    readonly BattleReplay replay;
    readonly TextWriter output;
    long stepped;

    public ReplayWatch(BattleReplay replay, TextWriter output)
    {
        this.replay = replay;
        this.output = output;
    }

    /// <summary>True once the replay has ended, well or not.</summary>
    public bool Over { get; private set; }

    /// <summary>The exit code: 0 when the replay ended or was left, 1 when it never ended.</summary>
    public int Code { get; private set; }

    /// <summary>Called after each step.</summary>
    public void Stepped(TextWriter errors)
    {
        if (Over) return;
        stepped++;
        if (GamePlatform.Replays.Outcome is { } outcome)
        {
            Over = true;
            output.WriteLine(outcome.Line);
            output.WriteLine($"{{\"state\":\"{outcome.State}\"}}");
            output.Flush();
            if (outcome.State != replay.State || outcome.Line != replay.Line)
                errors.WriteLine($"paddy: the replay went otherwise than its battle, which ended {replay.Line} in the state {replay.State}");
            return;
        }
        if (GamePlatform.Replays.Showing == null)
        {
            Over = true;
            errors.WriteLine("paddy: the replay was left before its end");
            return;
        }
        if (stepped <= replay.Steps + Margin) return;
        Over = true;
        Code = 1;
        errors.WriteLine($"paddy: the replay did not end within {replay.Steps + Margin} steps, where its battle ended after {replay.Steps}");
    }
}
