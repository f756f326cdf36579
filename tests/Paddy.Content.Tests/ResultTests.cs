/*
 * Brings battles to an end and reads the win, loss and victory panels as the player would see
 * them. The tests set up the field through the run, by drags, damage and moved zombies, and then
 * look up texts by name inside one panel with Under and TextIn. Battle outcomes come about in two
 * ways: a win by calling Winner, a loss by putting a zombie at the farmhouse. The campaign test
 * joins both over a restart and compares the totals with what each battle settled.
 */
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>
/// The end of a battle says how it went: the win dialog its level, its figures and the plant it opened,
/// the loss dialog the row that fell and a tip that fits, and the campaign's end its totals.
/// </summary>
public class ResultTests
{
    static string TextIn(ContentRun run, string panel, string name) => Under(run.Object(panel), name).GetComponent<Text>()!.Value;

    /// <summary>
    /// Searching below one root keeps equal names in other panels out of the result, and a missing
    /// object fails with both names in the message.
    /// </summary>
    static GameObject Under(GameObject root, string name) => Find(root, name) ?? throw new InvalidOperationException($"no '{name}' under '{root.Name}'");

    static GameObject? Find(GameObject root, string name)
    {
        // Depth first: a child is tried before its own descendants, and those before the next
        // child. The first match wins and the root itself is not tested. Inactive objects are
        // found too, which the check of a hidden card needs.
        foreach (var c in root.Transform.Children)
            if ((c.GameObject.Name == name ? c.GameObject : Find(c.GameObject, name)) is { } found) return found;
        return null;
    }

