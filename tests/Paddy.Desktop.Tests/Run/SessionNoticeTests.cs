/*
 * Starts a headless session on a data folder prepared in one of several states, then checks the
 * notice on the session's board and the log left behind. Each case names a state and the notice it
 * must raise, with "-" for none. The log is read only after the session has been disposed, and it
 * must repeat the terminal's messages between its title line and its exit line.
 */
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Run;

/// <summary>What the data folder or the progress in it did to a run is told in the window too, and the run is logged where it is held.</summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class SessionNoticeTests : IDisposable
{
    readonly string data = DesktopProcess.TempFolder();

    /// <summary>
    /// The read-only case takes away the right to write, without which the files inside could not
    /// be deleted, so the rights are given back first. Windows has no such modes and the call would
    /// throw there.
    /// </summary>
    public void Dispose()
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(data, recursive: true);
    }

    string In(string name) => Path.Combine(data, name);

    public static TheoryData<string, string> Folders()
    {
        var cases = new TheoryData<string, string>
        {
            { "a good folder", "-" },
            { "a lock that is a folder", "NotSavingLock" },
            { "progress damaged, with a good backup", "ProgressRestored" },
            { "progress and its backup damaged", "ProgressAfresh" },
            { "progress with a value no store holds", "ProgressPartly" },
            { "progress beyond the game", "ProgressClamped" },
        };
        // Permissions stop every user but root.
        if (!string.Equals(Environment.UserName, "root", StringComparison.Ordinal)) cases.Add("a read-only folder", "NotSavingFolder");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_folder_and_the_progress_found_in_it_are_noticed_and_a_held_folder_keeps_the_log(string kind, string expected)
    {
        var good = "{\"int\":{\"Level\":3,\"Plant\":5}}";
        switch (kind)
        {
            // A folder where the lock file belongs keeps the lock from being taken, so the run
            // goes on without saving.
            case "a lock that is a folder": Directory.CreateDirectory(In(DataFolderLock.FileName)); break;
            case "progress damaged, with a good backup":
                File.WriteAllText(In("prefs.json"), "{\"int\":");
                File.WriteAllText(In("prefs.json.bak"), good);
                break;
            case "progress and its backup damaged":
                File.WriteAllText(In("prefs.json"), "{\"int\":");
                // This backup is well-formed JSON but an array instead of an object, so it is no
                // more use than the cut-off main file.
                File.WriteAllText(In("prefs.json.bak"), "[]");
                break;
            // The number 5 stands where a text belongs, while the level beside it is sound; hence
            // progress that is kept only in part.
            case "progress with a value no store holds": File.WriteAllText(In("prefs.json"), "{\"int\":{\"Level\":3},\"string\":{\"name\":5}}"); break;
            case "progress beyond the game": File.WriteAllText(In("prefs.json"), "{\"int\":{\"Level\":99,\"Plant\":5}}"); break;
            case "a read-only folder":
                // The file has to be written before the folder loses its write permission.
                File.WriteAllText(In("prefs.json"), good);
                File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }
        var terminal = new StringWriter();
        var messages = new Messages(terminal, []);

        using (var session = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data }, new SilentAudioBackend(), messages))
        {
            var up = new List<Notice>();
            session.World.Run.Single<NoticeBoard>()!.CopyTo(up);
            // Single also fails when a second notice is up, so each state must raise exactly the
            // one named.
            Assert.Equal(expected, up.Count == 0 ? "-" : Assert.Single(up).Name);
            // Told while the session still holds the folder, so that the exit line gets into the
            // log.
            messages.Ended(0);
            session.World.Shutdown();
        }

        // In the two cases that cannot save, the folder is not held and no log file may appear in
        // it.
        var held = expected is not ("NotSavingLock" or "NotSavingFolder");
        Assert.Equal(held, File.Exists(In(RunLog.FileName)));
        if (!held) return;
        var log = File.ReadAllLines(In(RunLog.FileName));
        Assert.StartsWith("== ", log[0]);
        // Both sides are cut down to the bare message: "paddy: " goes from the terminal's lines
        // and the nine characters of a time such as "07:08:09 " from the log's.
        Assert.Equal(DesktopProcess.Lines(terminal.ToString()).Select(l => l["paddy: ".Length..]), log[1..^1].Select(l => l[9..]));
        Assert.EndsWith(" ended with exit code 0", log[^1]);
    }
}
