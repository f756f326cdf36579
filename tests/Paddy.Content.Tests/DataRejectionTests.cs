/*
 * Breaks the shipped plant or level text in one place at a time and checks that GameData.Parse
 * refuses it with the right file, record and field. Each row of Table holds the change and the
 * expected place, and the theory looks its row up by name. Two further tests hold the other side:
 * values exactly at the limits and the untouched text must parse.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Paddy.Content.Tests;

/// <summary>Broken data stops the game with a message naming the file, the record and the field.</summary>
public class DataRejectionTests
{
    const string P = GameData.PlantsFile;
    const string L = GameData.LevelsFile;

    /// <summary>One way of breaking the shipped text, and where the message must point.</summary>
    sealed record Breakage(string Name, Func<string, string>? Plants, Func<string, string>? Levels, string File, string Record, string Field);

    /// <summary>
    /// Wraps a change to the JSON tree as a function from text to text. Nothing is parsed until a
    /// test invokes it, so each case changes a fresh tree and cannot disturb another.
    /// </summary>
    static Func<string, string> Edit(Action<JsonNode> change) => text =>
    {
        var root = JsonNode.Parse(text)!;
        change(root);
        return root.ToJsonString();
    };

    /// <summary>
    /// These return the live array inside the tree, so adding or removing items changes the
    /// document itself.
    /// </summary>
    static JsonArray Plant(JsonNode root) => root["plant"]!.AsArray();
    static JsonArray Level(JsonNode root) => root["level"]!.AsArray();

    // Whatever the first wave's size, so that tuning the levels does not move the break.
    static readonly Regex FirstNumber = new("\"zombieNumber\": \\d+");

    /// <summary>
    /// A row changes one of the two texts and leaves the other null, which stands for the shipped
    /// one. Text that cannot be read into the data types is reported with the record "(file)" and a
    /// JSON path, such as $.plant[0].cooldwn. Values that can be read but break a rule name their
    /// record, such as level[3].wave[1]. A plant's record also carries its name as the broken data
    /// has it, so renaming plant 8 to rice gives "plant[8] (rice)". Indexes count from zero: with
    /// 22 levels the last is 21, and unlockLevel 22 lies beyond it.
    /// </summary>
    static readonly Breakage[] Table =
    {
        new Breakage("21 levels", null, Edit(r => Level(r).RemoveAt(21)), L, "(file)", "level"),
        new Breakage("23 levels", null, Edit(r => Level(r).Add(Level(r)[0]!.DeepClone())), L, "(file)", "level"),
        new Breakage("four plant kinds", Edit(r => { while (Plant(r).Count > 4) Plant(r).RemoveAt(4); }), null, P, "(file)", "plant"),
        new Breakage("a wave of no zombies", null, Edit(r => r["level"]![3]!["wave"]![1]!["zombieNumber"] = 0), L, "level[3].wave[1]", "zombieNumber"),
        new Breakage("a level with no wave", null, Edit(r => r["level"]![7]!["wave"] = new JsonArray()), L, "level[7]", "wave"),
        new Breakage("a level with no zombie kind", null, Edit(r => r["level"]![5]!["zombie"] = new JsonArray()), L, "level[5]", "zombie"),
        new Breakage("a kind opening with the one before", Edit(r => r["plant"]![7]!["unlockLevel"] = 4), null, P, "plant[7] (chili)", "unlockLevel"),
        new Breakage("a kind opening before the one before", Edit(r => r["plant"]![8]!["unlockLevel"] = 5), null, P, "plant[8] (pumpkin)", "unlockLevel"),
        new Breakage("a later kind open from the start", Edit(r => r["plant"]![5]!["unlockLevel"] = 0), null, P, "plant[5] (frost)", "unlockLevel"),
        new Breakage("a kind opening after the last level", Edit(r => r["plant"]![12]!["unlockLevel"] = 22), null, P, "plant[12] (coconut)", "unlockLevel"),
        new Breakage("an unknown plant template", Edit(r => r["plant"]![2]!["template"] = "carrot tower"), null, P, "plant[2] (carrot)", "template"),
        new Breakage("an unknown zombie template", null, Edit(r => r["level"]![9]!["zombie"]![3]!["template"] = "ghost zombie"), L, "level[9].zombie[3]", "template"),
        new Breakage("an unknown picture", Edit(r => r["plant"]![4]!["previewImage"] = "plants/lotus_missing"), null, P, "plant[4] (lotus)", "previewImage"),
        new Breakage("an unknown lock picture", Edit(r => r["plant"]![10]!["selectButtonLock"] = "ui/no_lock"), null, P, "plant[10] (dragon)", "selectButtonLock"),
        new Breakage("no price", Edit(r => r["plant"]![1]!.AsObject().Remove("consumePrice")), null, P, "plant[1] (bamboo)", "consumePrice"),
        new Breakage("no Vietnamese title", Edit(r => r["plant"]![6]!["title"]!.AsObject().Remove("vi")), null, P, "plant[6] (peanut)", "title.vi"),
        new Breakage("no spawn delay", null, Edit(r => r["level"]![0]!["wave"]![0]!.AsObject().Remove("delaySpawnTime")), L, "level[0].wave[0]", "delaySpawnTime"),
        new Breakage("no storage point", null, Edit(r => r["level"]![12]!["zombie"]![4]!.AsObject().Remove("storagePoint")), L, "level[12].zombie[4]", "storagePoint"),
        new Breakage("a negative cooldown", Edit(r => r["plant"]![3]!["cooldown"] = -1), null, P, "plant[3] (mushroom)", "cooldown"),
        new Breakage("a wave of a million zombies", null, Edit(r => r["level"]![3]!["wave"]![1]!["zombieNumber"] = 1_000_000), L, "level[3].wave[1]", "zombieNumber"),
        new Breakage("a wave one zombie over the limit", null, Edit(r => r["level"]![2]!["wave"]![0]!["zombieNumber"] = DataLimits.ZombiesPerWave + 1), L, "level[2].wave[0]", "zombieNumber"),
        new Breakage("two waves whose sum overflows", null, Edit(r =>
        {
            // Each number fits an int, but two of them together do not. The expected place is the
            // first wave, so the limit on a single wave must be applied before any sum can
            // overflow.
            foreach (var w in r["level"]![4]!["wave"]!.AsArray()) w!["zombieNumber"] = 2_000_000_000;
        }), L, "level[4].wave[0]", "zombieNumber"),
        new Breakage("a level of 101 waves", null, Edit(r =>
        {
            // The loop ends with one wave more than the limit. Each addition is a clone because a
            // JSON node can have only one parent.
            var waves = r["level"]![6]!["wave"]!.AsArray();
            while (waves.Count <= DataLimits.WavesPerLevel) waves.Add(waves[0]!.DeepClone());
        }), L, "level[6]", "wave"),
        new Breakage("a spawn delay of 3e38 seconds", null, Edit(r => r["level"]![2]!["wave"]![1]!["delaySpawnTime"] = 3e38f), L, "level[2].wave[1]", "delaySpawnTime"),
        new Breakage("a summon point over the limit", null, Edit(r => r["level"]![9]!["zombie"]![1]!["summonPoint"] = DataLimits.SummonPoints + 1), L, "level[9].zombie[1]", "summonPoint"),
        new Breakage("a storage point of two billion", null, Edit(r => r["level"]![10]!["zombie"]![0]!["storagePoint"] = 2_000_000_000), L, "level[10].zombie[0]", "storagePoint"),
        new Breakage("a zombie look that does not exist", null, Edit(r => r["level"]![9]!["zombie"]![3]!["zombieID"] = 99), L, "level[9].zombie[3]", "zombieID"),
        new Breakage("a price over the limit", Edit(r => r["plant"]![2]!["consumePrice"] = DataLimits.Price + 1), null, P, "plant[2] (carrot)", "consumePrice"),
        new Breakage("a cooldown of an hour", Edit(r => r["plant"]![4]!["cooldown"] = 3600), null, P, "plant[4] (lotus)", "cooldown"),
        new Breakage("two plant kinds of one name", Edit(r => r["plant"]![8]!["name"] = "rice"), null, P, "plant[8] (rice)", "name"),
        new Breakage("a misspelt field", Edit(r => r["plant"]![0]!["cooldwn"] = 6), null, P, "(file)", "$.plant[0].cooldwn"),
        new Breakage("a number written as a word", null, t => FirstNumber.Replace(t, "\"zombieNumber\": \"two\"", 1), L, "(file)", "$.level[0].wave[0].zombieNumber"),
        new Breakage("a cut-off file", t => t[..t.IndexOf("\"peanut\"", StringComparison.Ordinal)], null, P, "(file)", "$.plant[6].name"),
        new Breakage("an empty file", _ => "", null, P, "(file)", "$"),
    };

    /// <summary>
    /// Only names go to the runner: Breakage is private and holds delegates, neither of which suits
    /// the parameters of a public theory.
    /// </summary>
    public static TheoryData<string> Cases => new(Table.Select(b => b.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Broken_data_is_refused_with_its_place(string name)
    {
        // Single throws on a repeated name, so every row of the table needs a name of its own.
        var b = Table.Single(x => x.Name == name);
        var plants = ShippedText.Of(P);
        var levels = ShippedText.Of(L);

        // A null change falls back to the shipped text, so the fault can come only from the row's
        // own edit.
        var e = Assert.Throws<ContentException>(() => GameData.Parse(b.Plants?.Invoke(plants) ?? plants, b.Levels?.Invoke(levels) ?? levels));

        // The place is checked twice: as properties of the exception, and below as parts of the
        // message a reader sees.
        Assert.Equal((b.File, b.Record, b.Field), (e.File, e.Record, e.Field));
        Assert.Contains(b.File, e.Message);
        Assert.Contains(b.Record, e.Message);
        Assert.Contains(b.Field, e.Message);
    }

    [Fact]
    public void Data_at_every_limit_is_accepted()
    {
        // Edit returns a function, which is called at once on the shipped text.
        var plants = Edit(r =>
        {
            r["plant"]![1]!["consumePrice"] = DataLimits.Price;
            r["plant"]![1]!["cooldown"] = DataLimits.CooldownSeconds;
        })(ShippedText.Of(P));
        var levels = Edit(r =>
        {
            var level = r["level"]![0]!;
            var wave = new JsonObject { ["zombieNumber"] = DataLimits.ZombiesPerWave, ["delaySpawnTime"] = DataLimits.SpawnDelaySeconds };
            // Fills the level with the greatest number of waves, each of the greatest size, so
            // that the limits are tried together and not just singly.
            level["wave"] = new JsonArray(Enumerable.Range(0, DataLimits.WavesPerLevel).Select(_ => (JsonNode)wave.DeepClone()).ToArray());
            level["zombie"]![0]!["summonPoint"] = DataLimits.SummonPoints;
            level["zombie"]![0]!["storagePoint"] = DataLimits.StoragePoints;
            level["zombie"]![0]!["zombieID"] = 4;
        })(ShippedText.Of(L));

        var data = GameData.Parse(plants, levels);

        // Sum throws on int overflow, so this also shows that the largest level allowed still has
        // a total that fits an int.
        Assert.Equal(DataLimits.ZombiesPerWave * DataLimits.WavesPerLevel, data.Levels.level[0].wave.Sum(w => w.zombieNumber));
    }

    /// <summary>
    /// The rejection cases all start from this text. If it were refused itself, they could fail for
    /// a reason other than their own edit.
    /// </summary>
    [Fact]
    public void The_shipped_text_itself_is_accepted()
    {
        var data = GameData.Parse(ShippedText.Of(P), ShippedText.Of(L));

        Assert.Equal(GameData.Shipped.Plants.plant.Length, data.Plants.plant.Length);
    }
}
