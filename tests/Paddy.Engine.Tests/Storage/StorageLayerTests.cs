/*
 * Plants pipes, folders, devices and links where DocumentFolder, RunLog and the folder lock expect
 * a regular file, then checks that each refuses, says why and leaves the planted thing standing.
 * Plant makes the obstacle and returns the type that TypeOf must still find afterwards, and Said
 * gives the words expected in the message. Other tests cover writing through good links, calls
 * between copies of the game, name rules and playing on without saving. The helpers run mkfifo,
 * mknod and stat, so the tests need a Unix system that has them.
 */
using System.Diagnostics;
using System.Text;

namespace Paddy.Engine.Tests;

/// <summary>
/// The one rule of the storage layer for every file but the preferences (which have tests of their own):
/// a link to a regular file is written through, anything else at a name is refused with one line and
/// left as it was; names are matched whole; the lock never opens what could hold it forever.
/// </summary>
public sealed class StorageLayerTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    static bool IsRoot => string.Equals(Environment.UserName, "root", StringComparison.Ordinal);

    /// <summary>
    /// Runs a tool and fails the test if it fails; otherwise an obstacle that was never made could
    /// look like one that was replaced.
    /// </summary>
    static void Run(string program, params string[] args)
    {
        using var p = Process.Start(program, args);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>The file type as the system's own tool names it ("fifo", "directory", "character special file").</summary>
    static string TypeOf(string path)
    {
        // Without -L, stat describes a link itself and not its target, which is why callers pass
        // the target's path for most links.
        var info = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var p = Process.Start(info)!;
        // The output is read to its end before waiting, so the child cannot block on a full pipe.
        var type = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return type;
    }

    public static TheoryData<string> Refused()
    {
        var kinds = new TheoryData<string> { "a pipe", "a link to a pipe", "a folder", "a link to a folder", "a link to itself" };
        // Only root may make a device node; the node is the test's own, in its own folder.
        if (IsRoot)
        {
            kinds.Add("a device");
            kinds.Add("a link to a device");
        }
        return kinds;
    }

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>; returns what must still stand there afterwards.</summary>
    string Plant(string kind, string path)
    {
        // Links point to this one fixed name, so a test can plant one link kind in its folder, and
        // can find the target without being told the path.
        var elsewhere = temp.File("elsewhere");
        switch (kind)
        {
            case "a pipe":
                Run("mkfifo", path);
                return "fifo";
            case "a link to a pipe":
                Run("mkfifo", elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                return "fifo";
            case "a folder":
                Directory.CreateDirectory(path);
                return "directory";
            case "a link to a folder":
                Directory.CreateDirectory(elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                return "directory";
            case "a link to itself":
                // Following this link leads back to it without end, so the system gives up with an
                // error and there is no target whose type could be read.
                File.CreateSymbolicLink(path, path);
                return "symbolic link";
            case "a device":
                Run("mknod", path, "c", "1", "3");
                return "character special file";
            // Takes "a link to a device" and also any kind not listed above, so a new kind needs
            // its own case before this one.
            default:
                Run("mknod", elsewhere, "c", "1", "3");
                File.CreateSymbolicLink(path, elsewhere);
                return "character special file";
        }
    }

    /// <summary>
    /// The messages name an obstacle just as the test kinds do, except for the circular link, which
    /// has a wording of its own.
    /// </summary>
    static string Said(string kind) => kind == "a link to itself" ? "a link that leads round in a circle" : kind;

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_document_is_never_written_over_what_is_no_regular_file_and_says_so_once(string kind)
    {
        var folder = new DocumentFolder(temp.File("replays"));
        var told = new List<string>();
        folder.Problem += told.Add;
        Directory.CreateDirectory(folder.Folder);
        var last = Path.Combine(folder.Folder, "last.json");
        var type = Plant(kind, last);

        // Two saves meet the same obstacle, so that the single report below shows the second one
        // was not told again.
        folder.Save("last", "{\"a\":1}");
        folder.Save("last", "{\"a\":2}");

        // For a link with a target the type is read at "elsewhere". "a link to itself" does not
        // begin with "a link to a", so there the link's own name is examined.
        Assert.Equal(type, TypeOf(kind.StartsWith("a link to a", StringComparison.Ordinal) ? temp.File("elsewhere") : last));
        Assert.Contains($"cannot save {last} (is not a file but {Said(kind)}", Assert.Single(told));
        // A refused save must clear up after itself or not begin, leaving no temporary file.
        Assert.Empty(Directory.GetFiles(folder.Folder, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void The_log_is_never_written_over_what_is_no_regular_file_and_says_why(string kind)
    {
        var log = temp.File(RunLog.FileName);
        var type = Plant(kind, log);

        // Start does not throw on an obstacle: the caller gets a null log and the reason, and can
        // run on without a log.
        Assert.Null(RunLog.Start(temp.Path, "a run", out var problem));

        Assert.Equal(type, TypeOf(kind.StartsWith("a link to a", StringComparison.Ordinal) ? temp.File("elsewhere") : log));
        Assert.Contains($"cannot keep {log}", problem);
        Assert.Contains(Said(kind), problem);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp"));
    }

    [Fact]
    public void The_log_is_written_through_a_link_to_a_regular_file()
    {
        File.WriteAllText(temp.File("kept.log"), "== an earlier run\n");
        File.CreateSymbolicLink(temp.File(RunLog.FileName), temp.File("kept.log"));

        var log = RunLog.Start(temp.Path, "this run", out var problem);
        log!.Add("a line");

        Assert.Null(problem);
        Assert.Equal("== an earlier run\n== this run\na line\n", File.ReadAllText(temp.File("kept.log")));
        // LinkTarget is null for a regular file, so this fails if the link was replaced by a new
        // file instead of being written through.
        Assert.NotNull(new FileInfo(temp.File(RunLog.FileName)).LinkTarget);
    }

    [Fact]
    public void A_call_is_heard_once_by_the_copy_that_holds_the_folder_and_only_by_it()
    {
        using var held = DataFolderLock.Take(temp.Path);
        var readOnly = DataFolderLock.ReadOnly(temp.Path);

        Assert.False(held.Called());
        Assert.True(DataFolderLock.Call(temp.Path));
        // The read-only copy asks before the holder does, which shows that it neither hears the
        // call nor uses it up.
        Assert.False(readOnly.Called());
        Assert.True(held.Called());
        // Hearing a call clears it, so a second question gets no. The folder listing then shows
        // that no trace of the call is left on disk.
        Assert.False(held.Called());
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_call_left_for_a_copy_that_has_ended_is_taken_away_by_the_next()
    {
        // Call succeeds although nobody holds the folder, so it leaves something behind that Take
        // must remove, or the new holder would hear a call not meant for it.
        Assert.True(DataFolderLock.Call(temp.Path));

        using var held = DataFolderLock.Take(temp.Path);

        Assert.False(held.Called());
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_document_is_written_through_a_link_to_a_regular_file_and_never_through_a_planted_temporary_name()
    {
        var folder = new DocumentFolder(temp.File("replays"));
        Directory.CreateDirectory(folder.Folder);
        File.WriteAllText(temp.File("kept.json"), "old");
        File.CreateSymbolicLink(Path.Combine(folder.Folder, "last.json"), temp.File("kept.json"));
        File.WriteAllText(temp.File("precious"), "not to be touched");
        // The planted name stands beside the link's target, not beside the link. A save that
        // simply opened it for writing would follow it and overwrite "precious".
        File.CreateSymbolicLink(temp.File("kept.json.tmp"), temp.File("precious"));
        var told = new List<string>();
        folder.Problem += told.Add;

        folder.Save("last", "{\"a\":1}");

        Assert.Equal("{\"a\":1}", File.ReadAllText(temp.File("kept.json")));
        Assert.NotNull(new FileInfo(Path.Combine(folder.Folder, "last.json")).LinkTarget);
        Assert.Equal("not to be touched", File.ReadAllText(temp.File("precious")));
        Assert.Empty(told);
    }

    // Names that must never stand in a path, and the longest each rule takes.
    [Theory]
    [InlineData("rb\n", 32)]
    [InlineData("rb\r\n", 32)]
    [InlineData("best-rb\n-level-1", 100)]
    [InlineData("last\n", 100)]
    [InlineData("../prefs", 100)]
    [InlineData("-leading", 32)]
    [InlineData("", 32)]
    [InlineData("rïver", 32)]
    [InlineData("abcdefghijabcdefghijabcdefghijabc", 32)]
    public void A_name_is_matched_whole_so_that_no_final_newline_passes(string name, int longest)
    {
        // In .NET a pattern ending in $ also matches before a final newline, so "rb\n" would slip
        // through such a rule. The last name has 33 letters against a limit of 32.
        Assert.False(StorageName.Is(name, longest));
        // A plain name must pass under the same limit, so that a rule refusing everything would
        // not satisfy the test.
        Assert.True(StorageName.Is(name.Length > 1 ? "rb" : "a", longest));
    }

    // Loading what may wait forever must come back; a hang fails the test instead of stopping the run.
    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to a pipe")]
    [InlineData("a folder")]
    [InlineData("a link to itself")]
    public async Task A_lock_that_is_no_file_is_refused_before_it_is_opened(string kind)
    {
        // The lock sits in a folder of its own, which keeps a link's target outside the folder
        // being locked.
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        Plant(kind, Path.Combine(data, DataFolderLock.FileName));

        // Runs on another thread because opening a pipe can block for good, and a blocked call
        // could not be timed from here.
        var take = Task.Run(() => Assert.Throws<StorageException>(() => DataFolderLock.Take(data)));
        // WhenAny returns whichever task ended first, so this is false when the 30 seconds ran out
        // before the lock came back.
        var done = await Task.WhenAny(take, Task.Delay(TimeSpan.FromSeconds(30))) == take;
        // A lock that hangs on a pipe is let go by a writer, so that the test run can end.
        if (!done) await using (new FileStream(File.Exists(temp.File("elsewhere")) ? temp.File("elsewhere") : Path.Combine(data, DataFolderLock.FileName), FileMode.Open, FileAccess.Write)) { }

        Assert.True(done, "the lock's open did not come back");
        Assert.Contains($"its paddy.lock is not a file but {Said(kind)}", (await take).Message);
    }

    public static TheoryData<string> StrangeLocks() => ["a pipe", "a folder", "a link to itself", "a link into a missing folder"];

    [Theory]
    [MemberData(nameof(StrangeLocks))]
    public async Task A_folder_that_cannot_be_held_is_read_for_its_progress_and_never_written(string kind)
    {
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        // Plant does not know this kind and would take its default branch, so the link to a
        // missing target is made here.
        if (kind == "a link into a missing folder") File.CreateSymbolicLink(lockPath, temp.File("unplugged/paddy.lock"));
        else Plant(kind, lockPath);
        var saved = new PreferenceData();
        saved.Ints["Level"] = 4;
        File.WriteAllBytes(Path.Combine(data, PreferenceFile.FileName), PreferenceFile.Serialize(saved));
        // Taken after the obstacle and the progress file are in place, so any lock, backup or
        // temporary file added later shows as a difference.
        var before = Directory.GetFileSystemEntries(data);
        var told = new List<string>();

        var taken = Task.Run(() => DataFolder.Lock(data, told.Add));
        Assert.True(await Task.WhenAny(taken, Task.Delay(TimeSpan.FromSeconds(30))) == taken, "the lock did not come back");
        using var folder = (await taken)!;
        // The folder could not be held, so the file is opened read-only: Load still works, and
        // Save must leave the stored level at 4 although 5 is handed to it.
        var file = new PreferenceFile(folder.Folder, readOnly: !folder.Held);
        var loaded = file.Load();
        loaded.Ints["Level"] = 5;
        file.Save(loaded);

        Assert.False(folder.Held);
        Assert.Equal(4, PreferenceFile.Parse(File.ReadAllBytes(Path.Combine(data, PreferenceFile.FileName)))!.Ints["Level"]);
        Assert.Equal(before, Directory.GetFileSystemEntries(data));
        Assert.Contains($"playing on from the progress in {data}, without saving", Assert.Single(told));
    }

    [Fact]
    public void The_layers_refusals_are_in_the_games_own_words()
    {
        File.WriteAllText(temp.File("a-file"), "");
        var told = new List<string>();

        // Unlike a folder that has only a strange lock, this path cannot exist below a regular
        // file. There is no progress to read, so the result is null and play goes on unsaved.
        Assert.Null(DataFolder.Lock(temp.File("a-file/data"), told.Add));
        var refused = Assert.Throws<StorageException>(() => WritableFolder.Ensure(temp.File("a-file")));

        Assert.Equal($"cannot keep progress in {temp.File("a-file/data")} (files cannot be made in it: a folder on its way is missing or is no folder); playing on without saving", Assert.Single(told));
        Assert.Equal("is not a folder but a file", refused.Message);
        Assert.Equal("is empty", StoredFile.Read(temp.File("a-file"), 10).Fault);
        Assert.Equal(Encoding.UTF8.GetBytes("x"), File.ReadAllBytes(WriteThrough()));
    }

    /// <summary>
    /// Writes to a name that does not exist yet and returns its path, so that the caller can write
    /// and read back in one expression.
    /// </summary>
    string WriteThrough()
    {
        StoredFile.Write(temp.File("new"), "x"u8);
        return temp.File("new");
    }
}
