using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>2× runs two steps for each drawn frame and changes nothing that happens in game time.</summary>
public class SpeedTests
{
    [Fact]
    public void Two_times_speed_halves_the_frames_of_a_level_and_keeps_its_game_time_results()
    {
        var normal = Play(fast: false);
        var fast = Play(fast: true);

        Assert.Equal(normal.Result, fast.Result);
        Assert.Equal((normal.Frames + 1) / 2, fast.Frames);
    }

    [Fact]
    public void The_speed_switch_leaves_the_time_scale_and_pause_to_the_battle()
    {
        var run = new ContentRun().Battle();
        run.Tap("Speed Button");
        Assert.Equal(2, GameSpeed.StepsPerFrame);
        Assert.Equal("2×", run.Object("Speed Label").GetComponent<Text>()!.Value);
        Assert.Equal(1f, run.World.Time.TimeScale);

        run.Tap("Pause Button");
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.Equal(2, GameSpeed.StepsPerFrame);
    }

    record Outcome(string Result, int Frames);

    /// <summary>The first level, played by the simple player below; the battle is the same whatever the speed, so must be its end.</summary>
    static Outcome Play(bool fast)
    {
        var run = new ContentRun(seed: 11).Battle();
        if (fast) run.Key(BattleKey.Speed);
        else run.Step();
        var player = new SimplePlayer(run);
        var frames = 0;
        string? result = null;
        while (result == null && frames < 60 * 600)
        {
            frames++;
            for (var i = GameSpeed.StepsPerFrame; i > 0; i--)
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