    /// <summary>A battle of the level as the highest open one, with a rice plant planted and eaten.</summary>
    static ContentRun WonWithAPlantLost(int level, string language)
    {
        var run = new ContentRun(language);
        // Set before the battle, so that winning this level counts as progress and can open a
        // plant.
        run.World.Preferences.SetInt(Config.levelDataName, level);
        run.Battle(level);
        run.Step(5);
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 0));
        // The plant needs a frame of its own before it is hurt, so that its death is tied to its
        // hit points.
        run.Step();
        run.Manager.Planted.Values.Single().GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);
        run.Step(2);
        run.Manager.Winner();
        return run;
    }

    [Theory]
    [InlineData(0, "en", "Level 1 won!", "Zombies stopped: 6", "Plants lost: 1", null)]
    [InlineData(1, "vi", "Thắng màn 2!", "Zombie bị chặn: 8", "Cây bị mất: 1", "frost")]
    public void The_win_dialog_names_the_level_its_figures_and_the_plant_it_opened(int level, string language, string title, string stopped, string lost, string? opened)
    {
        var run = WonWithAPlantLost(level, language);

        Assert.Equal(title, TextIn(run, "Winner Panel", "Title"));
        // The test hits no zombie, yet 6 or 8 are expected: a win counts the level's whole number
        // as stopped.
        Assert.Equal(stopped, TextIn(run, "Winner Panel", "Stopped"));
        Assert.Equal(lost, TextIn(run, "Winner Panel", "Lost"));
        var card = Under(run.Object("Winner Panel"), "New Plant");
        Assert.Equal(opened != null, card.ActiveSelf);
        var figures = Under(run.Object("Winner Panel"), "Figures").GetComponent<RectTransform>()!.Rect;
        var panel = Under(run.Object("Winner Panel"), "Panel").GetComponent<RectTransform>()!.Rect;
        if (opened == null)
        {
            // Alone, the figures stand in the middle.
            Assert.Equal(panel.Center.X, figures.Center.X, 0.5f);
            return;
        }
        var kind = Array.FindIndex(GameData.Shipped.PlantInfo.ToArray(), p => p.Name == opened);
        // The only case that opens a plant runs in Vietnamese, so Vietnamese is compared here; an
        // English case with a plant would need the language chosen.
        Assert.Equal(GameData.Shipped.PlantInfo[kind].Vietnamese, TextIn(run, "Winner Panel", "Name"));
        Assert.Equal(PlantTexts.Of(GameData.Shipped.Plants.plant[kind]).Vietnamese, TextIn(run, "Winner Panel", "Does"));
        Assert.Equal(GameData.Shipped.Plants.plant[kind].selectButtonUnlock, Under(card, "Picture").GetComponent<Image>()!.Sprite);
        // The card's plate carries its price, as the bar's cards do.
        Assert.Equal(GameData.Shipped.Plants.plant[kind].consumePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), TextIn(run, "Winner Panel", "Price"));
        Assert.True(figures.Center.X < panel.Center.X, "the figures do not stand beside the card");
    }

    /// <summary>
    /// Rows count from 0 at the bottom to 4 at the top. The words in the first column are also read
    /// by the test, which looks for "shooter", "four" and "flyer" to set up the field, so they
    /// cannot be reworded freely.
    /// </summary>
    public static TheoryData<string, int, string, string> Losses => new()
    {
        { "nothing planted", 4, "They got in along the top row.", ResultTexts.NoShooterTip.English },
        { "a shooter and two rice", 2, "They got in along the middle row.", ResultTexts.RiceTip.English },
        { "a shooter and four rice", 1, "They got in along the fourth row.", ResultTexts.WallTip.English },
        { "a flyer", 0, "They got in along the bottom row.", ResultTexts.FlyerTip.English },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_loss_dialog_shows_the_row_that_fell_and_the_tip_that_fits(string field, int row, string lane, string tip)
    {
        var run = new ContentRun().Battle();
        // Enough rice to pay for the plants, so that price does not decide which of them get
        // planted.
        run.Manager.AddRiceFlower(1000);
        if (field.Contains("shooter"))
        {
            run.Drag(run.Centre("Slot 1"), run.Cell(3, row));
            // Time runs on between the drags: 720 steps after the shooter and 420 after each rice,
            // so four rice take 2400 steps before the wave is waited for.
            run.Step(12 * 60);
            var rice = field.Contains("four") ? 4 : 2;
            for (var r = 0; r < rice; r++)
            {
                run.Drag(run.Centre("Slot 0"), run.Cell(0, r));
                run.Step(7 * 60);
            }
        }
        run.StepToFirstWave();
        // The kite is spawned by the test itself; in the other cases the first active zombie of
        // the wave is taken and moved to the wanted row.
        var zombie = field.Contains("flyer")
            ? run.World.Pool.Spawn(ZombieTemplates.Kite, new Vector3(-3f, -2f + row, 0f))
            : run.World.Objects.First(o => o.Tag == TagManager.zombie && o.ActiveInHierarchy);
        // Straight to the farmhouse along the row.
        zombie.Transform.Position = new Vector3(-4.7f, -2f + row, 0f);
        // Stops as soon as the dialog shows and gives up after ten steps, which the next check
        // then reports.
        for (var i = 0; i < 10 && !run.Shown("Loser Panel"); i++) run.Step();

        Assert.True(run.Shown("Loser Panel"));
        Assert.Equal(lane, TextIn(run, "Loser Panel", "Lane"));
        Assert.Equal(tip, TextIn(run, "Loser Panel", "Tip"));
        var rows = Under(run.Object("Loser Panel"), "Rows");
        // The strips are numbered from the top and the rows from the bottom, so they are turned
        // round: row 4 is Row 1, and row 1 is Row 4, the "fourth row" of its text.
        var fallen = 4 - row;
        // Checks all five strips, so that a second one in the fallen colour fails as well.
        for (var i = 0; i < 5; i++)
            Assert.Equal(i == fallen, Under(rows, $"Row {i + 1}").GetComponent<Image>()!.Color == Color.FromRgb(0xd8442a));
        var strip = Under(rows, $"Row {fallen + 1}").GetComponent<RectTransform>()!.Rect;
        Assert.Equal(strip.Center.Y, Under(rows, "Zombie").GetComponent<RectTransform>()!.Rect.Center.Y, 0.5f);
    }

    [Fact]
    public void The_campaigns_end_shows_its_totals_over_every_battle()
    {
        var last = Config.defaultMaxLevel - 1;
        var run = new ContentRun();
        run.World.Preferences.SetInt(Config.levelDataName, last);
        // A loss of the last level with one zombie stopped and one plant lost.
        run.Battle(last);
        run.Step(5);
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 0));
        run.Step();
        run.Manager.Planted.Values.Single().GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);
        run.StepToFirstWave();
        // Asks for hit points as well as an active object, since a zombie just killed may still be
        // active and must not be taken for the next one.
        GameObject? Standing() => run.World.Objects.FirstOrDefault(o => o.Tag == TagManager.zombie && o.ActiveInHierarchy && o.GetComponent<HealthManager>()!.currentHealth > 0);
        Standing()!.GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);
        // Waits up to 1800 steps for another zombie to come; the one just killed is the single one
        // this battle adds to the totals.
        for (var i = 0; i < 60 * 30 && Standing() == null; i++) run.Step();
        var next = Standing()!;
        // Only X changes, so the zombie stays in the row it came in.
        next.Transform.Position = next.Transform.Position with { X = -4.7f };
        for (var i = 0; i < 10 && !run.Shown("Loser Panel"); i++) run.Step();
        // Taken before the restart replaces the run, because its time is needed for the sum at the
        // end.
        var lost = run.Manager.GetComponent<BattleRecords>()!.Settle(false);
        // Then a win of it.
        run = run.Restart().Battle(last);
        run.Step(90);
        run.Manager.Winner();
        var won = run.Manager.GetComponent<BattleRecords>()!.Settle(true);
        run.Manager.NextAndReplay();

        Assert.True(run.Shown("Victory Panel"));
        Assert.Equal($"Levels won: {Config.defaultMaxLevel}/{Config.defaultMaxLevel}", TextIn(run, "Victory Panel", "Levels Won"));
        // The lost battle gives 1 and the won one its level's whole number, while the one plant
        // comes from the loss alone.
        Assert.Equal($"Zombies stopped: {1 + ObjectSpawn.Instance.totalZombie}", TextIn(run, "Victory Panel", "Zombies Stopped"));
        Assert.Equal("Plants lost: 1", TextIn(run, "Victory Panel", "Plants Lost"));
        Assert.Equal($"Time in battle: {CampaignTotals.Clock(lost.Tenths + won.Tenths)}", TextIn(run, "Victory Panel", "Battle Time"));
    }

    /// <summary>
    /// Tenths are rounded to the nearest second: 59 is 5.9 s and shows 0:06, while 37534 is 3753.4
    /// s, or 1 h 2 min 33.4 s, and shows 1:02:33.
    /// </summary>
    [Theory]
    [InlineData(59, "0:06")]
    [InlineData(36000, "1:00:00")]
    [InlineData(37534, "1:02:33")]
    public void Totals_of_an_hour_or_more_show_the_hours(int tenths, string clock) => Assert.Equal(clock, CampaignTotals.Clock(tenths));
}
