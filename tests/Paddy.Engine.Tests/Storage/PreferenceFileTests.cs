/*
 * Tests how PreferenceFile saves, loads and recovers player progress, and how PreferenceStore and
 * a world use it. A save moves the previous file to the backup; a load takes the main file, then
 * the backup, then starts empty, and says which in LoadedFrom. Damaged files are set aside under a
 * dated name, while a single bad value is dropped and the rest kept. The tests write raw bytes
 * into a temporary folder, open the file through Open, and compare the data, the files left behind
 * and the problems told.
 */
using System.Text;

namespace Paddy.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    readonly TempFolder temp = new();
    /// <summary>
    /// Collects the reports of every file made by Open within one test. xUnit builds a new instance
    /// for each test case, so neither this list nor the folder carries over.
    /// </summary>
    readonly List<string> problems = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The clock is fixed so that the name given to a damaged file can be foretold. Without a
    /// folder argument, repeated calls open the same files, as a restarted game would.
    /// </summary>
    PreferenceFile Open(string? folder = null)
    {
        var file = new PreferenceFile(folder ?? temp.Path, () => new DateTime(2025, 3, 4, 5, 6, 7));
        file.Problem += problems.Add;
        return file;
    }

    static PreferenceData Data(int level, string name)
    {
        var d = new PreferenceData();
        d.Ints["level"] = level;
        d.Strings["name"] = name;
        return d;
    }

    /// <summary>
    /// Pairs are sorted by key before comparing, since a dictionary promises no order and a reload
    /// may list them differently.
    /// </summary>
    static void AssertSame(PreferenceData expected, PreferenceData actual)
    {
        Assert.Equal(expected.Ints.OrderBy(p => p.Key), actual.Ints.OrderBy(p => p.Key));
        Assert.Equal(expected.Strings.OrderBy(p => p.Key), actual.Strings.OrderBy(p => p.Key));
    }

    string[] CorruptFiles() => Directory.GetFiles(temp.Path, "prefs.json.corrupt-*");

    [Fact]
    public void SavedValuesLoadBackUnchanged()
    {
        var data = new PreferenceData();
        data.Ints["min"] = int.MinValue;
        data.Ints["max"] = int.MaxValue;
        data.Ints["zero"] = 0;
        data.Strings["vi"] = "Cánh đồng lúa chín — ngày 1";
        data.Strings["tricky"] = "quote \" backslash \\ newline \n tab \t";
        data.Strings["empty"] = "";
        data.Strings["key with spaces ✓"] = "x";

        Open().Save(data);
        // A second object does the loading, so the values must come from the disk and not from the
        // memory of the one that saved.
        var file = Open();
        var loaded = file.Load();

        AssertSame(data, loaded);
        Assert.Equal("file", file.LoadedFrom);
        Assert.Empty(problems);
        // A first save has no earlier file to keep, so no backup may appear beside it.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        var file = Open();

        file.Save(Data(1, "a"));
        file.Save(Data(2, "b"));
        file.Save(Data(3, "c"));

        // After saves 1, 2 and 3 the file holds 3 and the backup holds 2; save 1 is gone, as one
        // generation is kept.
        AssertSame(Data(3, "c"), PreferenceFile.Parse(File.ReadAllBytes(file.FilePath))!);
        AssertSame(Data(2, "b"), PreferenceFile.Parse(File.ReadAllBytes(file.BackupPath))!);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp"));
    }

    [Fact]
    public void MissingFileStartsEmptyWithoutComplaint()
    {
        var file = Open();

        var data = file.Load();

        Assert.Empty(data.Ints);
        Assert.Empty(data.Strings);
        Assert.Equal("empty", file.LoadedFrom);
        Assert.Empty(problems);
    }

    /// <summary>
    /// Makes the bytes for one kind of damage, mostly by spoiling a valid file. An unknown kind
    /// throws, so a misspelt case cannot pass as damage.
    /// </summary>
    static byte[] Damaged(string kind)
    {
        var good = PreferenceFile.Serialize(Data(9, "Bình"));
        switch (kind)
        {
            case "empty": return Array.Empty<byte>();
            case "truncated": return good[..(good.Length / 2)];
            case "random":
                var noise = new byte[300];
                // The fixed seed gives the same noise on each run, so a failure can be repeated.
                new Random(42).NextBytes(noise);
                return noise;
            case "first bit flipped":
                good[0] ^= 0x01;
                return good;
            case "colon bit flipped":
                var colon = Array.IndexOf(good, (byte)':');
                // A colon is 0x3A, and flipping its lowest bit gives 0x3B, a semicolon: one wrong
                // bit that breaks the JSON syntax in the middle of readable text.
                good[colon] ^= 0x01;
                return good;
            case "zeros": return new byte[4096];
            case "huge": return new byte[3 << 20];
            // This and "null" are well-formed JSON whose root is not an object, so a syntax check
            // alone would let them through.
            case "array": return Encoding.UTF8.GetBytes("[{\"int\":{\"level\":3}}]");
            case "null": return Encoding.UTF8.GetBytes("null");
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Pairs each of the nine kinds with a good backup and with none, which makes 18 cases.
    /// </summary>
    public static TheoryData<string, bool> DamageCases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var kind in new[]
                 {
                     "empty", "truncated", "random", "first bit flipped", "colon bit flipped", "zeros", "huge", "array", "null",
                 })
        {
            cases.Add(kind, true);
            cases.Add(kind, false);
        }
        return cases;
    }

    // A file that parses, with one value no store can hold beside the good ones, and what is then loaded.
    [Theory]
    [InlineData("{\"int\":{\"Level\":3,\"window.width\":1e9}}", "window.width")]
    [InlineData("{\"int\":{\"Level\":3,\"window.x\":\"NaN\"}}", "window.x")]
    [InlineData("{\"int\":{\"Level\":3,\"level\":1.5}}", "level")]
    [InlineData("{\"int\":{\"Level\":3,\"level\":99999999999}}", "level")]
    [InlineData("{\"int\":{\"Level\":3},\"string\":{\"name\":5}}", "name")]
    [InlineData("{\"int\":{\"Level\":3},\"string\":[1,2,3]}", "the section \"string\"")]
    [InlineData("{\"int\":{\"Level\":3},\"string\":{\"Level\":\"3\"}}", "the text of \"Level\"")]
    public void AnUnusableValueIsIgnoredOnItsOwnAndTheRestOfTheFileIsLoaded(string text, string value)
    {
        File.WriteAllText(temp.File("prefs.json"), text);
        // A sound backup stands by to show that it is not used: one bad value must not cost the
        // player the newer file, whose Level is 3.
        File.WriteAllBytes(temp.File("prefs.json.bak"), PreferenceFile.Serialize(Data(5, "backup")));
        var file = Open();

        var loaded = file.Load();

        Assert.Equal(("file", 3), (file.LoadedFrom, loaded.Ints["Level"]));
        // Keys differ by case: the bad "level" is dropped while "Level" stays. In the last case
        // "Level" is both a number and a text, and the number wins.
        Assert.Equal(new[] { "Level" }, loaded.Ints.Keys.Concat(loaded.Strings.Keys));
        Assert.Empty(CorruptFiles());
        var told = Assert.Single(problems);
        Assert.Contains(value, told);
        Assert.Contains("ignored; the rest was loaded", told);
        // Parse is stricter than Load: it gives null for a text from which Load still rescues the
        // good values.
        Assert.Null(PreferenceFile.Parse(Encoding.UTF8.GetBytes(text)));
    }

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void DamagedFileIsKeptAsideAndTheBackupOrNothingIsLoaded(string kind, bool goodBackup)
    {
        var bad = Damaged(kind);
        File.WriteAllBytes(temp.File("prefs.json"), bad);
        if (goodBackup) File.WriteAllBytes(temp.File("prefs.json.bak"), PreferenceFile.Serialize(Data(5, "backup")));
        var file = Open();

        var loaded = file.Load();

        if (goodBackup)
        {
            AssertSame(Data(5, "backup"), loaded);
            Assert.Equal("backup", file.LoadedFrom);
        }
        else
        {
            Assert.Empty(loaded.Ints);
            Assert.Empty(loaded.Strings);
            Assert.Equal("empty", file.LoadedFrom);
        }
        var aside = Assert.Single(CorruptFiles());
        // The stamp is the fixed clock of Open, 2025-03-04 05:06:07, written as date and time.
        Assert.Equal("prefs.json.corrupt-20250304-050607", Path.GetFileName(aside));
        // The damaged bytes must survive unchanged, so that progress might still be recovered from
        // them by hand.
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Single(problems);
    }

    [Fact]
    public void DamagedBackupIsKeptAsideToo()
    {
        File.WriteAllText(temp.File("prefs.json"), "{\"int\":");
        File.WriteAllText(temp.File("prefs.json.bak"), "garbage");
        var file = Open();

        var loaded = file.Load();

        Assert.Empty(loaded.Ints);
        // Both files are set aside in the same second of the fixed clock, so the second needs a
        // name of its own or it would replace the first.
        Assert.Equal(2, CorruptFiles().Length);
        Assert.Contains(CorruptFiles(), f => File.ReadAllText(f) == "garbage");
        Assert.False(File.Exists(file.BackupPath));
    }

    [Fact]
    public void FileFromANewerVersionWithExtraSectionsStillLoads()
    {
        // Unknown sections, nested ones included, and a higher version number are passed over
        // without a report, so progress survives a return to an older game.
        const string newer = """
            {
              "version": 3,
              "int": { "level": 6 },
              "achievements": { "first win": true, "list": [1, 2, { "deep": null }] },
              "string": { "name": "Hoa" },
              "floats": { "volume": 0.5 }
            }
            """;
        File.WriteAllText(temp.File("prefs.json"), newer);
        var file = Open();

        var loaded = file.Load();

        AssertSame(Data(6, "Hoa"), loaded);
        Assert.Equal("file", file.LoadedFrom);
        Assert.Empty(CorruptFiles());
        Assert.Empty(problems);
    }

    [Fact]
    public void AfterRecoveryTheNextSaveWritesTheRestoredProgressAndKeepsTheGoodBackup()
    {
        var file = Open();
        file.Save(Data(1, "old"));
        file.Save(Data(2, "good"));
        // The second save made "old" the backup, so cutting the main file short leaves level 1 as
        // the newest progress that can be loaded.
        File.WriteAllBytes(file.FilePath, Damaged("truncated"));

        var store = new PreferenceStore(Open());
        Assert.Equal(1, store.GetInt("level"));
        store.SetInt("coins", 10);
        store.Flush();

        var reloaded = Open().Load();
        Assert.Equal(1, reloaded.Ints["level"]);
        Assert.Equal(10, reloaded.Ints["coins"]);
        // A save normally turns the current file into the backup. Here the current file was the
        // damaged one, and it must not push out the only good copy.
        AssertSame(Data(1, "old"), PreferenceFile.Parse(File.ReadAllBytes(file.BackupPath))!);
    }

    [Fact]
    public void FolderThatCannotExistLeavesTheGameRunningFromMemory()
    {
        // A regular file where a parent folder should be: no user, root included, can create the folder.
        File.WriteAllText(temp.File("blocker"), "not a folder");
        var folder = Path.Combine(temp.File("blocker"), "data");
        var world = Worlds.Started(_ => { }, new WorldSettings { PreferenceStorage = Open(folder) });

        // Two changes in two steps give two chances to save, both of which fail; the values must
        // stay in memory and the trouble be told once.
        world.Preferences.SetInt("level", 3);
        world.Step();
        world.Preferences.SetInt("level", 4);
        world.Step();

        Assert.Equal(4, world.Preferences.GetInt("level"));
        var problem = Assert.Single(problems);
        Assert.Contains(folder, problem);
    }

    [Fact]
    public void MissingFolderIsCreatedOnFirstSave()
    {
        var folder = Path.Combine(temp.Path, "a", "b");
        var file = Open(folder);

        file.Save(Data(1, "x"));

        AssertSame(Data(1, "x"), Open(folder).Load());
        Assert.Empty(problems);
    }

    [Fact]
    public void WorldWithAPreferenceFileSavesAtTheEndOfTheStep()
    {
        var world = Worlds.Started(_ => { }, new WorldSettings { PreferenceStorage = Open() });
        world.Preferences.SetString("name", "Mai");
        // Setting a value does not touch the disk; the step that follows does the saving.
        Assert.False(File.Exists(temp.File("prefs.json")));

        world.Step();

        Assert.Equal("Mai", Open().Load().Strings["name"]);
    }
}
