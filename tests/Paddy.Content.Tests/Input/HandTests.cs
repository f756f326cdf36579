/*
 * Runs short scripts of clicks, drags and keys against a battle and compares one line of text that
 * sums up the field, the purse, the hand and the pause. Each script is split at the commas, and
 * each part is turned into input by the switch in the test. Two further tests look at the bar
 * itself: the outline of the picked slot and the dimming of cards that cost too much. They read
 * the slots by child position, so the helpers depend on the order of the children in a slot.
 */
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Click to pick as well as drag: what a player's clicks, drags, Esc and right click leave on the field and in the hand.</summary>
public class HandTests
{
    // The bar: rice 50, bamboo 100, carrot 50, mushroom 25, lotus 125. A carrot stands at (3, 2) before each case.
    public static TheoryData<string, string> Cases => new()
    {
        { "click rice, click free cell", "12:rice,21:carrot wall | purse 0 | held -1 preview False shovel True | paused False" },
        { "click rice, move, click free cell", "12:rice,21:carrot wall | purse 0 | held -1 preview False shovel True | paused False" },
        { "click rice, click taken cell", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click rice, click the bar", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click rice", "21:carrot wall | purse 50 | held 0 preview True shovel True | paused False" },
        { "click rice, esc", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click rice, esc, esc", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused True" },
        { "click rice, right click", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click rice, p", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused True" },
        { "click shovel, lose", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused True" },
        { "click lotus", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "drag rice to free cell", "12:rice,21:carrot wall | purse 0 | held -1 preview False shovel True | paused False" },
        { "drag rice, esc, release on free cell", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click shovel", "21:carrot wall | purse 50 | held -1 preview True shovel False | paused False" },
        { "click shovel, click the carrot", " | purse 50 | held -1 preview False shovel True | paused False" },
        { "click shovel, click free cell", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "click shovel, esc", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "drag shovel, esc, release on the carrot", "21:carrot wall | purse 50 | held -1 preview False shovel True | paused False" },
        { "drag shovel to the carrot", " | purse 50 | held -1 preview False shovel True | paused False" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Clicks_drags_esc_and_the_right_click_end_as_a_player_expects(string script, string expected)
    {
        var run = new ContentRun().Battle();
        var carrot = run.Cell(3, 2);
        var free = run.Cell(3, 1);
        // The carrot takes 50 of the 100, which leaves just enough for one rice. It stands at 3 +
        // 2 * 9 = 21, and the free cell below it is 3 + 1 * 9 = 12.
        run.Drag(run.Centre("Slot 2"), carrot);
        foreach (var step in script.Split(", "))
        {
            switch (step)
            {
                case "click rice": run.Tap("Slot 0"); break;
                // At 125 the lotus is beyond the 50 left, so the click must leave the hand empty.
                case "click lotus": run.Tap("Slot 4"); break;
                case "click shovel": run.Tap("Shovel Slot"); break;
                case "click free cell": run.Tap(free); break;
                case "click taken cell":
                case "click the carrot": run.Tap(carrot); break;
                case "click the bar": run.Tap(run.Centre("Slot 3")); break;
                case "move": run.Hover(run.Cell(7, 4)); break;
                case "esc": run.Key(BattleKey.Back); break;
                case "right click": run.Key(BattleKey.PutBack); break;
                case "p": run.Key(BattleKey.Pause); break;
                case "lose":
                    // Losing pauses the battle, and must also put back a shovel still in the hand.
                    run.Manager.Loser();
                    run.Step();
                    break;
                case "drag rice to free cell": run.Drag(run.Centre("Slot 0"), free); break;
                case "drag shovel to the carrot": run.Drag(run.Centre("Shovel Slot"), carrot); break;
                case "drag rice":
                case "drag shovel":
                    // The button goes down and moves off the slot but is not released, so that a
                    // following "esc" falls in the middle of the drag.
                    run.World.Input.Press(run.Centre(step == "drag rice" ? "Slot 0" : "Shovel Slot"));
                    run.Step();
                    run.World.Input.Move(run.Cell(5, 3));
                    run.Step();
                    break;
                case "release on free cell":
                case "release on the carrot":
                    // The pointer moves to the cell before it lets go there. After an "esc" the
                    // hand is already empty, and this release must neither plant nor dig.
                    var at = step == "release on free cell" ? free : carrot;
                    run.World.Input.Move(at);
                    run.Step();
                    run.World.Input.Release(at);
                    run.Step();
                    break;
                // A misspelt step fails the case instead of being passed over.
                default: throw new ArgumentException(step);
            }
        }
        run.Step();

        Assert.Equal(expected, State(run));
    }

    [Fact]
    public void A_plant_picked_by_a_click_follows_the_pointer_and_its_slot_is_outlined()
    {
        var run = new ContentRun().Battle();
        run.Tap("Slot 1");
        run.Hover(run.Cell(6, 1));

        Assert.Equal(run.World.MainCamera!.ScreenToWorld(new Vector3(run.Cell(6, 1), 0f)), run.Manager.preview.Transform.Position);
        Assert.Equal(new[] { false, true, false, false, false }, Outlined(run));
        Assert.True(run.Shown("Cell Cue"));

        // The bamboo costs the whole purse of 100 and can just be planted; planting empties the
        // hand, so the outline must go.
        run.Tap(run.Cell(6, 1));
        Assert.Equal(new[] { false, false, false, false, false }, Outlined(run));
    }

    [Fact]
    public void A_card_the_purse_cannot_pay_for_is_dimmed_with_a_red_price_until_the_purse_reaches_it()
    {
        var run = new ContentRun().Battle();
        run.Step();
        // A purse of 100 pays for all but the lotus at 125.
        Assert.Equal(new[] { false, false, false, false, true }, Dimmed(run));

        // 124 is still one short, and the next flower point makes exactly 125, which must be
        // enough.
        run.Manager.AddRiceFlower(24);
        run.Step();
        Assert.True(Dimmed(run)[4]);

        run.Manager.AddRiceFlower(1);
        run.Step();
        Assert.Equal(new[] { false, false, false, false, false }, Dimmed(run));

        // Planting the bamboo (100) leaves 25: all but the mushroom are short again, the cooling bamboo too.
        run.Drag(run.Centre("Slot 1"), run.Cell(2, 2));
        run.Step();
        Assert.Equal(new[] { true, true, true, false, true }, Dimmed(run));
        // The cooldown image starts nearly full right after planting, which shows that the bamboo
        // is cooling as well as too dear.
        Assert.True(run.Object("Slot 1").Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Image>()!.FillAmount > 0.9f);
    }

    /// <summary>
    /// Child 2 of a slot is its outline, active while the slot's plant is held.
    /// </summary>
    static bool[] Outlined(ContentRun run) =>
        Enumerable.Range(0, 5).Select(s => run.Object($"Slot {s}").Transform.GetChild(2).GameObject.ActiveSelf).ToArray();

    /// <summary>A slot counts as dimmed when its icon is darkened and its price is red, and as lit when neither.</summary>
    static bool[] Dimmed(ContentRun run) => Enumerable.Range(0, 5).Select(s =>
    {
        // Child 0 is the icon; child 1 holds the price as its first child and the cooldown image
        // as its second. A change to this order in the scene needs the same change here.
        var slot = run.Object($"Slot {s}").Transform;
        var icon = slot.GetChild(0).GameObject.GetComponent<Image>()!.Color;
        var price = slot.GetChild(1).GetChild(0).GameObject.GetComponent<Text>()!.Color;
        var dim = icon.R < 0.8f;
        // Icon and price must agree, so a slot with a dark icon and a normal price, or the
        // reverse, fails here rather than counting as either.
        Assert.Equal(dim, price.R > 0.6f && price.G < 0.3f);
        return dim;
    }).ToArray();

    /// <summary>
    /// Plants are sorted by cell key so that the text does not depend on the order of planting. A
    /// held shovel reads as "held -1 preview True shovel False", since it has no slot number and
    /// its picture leaves the bar while it is carried.
    /// </summary>
    static string State(ContentRun run)
    {
        var m = run.Manager;
        return string.Join(" | ",
            string.Join(",", m.Planted.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value.Name}")),
            $"purse {m.CurrentRiceFlower}",
            $"held {PlayerHand.Instance.HeldSlot} preview {m.preview.ActiveSelf} shovel {run.Object("Shovel").GetComponent<Image>()!.Enabled}",
            $"paused {m.Pause}");
    }
}
