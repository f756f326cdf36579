/*
 * Checks on a real file system how PreferenceFile loads and saves when the main file or its backup
 * is a link, a pipe, a folder or otherwise unreadable. Each test lays out the data folder first,
 * then goes through Open, Load and mostly Save, and at last inspects the entries on disk and the
 * messages in the shared problems list. xUnit makes a new instance for each test case, so neither
 * the folder nor the list carries over. Links, /dev/zero, mkfifo and file modes tie the tests to
 * Unix-like systems.
 */
using System.Diagnostics;

namespace Paddy.Engine.Tests;

/// <summary>
/// Preference files that are not plain files: links (to a device, to a huge file, to nowhere, to a file
/// elsewhere), pipes, and backups that cannot be read. None may freeze the game, eat its memory, or cost
/// the player a backup; saves through a link write what it points to.
/// </summary>
public sealed class ReliabilityPreferenceOddFileTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<string> problems = new();

    public void Dispose() => temp.Dispose();

    string Data => temp.File("data");

    /// <summary>
    /// Files opened in one test report to the same list, so a problem met by a second Open counts
    /// in the later asserts too. The clock is fixed, so the time given to the file is the same on
    /// every run.
    /// </summary>
    PreferenceFile Open()
    {
        var file = new PreferenceFile(Data, () => new DateTime(2025, 3, 4, 5, 6, 7));
        file.Problem += problems.Add;
        return file;
    }

    static PreferenceData Progress(int level)
    {
        var d = new PreferenceData();
        d.Ints["Level"] = level;
        return d;
    }

    /// <summary>
    /// Reads the bytes directly instead of through Load, so no fallback to the backup can hide what
    /// the file at this path holds.
    /// </summary>
    static int LevelIn(string path) => PreferenceFile.Parse(File.ReadAllBytes(path))!.Ints["Level"];

    // Loading what may wait or read forever must come back; a hang fails the test instead of stopping the run.
    static PreferenceData LoadInTime(PreferenceFile file)
    {
        var load = Task.Run(file.Load);
        Assert.True(load.Wait(TimeSpan.FromSeconds(60)), "the load did not come back");
        return load.Result;
    }

    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", path);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    [InlineData("a link to an endless device")]
    [InlineData("a link to a 100 MB file")]
    [InlineData("a pipe nobody writes to")]
    public void AFileThatIsEndlessOrTooLargeIsSetAsideAndTheBackupLoads(string kind)
    {
        Directory.CreateDirectory(Data);
        var main = Path.Combine(Data, PreferenceFile.FileName);
        switch (kind)
        {
            case "a link to an endless device":
                File.CreateSymbolicLink(main, "/dev/zero");
                break;
            case "a link to a 100 MB file":
                // SetLength gives the file 100 × 1,048,576 = 104,857,600 bytes without writing
                // them here, and the using closes it before the link is made.
                using (var big = new FileStream(temp.File("big"), FileMode.Create)) big.SetLength(100 << 20);
                File.CreateSymbolicLink(main, temp.File("big"));
                break;
            case "a pipe nobody writes to":
                MakeFifo(main);
                break;
        }
        File.WriteAllBytes(main + ".bak", PreferenceFile.Serialize(Progress(5)));
        var file = Open();

        var loaded = LoadInTime(file);

        Assert.Equal(5, loaded.Ints["Level"]);
        Assert.Equal("backup", file.LoadedFrom);
        Assert.Single(problems);
        Assert.Single(Directory.GetFileSystemEntries(Data, "prefs.json.corrupt-*"));
        // With the odd entry out of the way a save must work again: 6 comes back through a newly
        // opened file, and the problem count stays at the one from the first load.
        file.Save(Progress(6));
        Assert.Equal(6, Open().Load().Ints["Level"]);
        Assert.Single(problems);
    }

    /// <summary>
    /// Pairs each kind with a damaged and a good main file, since the backup is moved aside in the
    /// first case and left in place in the second: four cases as root, six otherwise.
    /// </summary>
    public static TheoryData<string, bool> UnreadableBackups()
    {
        var kinds = new List<string> { "a folder", "a link to itself" };
        // Permissions stop every user but root.
        if (!string.Equals(Environment.UserName, "root", StringComparison.Ordinal)) kinds.Add("no read permission");
        var cases = new TheoryData<string, bool>();
        foreach (var kind in kinds)
        {
            cases.Add(kind, true);
            cases.Add(kind, false);
        }
        return cases;
    }

    /// <summary>Puts a backup that cannot be read in place; returns how to tell later that it is still whole.</summary>
    Func<string, bool> UnreadableBackup(string kind)
    {
        var backup = Path.Combine(Data, "prefs.json.bak");
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(backup);
                File.WriteAllText(Path.Combine(backup, "inside"), "kept");
                // The check takes a path because the backup may have been renamed by then.
                return at => File.ReadAllText(Path.Combine(at, "inside")) == "kept";
            case "a link to itself":
                File.CreateSymbolicLink(backup, backup);
                // Reads the link's own text, not what it leads to, so the stored path still
                // matches after a rename.
                return at => new FileInfo(at).LinkTarget == backup;
            default:
                File.WriteAllBytes(backup, PreferenceFile.Serialize(Progress(5)));
                File.SetUnixFileMode(backup, UnixFileMode.None);
                return at =>
                {
                    File.SetUnixFileMode(at, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                    return LevelIn(at) == 5;
                };
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableBackups))]
    public void ABackupThatCannotBeReadIsNeverReplaced(string kind, bool mainDamaged)
    {
        Directory.CreateDirectory(Data);
        var main = Path.Combine(Data, PreferenceFile.FileName);
        if (mainDamaged) File.WriteAllText(main, "garbage");
        else File.WriteAllBytes(main, PreferenceFile.Serialize(Progress(3)));
        var whole = UnreadableBackup(kind);
        var file = Open();

        var loaded = file.Load();
        // Two saves, because a save keeps the data before it as the backup. If the unreadable file
        // were overwritten, the permission case would find an older level there, such as 4 after
        // the saves of 4 and 5, and not the 5 it was written with.
        file.Save(Progress(mainDamaged ? 1 : 4));
        file.Save(Progress(mainDamaged ? 2 : 5));

        Assert.Equal(mainDamaged ? 2 : 5, LevelIn(main));
        // Damaged, it was moved out of the way at the load; with a good file it stayed where it was.
        var backup = mainDamaged ? Assert.Single(Directory.GetFileSystemEntries(Data, "prefs.json.unreadable-*")) : file.BackupPath;
        Assert.True(whole(backup), $"{kind}: the backup was replaced");
        if (mainDamaged)
        {
            Assert.Empty(loaded.Ints);
            var told = Assert.Single(problems);
            Assert.Contains("could not be read", told);
        }
        else
        {
            Assert.Equal(3, loaded.Ints["Level"]);
            Assert.Empty(problems);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavesThroughALinkWriteWhereItPointsAndKeepTheLink(bool targetExists)
    {
        Directory.CreateDirectory(Data);
        var elsewhere = Directory.CreateDirectory(temp.File("synced")).FullName;
        var target = Path.Combine(elsewhere, "paddy.json");
        if (targetExists) File.WriteAllBytes(target, PreferenceFile.Serialize(Progress(7)));
        var link = Path.Combine(Data, PreferenceFile.FileName);
        // A relative target counts from the folder that holds the link, so ".." leads from data to
        // its sibling synced, whatever the working directory is.
        File.CreateSymbolicLink(link, Path.Combine("..", "synced", "paddy.json"));
        var file = Open();

        var loaded = file.Load();
        file.Save(Progress(8));
        file.Save(Progress(9));

        // Without a target the link dangles and the load gives empty data, so Level falls back to
        // 0.
        Assert.Equal(targetExists ? 7 : 0, loaded.Ints.GetValueOrDefault("Level"));
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(9, LevelIn(target));
        Assert.Equal(8, LevelIn(file.BackupPath));
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
        Assert.Empty(problems);
    }

    [Fact]
    public void ALinkToAFolderThatIsNotThereSaysOnceThatSavesFailAndLeavesNoTemporaryFiles()
    {
        Directory.CreateDirectory(Data);
        var link = Path.Combine(Data, PreferenceFile.FileName);
        // Neither parent folder is ever made, so both saves below fail, yet only one message may
        // come.
        var nowhere = temp.File("unplugged/drive/prefs.json");
        File.CreateSymbolicLink(link, nowhere);
        var file = Open();

        Assert.Empty(file.Load().Ints);
        file.Save(Progress(1));
        file.Save(Progress(2));

        var told = Assert.Single(problems);
        Assert.Contains(nowhere, told);
        Assert.Contains("without saving", told);
        Assert.Equal(nowhere, new FileInfo(link).LinkTarget);
        // The link is the only entry left, which rules out a backup as well as temporary files.
        Assert.Equal(new[] { link }, Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void TheTemporaryFilesOfAFailedSaveAreRemovedAtTheNextStart()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllBytes(Path.Combine(Data, "prefs.json"), PreferenceFile.Serialize(Progress(3)));
        // One leftover is JSON cut off in the middle, the other is not JSON at all. Load must
        // clear both without a save, take neither for data and report nothing.
        File.WriteAllText(Path.Combine(Data, "prefs.json.tmp"), "{\"int\":{\"Level\":");
        File.WriteAllBytes(Path.Combine(Data, "prefs.json.bak.tmp"), new byte[77]);
        var file = Open();

        Assert.Equal(3, file.Load().Ints["Level"]);

        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
        Assert.Empty(problems);
    }
}
