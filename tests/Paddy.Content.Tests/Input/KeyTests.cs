using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The battle's keys, with the pointer or with the cell cursor, reach the same operations, with the same outcome, as pointer presses do.</summary>
public class KeyTests
{
    enum Way
    {
        Pointer,
        KeysAndPointer,
        KeysAlone,
    }

    /// <summary>Each case: a battle set up the same way, then the keys' way and the pointer's way of doing one thing.</summary>
    public static TheoryData<string> Cases => new()
    {
        "plant on a free cell", "plant on a taken cell", "refused plant",
        "shovel on a plant", "shovel on an empty cell", "pause", "pause and resume", "speed",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_and_pointer_presses_end_the_same(string name)
    {
        var byPointer = Run(name, Way.Pointer);

        Assert.Equal(byPointer, Run(name, Way.KeysAndPointer));
        Assert.Equal(byPointer, Run(name, Way.KeysAlone));
    }

    [Fact]
    public void A_plant_taken_with_a_key_follows_the_mouse_and_keys_take_nothing_while_paused()
    {
        var run = new ContentRun().Battle();
        run.Key(BattleKey.Slot1);
        run.Hover(run.Cell(6, 1));
        Assert.Equal(run.World.MainCamera!.ScreenToWorld(new System.Numerics.Vector3(run.Cell(6, 1), 0f)), run.Manager.preview.Transform.Position);

        run.Tap(run.Cell(6, 1));
        run.Key(BattleKey.Pause);
        run.Key(BattleKey.Slot3);

        Assert.Equal(5, run.Manager.CurrentSelectPlant);
        Assert.False(run.Manager.preview.ActiveSelf);
        Assert.False(run.Shown("Key Catcher"));
    }

    static string Run(string name, Way way)
    {
        var run = new ContentRun().Battle();
        var cell = run.Cell(3, 2);
        if (name.StartsWith("plant on a taken", StringComparison.Ordinal) || name == "shovel on a plant")
            run.Drag(run.Centre("Slot 3"), cell);
        run.Sound.Clear();
        switch (name)
        {
            case "plant on a free cell":
            case "plant on a taken cell":
                Place(run, way, BattleKey.Slot1, cell);
                break;
            case "refused plant":
                Place(run, way, BattleKey.Slot5, cell);
                break;
            case "shovel on a plant":
            case "shovel on an empty cell":
                Place(run, way, BattleKey.Shovel, cell);
                break;
            case "pause":
                Press(run, way, BattleKey.Pause, "Pause Button");
                break;
            case "pause and resume":
                Press(run, way, BattleKey.Pause, "Pause Button");
                Press(run, way, BattleKey.Pause, "Resume");
                break;
            case "speed":
                Press(run, way, BattleKey.Speed, "Speed Button");
                break;
        }
        run.Step();
        return State(run);
    }

    /// <summary>A plant of a slot, or the shovel, to the cell (3, 2): dragged, taken by a key and clicked, or steered there by keys.</summary>
    static void Place(ContentRun run, Way way, BattleKey take, System.Numerics.Vector2 cell)
    {
        switch (way)
        {
            case Way.Pointer:
                run.Drag(run.Centre(take == BattleKey.Shovel ? "Shovel Slot" : $"Slot {take - BattleKey.Slot1}"), cell);
                break;
            case Way.KeysAndPointer:
                run.Key(take);
                run.Hover(cell);
                run.Tap(cell);
                break;
            case Way.KeysAlone:
                // The first arrow shows the cursor, on the middle row's first cell.
                run.Keys(BattleKey.Right, BattleKey.Right, BattleKey.Right, BattleKey.Right, take, BattleKey.Press);
                break;
        }
    }

    static void Press(ContentRun run, Way way, BattleKey key, string button)
    {
        if (way == Way.Pointer) run.Tap(button);
        else run.Key(key);
    }

    /// <summary>What the battle holds and showed: cells, purse, cooldowns, what is held, pause, speed, the sounds and which slot shook.</summary>
    static string State(ContentRun run)
    {
        var m = run.Manager;
        var shaking = Enumerable.Range(0, 5).Where(s => run.Object($"Slot {s}").GetComponent<Animator>()!.StateName == "Shake");
        return string.Join(" | ",
            string.Join(",", m.Planted.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value.Name}")),
            $"purse {m.CurrentRiceFlower}",
            string.Join("", m.Cooldown.Select(c => c ? '1' : '0')),
            $"held {m.CurrentSelectPlant} preview {m.preview.ActiveSelf} shovel {run.Object("Shovel").GetComponent<Image>()!.Enabled}",
            $"pause {m.Pause} scale {run.World.Time.TimeScale} panel {run.Shown("Pause Panel")}",
            $"speed {GameSpeed.Chosen} rate {GameSpeed.Rate}",
            string.Join(",", run.Sound.OneShots),
            $"shaking {string.Join(",", shaking)}");
    }
}
