/*
 * Puts damaged or left-over files into a temporary folder and checks that PreferenceFile.Load
 * returns either the file's own values or those of the backup. Each case writes prefs.json,
 * prefs.json.bak or both, opens a new PreferenceFile and compares the values, LoadedFrom, the
 * files set aside and the problems told. Progress builds recognisable data, with different levels
 * in main file and backup, so most tests can tell which one was read. The two exhaustive tests
 * reuse one folder and depend on ResetFolder between rounds.
 */
using System.Text;

namespace Paddy.Engine.Tests;

/// <summary>
/// Preference files as a player's machine leaves them, beyond the damage table of the file's own
/// tests: edited by hand, cut off or flipped at every position, enormous, or with the leftovers of
/// a save that was killed.
/// </summary>
public sealed class ReliabilityPreferenceFileTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<string> problems = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The clock is fixed, and every instance opened reports into the shared problems list.
    /// </summary>
    PreferenceFile Open()
    {
        var file = new PreferenceFile(temp.Path, () => new DateTime(2025, 3, 4, 5, 6, 7));
        file.Problem += problems.Add;
        return file;
    }

    static PreferenceData Progress(int level, string name)
    {
        var d = new PreferenceData();
        d.Ints["Level"] = level;
        d.Ints["Plant"] = level + 4;
        d.Strings["name"] = name;
        return d;
    }

    static void AssertSame(PreferenceData expected, PreferenceData actual)
    {
        Assert.Equal(expected.Ints.OrderBy(p => p.Key), actual.Ints.OrderBy(p => p.Key));
        Assert.Equal(expected.Strings.OrderBy(p => p.Key), actual.Strings.OrderBy(p => p.Key));
    }

    string[] Aside() => Directory.GetFiles(temp.Path, "prefs.json.corrupt-*");

    /// <summary>
    /// Files set aside and messages pile up over the rounds of a loop; without this, Assert.Single
    /// would fail in the second round.
    /// </summary>
    void ResetFolder()
    {
        foreach (var f in Directory.GetFiles(temp.Path)) File.Delete(f);
        problems.Clear();
    }

    [Fact]
    public void AFileSavedWithAByteOrderMarkIsStillTheProgress()
    {
        // Some editors add the mark when a player opens the file and saves it again.
        var good = PreferenceFile.Serialize(Progress(12, "Bình"));
        // EF BB BF is the UTF-8 byte order mark; the content after it is unchanged.
        File.WriteAllBytes(temp.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. good]);
        var file = Open();

        var loaded = file.Load();

        AssertSame(Progress(12, "Bình"), loaded);
        Assert.Equal("file", file.LoadedFrom);
        Assert.Empty(Aside());
        Assert.Empty(problems);
    }

    [Fact]
    public void TheLeftoversOfAKilledSaveAreIgnoredAndReplacedByTheNextSave()
    {
        var file = Open();
        file.Save(Progress(3, "a"));
        // Level 99 would show up in the loaded data if the unfinished file were ever read.
        File.WriteAllText(temp.File("prefs.json.tmp"), "{\"int\":{\"Level\":99");
        File.WriteAllBytes(temp.File("prefs.json.bak.tmp"), new byte[77]);

        var reopened = Open();
        AssertSame(Progress(3, "a"), reopened.Load());
        Assert.Equal("file", reopened.LoadedFrom);
        reopened.Save(Progress(4, "b"));

        AssertSame(Progress(4, "b"), Open().Load());
        // The save of level 4 moved level 3 into the backup, untouched by the 77 zero bytes left
        // in prefs.json.bak.tmp.
        AssertSame(Progress(3, "a"), PreferenceFile.Parse(File.ReadAllBytes(file.BackupPath))!);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp"));
        Assert.Empty(problems);
    }

    [Fact]
    public void WithOnlyTheBackupLeftItsProgressIsLoadedAndKeptUntilANewSaveStands()
    {
        File.WriteAllBytes(temp.File("prefs.json.bak"), PreferenceFile.Serialize(Progress(8, "backup")));
        var file = Open();

        AssertSame(Progress(8, "backup"), file.Load());
        Assert.Equal("backup", file.LoadedFrom);
        file.Save(Progress(9, "next"));

        AssertSame(Progress(9, "next"), Open().Load());
        // There was no main file to turn into a backup, so the save must leave the old backup as
        // it is.
        AssertSame(Progress(8, "backup"), PreferenceFile.Parse(File.ReadAllBytes(file.BackupPath))!);
    }

    public static TheoryData<string> DamageKinds() => new()
    {
        "four sparse gigabytes", "invalid UTF-8 in a text", "unpaired surrogate in a text", "saved as UTF-16",
    };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void ADamagedFileIsKeptAsideAndTheBackupLoads(string kind)
    {
        var main = temp.File("prefs.json");
        var good = PreferenceFile.Serialize(Progress(5, "Lúa"));
        // Each name in DamageKinds needs a case here: without one no main file is written, and
        // reading its length below throws.
        switch (kind)
        {
            // 4L << 30 is 4,294,967,296 bytes. The L matters, since the same shift on an int gives
            // 0. SetLength writes no content, so the file takes little room where the file system
            // supports sparse files.
            case "four sparse gigabytes":
                // Too large to read into memory at all: its length alone must reject it.
                using (var fs = new FileStream(main, FileMode.Create)) fs.SetLength(4L << 30);
                break;
            case "invalid UTF-8 in a text":
                // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is a plain '(' and cannot
                // complete it. The JSON around it is well formed, so the text itself must be
                // checked.
                File.WriteAllBytes(main, [.. "{\"int\":{\"Level\":9},\"string\":{\"name\":\""u8, 0xC3, 0x28, .. "\"}}"u8]);
                break;
            case "unpaired surrogate in a text":
                // The file is pure ASCII and its JSON syntax is valid; just the escape names half
                // of a surrogate pair, which no real text can hold.
                File.WriteAllText(main, "{\"int\":{\"Level\":9},\"string\":{\"name\":\"\\ud800\"}}");
                break;
            case "saved as UTF-16":
                // Encoding.Unicode writes little-endian UTF-16 with its own byte order mark, so
                // the right values are there in the wrong encoding.
                File.WriteAllText(main, Encoding.UTF8.GetString(good), Encoding.Unicode);
                break;
        }
        // Measured before Load moves the file away. Lengths are compared instead of contents
        // because the four-gigabyte case does not fit in a byte array.
        var length = new FileInfo(main).Length;
        File.WriteAllBytes(temp.File("prefs.json.bak"), good);
        var file = Open();

        var loaded = file.Load();

        AssertSame(Progress(5, "Lúa"), loaded);
        Assert.Equal("backup", file.LoadedFrom);
        Assert.Equal(length, new FileInfo(Assert.Single(Aside())).Length);
        Assert.Single(problems);
    }

    [Fact]
    public void EveryFileCutShortIsRefusedAndTheBackupLoads()
    {
        var whole = PreferenceFile.Serialize(Progress(21, "Cánh đồng"));
        var backup = PreferenceFile.Serialize(Progress(20, "backup"));
        // Runs from the empty file up to one byte short of the whole, so a cut inside a multi-byte
        // letter of the name is covered too.
        for (var length = 0; length < whole.Length; length++)
        {
            ResetFolder();
            File.WriteAllBytes(temp.File("prefs.json"), whole[..length]);
            File.WriteAllBytes(temp.File("prefs.json.bak"), backup);
            var file = Open();

            var loaded = file.Load();

            Assert.True(file.LoadedFrom == "backup", $"the first {length} of {whole.Length} bytes were taken for a whole file");
            AssertSame(Progress(20, "backup"), loaded);
            Assert.Single(Aside());
        }
    }

    [Fact]
    public void EverySingleBitFlipLoadsTheFileOrElseKeepsItAsideAndLoadsTheBackup()
    {
        var good = PreferenceFile.Serialize(Progress(21, "Cánh đồng"));
        var backup = PreferenceFile.Serialize(Progress(20, "backup"));
        for (var bit = 0; bit < good.Length * 8; bit++)
        {
            ResetFolder();
            var flipped = (byte[])good.Clone();
            // Bit 13, for example, is in byte 1 with mask 1 << 5, or 0x20. The flip is made on a
            // clone, so each round differs from the good file by exactly one bit.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(temp.File("prefs.json"), flipped);
            File.WriteAllBytes(temp.File("prefs.json.bak"), backup);
            var file = Open();

            var loaded = file.Load();

            // Both outcomes are allowed, since a flip can turn one digit into another and still
            // leave a valid file. What matters is that the result is wholly the file or wholly the
            // backup, never a mixture.
            if (file.LoadedFrom == "file")
            {
                // A flip that still reads as a preference file (a digit, a letter of a text) is taken as it is.
                AssertSame(PreferenceFile.Parse(flipped)!, loaded);
                Assert.Empty(Aside());
            }
            else
            {
                Assert.Equal("backup", file.LoadedFrom);
                AssertSame(Progress(20, "backup"), loaded);
                // The copy set aside must still contain the flipped bit, exactly as found.
                Assert.Equal(flipped, File.ReadAllBytes(Assert.Single(Aside())));
            }
        }
    }
}
