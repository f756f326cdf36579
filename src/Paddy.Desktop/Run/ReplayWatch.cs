using System.Globalization;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// Watches for the end of a replay that the command line asked for: when its battle has ended it prints
/// the battle's line and a hash of its final state, each on a line of its own. A replay that ends
/// otherwise than its battle, that goes on past its battle's end, or that stands still with no input
/// left to move it on (which a faithful one never does) is stopped and told, with exit code 1.
/// </summary>
public sealed class ReplayWatch
{
    // A replay that ends late by this much has gone otherwise than its battle.
    const long Margin = 600;

    // Steps of stopped game time after the last input before a replay counts as standing still: nothing
    // in a battle moves with its game time stopped, and only input starts it again.
    const long StillSteps = 60;

    readonly BattleReplay replay;
    readonly TextWriter output;
    readonly long lastInput;
    long stepped;
    long stillFor;

    public ReplayWatch(BattleReplay replay, TextWriter output)
    {
        this.replay = replay;
        this.output = output;
        lastInput = replay.Input.Events.Count == 0 ? 0 : replay.Input.Events[^1].Step;
    }

    /// <summary>True once the replay has ended, well or not.</summary>
    public bool Over { get; private set; }

    /// <summary>The exit code: 0 when the replay ended as its battle did or was left, 1 when it went otherwise or never ended.</summary>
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
            if (outcome.State == replay.State && outcome.Line == replay.Line) return;
            Code = 1;
            errors.WriteLine($"paddy: the replay went otherwise than its battle, which ended {replay.Line} in the state {replay.State}");
            return;
        }
        if (GamePlatform.Replays.Showing == null)
        {
            Over = true;
            errors.WriteLine("paddy: the replay was left before its end");
            return;
        }
        stillFor = GamePlatform.World.Time.DeltaTime == 0 ? stillFor + 1 : 0;
        if (stillFor >= StillSteps && stepped > lastInput + StillSteps)
        {
            Over = true;
            Code = 1;
            errors.WriteLine($"paddy: the replay stands still at step {stepped}: its battle's time is stopped and no input is left to start it, where its battle ended after {replay.Steps} steps");
            return;
        }
        if (stepped <= replay.Steps + Margin) return;
        Over = true;
        Code = 1;
        errors.WriteLine($"paddy: the replay did not end within {replay.Steps + Margin} steps, where its battle ended after {replay.Steps}");
    }

    /// <summary>Says so when the run ended before the replay did: <c>--quit-after</c>'s time was up, or the window was closed.</summary>
    public void Finish(World world, double? quitAfter, TextWriter errors)
    {
        if (Over) return;
        errors.WriteLine(quitAfter is { } limit && world.Time.UnscaledElapsed >= limit
            ? string.Create(CultureInfo.InvariantCulture, $"paddy: --quit-after {limit} ended the replay at step {stepped}, before its battle's end after {replay.Steps} steps")
            : $"paddy: the window was closed at step {stepped} of the replay, before its battle's end after {replay.Steps} steps");
    }
}
