/*
 * Opens the almanac from the menu scene, selects an entry by tap, key or pointer, and compares the
 * page's labels with the shipped data and with components on freshly made template instances. Open
 * sets up the preferences and brings the almanac up; Text and Almanac then read what it shows. The
 * plant and zombie theories draw their cases from the game's own tables, so a kind added there is
 * tested without an edit here. The remaining tests cover locked entries, pages that follow the
 * focus or pointer, and a zombie unlocked by a real battle.
 */
using System.Globalization;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The almanac shows the open plant kinds and the zombies met, with the figures of the data and templates the battles use.</summary>
public class AlmanacTests
{
    /// <summary>
    /// A bare index is enough for a case, since it finds the record, the English name and the
    /// button "Almanac Plant {kind}" alike.
    /// </summary>
    public static IEnumerable<object[]> PlantKinds => Enumerable.Range(0, GameData.Shipped.Plants.plant.Length).Select(k => new object[] { k });
    /// <summary>
    /// Ordinal sorting gives the cases one order, whatever the culture or the order the keys come
    /// in.
    /// </summary>
    public static IEnumerable<object[]> ZombieKinds => ZombieTemplates.ByName.Keys.Order(StringComparer.Ordinal).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(PlantKinds))]
    public void A_plants_figures_are_its_record_and_its_templates(int kind)
    {
        var record = GameData.Shipped.Plants.plant[kind];
        var run = Open(allOpen: true);
        run.Tap($"Almanac Plant {kind}");

        Assert.Equal(GameData.Shipped.PlantInfo[kind].English, Text(run, "Name"));
        // Figures is one label with a figure on each line. After the split a whole line must
        // match, so "Hit points: 30" is not satisfied by "Hit points: 300".
        var lines = Text(run, "Figures").Split('\n');
        Assert.Contains($"Price: {record.consumePrice} rice flower", lines);
        Assert.Contains($"Cooldown: {record.cooldown} s", lines);
        var unit = Instance(record.template);
        // From here a figure is checked if the template has the component behind it; a plant with
        // none of them is tested on price and cooldown alone.
        if (unit.GetComponent<HealthManager>() is { } health) Assert.Contains($"Hit points: {health.maxHealth}", lines);
        if (unit.GetComponent<PlantShooter>() is { } shooter)
        {
            var shot = Instance(shooter.projectile);
            // The damage sits on the projectile, not the plant. A shot without a
            // StraightProjectile must have a CurveProjectile, or the test fails on a null.
            var damage = shot.GetComponent<StraightProjectile>()?.damageTaken ?? shot.GetComponent<CurveProjectile>()!.damage;
            Assert.Contains($"Damage: {damage}", lines);
            Assert.Contains($"Speed: a shot every {Number(shooter.attackSpeed)} s", lines);
        }
        if (unit.GetComponent<Rice>() is { } rice) Assert.Contains($"Speed: a rice flower every {Number(rice.cooldown)} s", lines);
        // A dragon's damage is kept by the FireBreath on its fire effect, so that template is
        // instantiated as well.
        if (unit.GetComponent<Dragon>() is { } dragon) Assert.Contains($"Damage: {Instance(dragon.fireFX).GetComponent<FireBreath>()!.damage}", lines);
    }

    [Theory]
    [MemberData(nameof(ZombieKinds))]
    public void A_zombies_figures_are_its_templates(string name)
    {
        var template = ZombieTemplates.ByName[name];
        var run = Open(allOpen: true);
        // Buttons are numbered by place in the almanac's own array, not by the sorted case order,
        // so the index is looked up by template; -1 means there is no page.
        var index = Array.FindIndex(Almanac(run).zombies, z => z.template == template);
        Assert.True(index >= 0, $"the almanac has no page for {name}");
        run.Tap($"Almanac Zombie {index}");

        var lines = Text(run, "Figures").Split('\n');
        var unit = Instance(template);
        Assert.Contains($"Hit points: {unit.GetComponent<HealthManager>()!.maxHealth}", lines);
        // Walkers keep their speed in Movement and fliers in FlyZombie; a zombie with neither
        // fails here.
        var speed = unit.GetComponent<Movement>()?.movementSpeed ?? unit.GetComponent<FlyZombie>()!.movementSpeed;
        Assert.Contains($"Speed: {Number(speed)} cells a second", lines);
        if (unit.GetComponent<ZombieController>() is { } biter) Assert.Contains($"Damage: {biter.meleeDamage}", lines);
    }

    [Fact]
    public void Kinds_not_open_and_zombies_not_met_show_a_lock_and_no_page()
    {
        var run = Open(allOpen: false);
        var almanac = Almanac(run);
        var first = Text(run, "Figures");
        // Plants are open up to an index, so the one after the default is the first closed one.
        var closedPlant = Config.defaultPlantUnlock + 1;

        run.Tap($"Almanac Plant {closedPlant}");
        run.Tap("Almanac Zombie 0");

        // Both taps hit locked entries, so the page must still read as it did on opening.
        Assert.Equal(first, Text(run, "Figures"));
        Assert.Equal("ui/icon_lock", almanac.plantButtons[closedPlant].Sprite!.Name);
        Assert.Equal(GameData.Shipped.Plants.plant[0].selectIcon, almanac.plantButtons[0].Sprite);
        Assert.All(almanac.zombieButtons, b => Assert.Equal("ui/icon_lock", b.Sprite!.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_page_follows_the_entry_the_focus_or_the_pointer_is_on_without_a_press(bool pad)
    {
        var run = Open(allOpen: true);
        var names = new List<string>();
        run.Settle();
        foreach (var key in new[] { BattleKey.Right, BattleKey.Right, BattleKey.Right, BattleKey.Down })
        {
            if (pad) run.Pad(key);
            else run.Key(key);
            names.Add(Text(run, "Name"));
        }
        var info = GameData.Shipped.PlantInfo;
        // The first Right lands on entry 0, the next two on 1 and 2, and Down goes from 2 to 9, a
        // row being seven entries.
        Assert.Equal(new[] { info[0].English, info[1].English, info[2].English, info[9].English }, names);

        run.Hover(run.Centre("Almanac Plant 4"));
        Assert.Equal(info[4].English, Text(run, "Name"));
        run.Hover(run.Centre("Almanac Zombie 0"));
        Assert.Equal(Almanac(run).zombies[0].english, Text(run, "Name"));
    }

    [Fact]
    public void A_zombie_met_in_a_battle_opens_its_page()
    {
        // No zombie is marked as met by hand: the battle itself has to record it, and the first
        // wave must bring a farmer.
        var run = new ContentRun().Battle();
        run.StepToFirstWave();
        run.Load(GameContent.MenuScene);
        run.Tap("Almanac Button");
        var almanac = Almanac(run);
        var farmer = Array.FindIndex(almanac.zombies, z => z.template == ZombieTemplates.Farmer);

        run.Tap($"Almanac Zombie {farmer}");

        Assert.Same(almanac.zombies[farmer].picture, almanac.zombieButtons[farmer].Sprite);
        Assert.Equal(almanac.zombies[farmer].english, Text(run, "Name"));
    }

    static ContentRun Open(bool allOpen)
    {
        var run = new ContentRun();
        if (allOpen)
        {
            // The preference holds the last open index, not a count, hence the minus one.
            run.World.Preferences.SetInt(Config.plantDataName, GameData.Shipped.Plants.plant.Length - 1);
            foreach (var t in ZombieTemplates.ByName.Values) PlayerSettings.SetMet(run.World.Preferences, t);
        }
        run.Load(GameContent.MenuScene);
        run.Tap("Almanac Button");
        Assert.True(run.Shown("Almanac"));
        return run;
    }

    static Almanac Almanac(ContentRun run) => run.World.FindObjectOfType<Almanac>()!;

    /// <summary>
    /// The search stays under the Almanac object because names as plain as "Name" may occur
    /// elsewhere; First throws if the label is missing.
    /// </summary>
    static string Text(ContentRun run, string name) => run.Object("Almanac").GetComponentsInChildren<Text>().First(t => t.GameObject.Name == name).Value;

    /// <summary>
    /// A new world takes the instance, so reading a template's figures adds nothing to the world
    /// under test.
    /// </summary>
    static GameObject Instance(Template template) => template.Instantiate(new World());

    /// <summary>
    /// At most two decimals, no trailing zeros and a dot in every culture: 1.50 gives "1.5" and 2
    /// gives "2".
    /// </summary>
    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
