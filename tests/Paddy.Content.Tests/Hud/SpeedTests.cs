using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>2× and ½× run more or fewer steps for each drawn frame and change nothing that happens in game time.</summary>
public class SpeedTests
{
    [Fact]
    public void Two_and_half_times_speed_take_a_level_in_half_and_twice_the_frames_and_keep_its_game_time_results()
    {
        var normal = Play(presses: 0);
        var fast = Play(presses: 1);
        var slow = Play(presses: 2);

        Assert.Equal(normal.Result, fast.Result);
        Assert.Equal(normal.Result, slow.Result);
        Assert.InRange(fast.Frames, normal.Frames / 2 - 1, normal.Frames / 2 + 1);
        Assert.InRange(slow.Frames, normal.Frames * 2 - 2, normal.Frames * 2 + 2);
    }

    [Fact]
    public void The_speed_switch_goes_round_one_two_and_a_half_and_leaves_the_time_scale_and_pause_to_the_battle()
    {
        var run = new ContentRun().Battle();
        var seen = new List<(string, float)>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add((run.Object("Speed Label").GetComponent<Text>()!.Value, GameSpeed.Rate));
            run.Tap("Speed Button");
        }
        Assert.Equal(new[] { ("1×", 1f), ("2×", 2f), ("0.5×", 0.5f), ("1×", 1f) }, seen);
        Assert.Equal(1f, run.World.Time.TimeScale);

        // A paused battle and its dialogs go at the pace of the real time, and the speed comes back with the battle.
        run.Tap("Pause Button");
        Assert.Equal((0f, 1f, 2f), (run.World.Time.TimeScale, GameSpeed.Rate, GameSpeed.Chosen));
        run.Key(BattleKey.Pause);
        Assert.Equal(2f, GameSpeed.Rate);
    }

    record Outcome(string Result, int Frames);

    /// <summary>The first level, played by the simple player below; the battle is the same whatever the speed, so must be its end.</summary>
    /// <param name="presses">Presses of the speed key before the battle: 1 for 2×, 2 for ½×.</param>
    static Outcome Play(int presses)
    {
        var run = new ContentRun(seed: 11).Battle();
        // As many steps before the player's first move, whatever the speed.
        run.Step(2 - presses);
        for (var i = 0; i < presses; i++) run.Key(BattleKey.Speed);
        var player = new SimplePlayer(run);
        // Frames drawn at 60 Hz, as the window runs them.
        var clock = new FixedStepClock();
        var frames = 0;
        string? result = null;
        while (result == null && frames < 60 * 1200)
        {
            frames++;
            for (var i = clock.StepsFor(GameTime.StepSeconds * GameSpeed.Rate); i > 0; i--)
            {
                player.Act();
                run.Step();
                result ??= Result(run);
            }
        }
        return new Outcome(result ?? "unfinished", frames);
    }

    /// <summary>Everything a game-time result is made of, taken in the step the battle ended.</summary>
    static string? Result(ContentRun run)
    {
        var outcome = run.Shown("Winner Panel") ? "won" : run.Shown("Loser Panel") ? "lost" : null;
        if (outcome == null) return null;
        var m = run.Manager;
        var cells = string.Join(",", m.Planted.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value.Name}"));
        return $"{outcome} step {run.World.Time.Frame} at {run.World.Time.Elapsed:R} s, purse {m.CurrentRiceFlower}, cells {cells}";
    }

    /// <summary>Acts before each step on what the battle shows, one gesture part per step: picks up rice flowers, plants two
    /// rice, then a bamboo shooter in each lane a zombie walks without one.</summary>
    sealed class SimplePlayer
    {
        readonly ContentRun run;
        readonly Queue<Action> gesture = new();
        readonly HashSet<int> guarded = new();
        int rice;

        public SimplePlayer(ContentRun run) => this.run = run;

        public void Act()
        {
            if (gesture.TryDequeue(out var part))
            {
                part();
                return;
            }
            var m = run.Manager;
            if (run.World.FindObjectOfType<RiceFlower>() is { isDone: false } flower)
            {
                var at = run.World.MainCamera!.WorldToScreen(flower.Transform.Position);
                gesture.Enqueue(() => run.World.Input.Press(at));
                gesture.Enqueue(() => run.World.Input.Release(at));
                return;
            }
            if (rice < 2)
            {
                if (!m.Cooldown[0] && m.CurrentRiceFlower >= 50) Plant(0, run.Cell(0, 1 + rice++ * 2));
                return;
            }
            if (m.Cooldown[1] || m.CurrentRiceFlower < 100) return;
            foreach (var go in run.World.Objects)
            {
                if (go.Tag != TagManager.zombie || !go.ActiveInHierarchy) continue;
                var row = (int)MathF.Floor(go.Transform.Position.Y - m.Origin.Position.Y);
                if (row is < 0 or > 4 || !guarded.Add(row)) continue;
                Plant(1, run.Cell(1, row));
                return;
            }
        }

        void Plant(int slot, Vector2 to)
        {
            var from = run.Centre($"Slot {slot}");
            gesture.Enqueue(() => run.World.Input.Press(from));
            gesture.Enqueue(() => run.World.Input.Move(to));
            gesture.Enqueue(() => run.World.Input.Release(to));
        }
    }
}
