/*
 * Checks where a message goes: to the terminal, to the log in the data folder and to the notice
 * board. Messages writes to a StringWriter and takes its time from a fixed clock, so the tests can
 * compare whole lines. What is told before StartLog is kept and written once the log opens, and
 * StopLog ends the logging while the terminal goes on.
 */
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Run;

/// <summary>Every message is a terminal line at once, a line in paddy.log while the data folder is held, and a notice where it has one.</summary>
public sealed class MessagesTests : IDisposable
{
    readonly string root = DesktopProcess.TempFolder();
    readonly StringWriter terminal = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    Messages At(int hour) => new(terminal, ["--lang", "vi", "--data-dir", "a folder"], () => new DateTime(2031, 5, 6, hour, 8, 9));

    string[] Log(string folder) => File.ReadAllLines(Path.Combine(folder, RunLog.FileName));

    [Fact]
    public void A_message_is_on_the_terminal_at_once_and_in_the_log_once_the_folder_is_held_until_it_is_let_go()
    {
        var messages = At(7);
        var notice = Notice.ForAMoment("sound", new Bilingual("no sound", "không tiếng"));

        // Tell puts "paddy: " in front for the terminal, while text sent through a writer brings
        // its own. The log drops that prefix and puts the time in its place.
        messages.Tell("early");
        messages.Writer.WriteLine("paddy: through a writer");
        messages.With(notice).Write("paddy: with its notice\r\n");
        Assert.Equal(new[] { "paddy: early", "paddy: through a writer", "paddy: with its notice" }, DesktopProcess.Lines(terminal.ToString()));
        messages.StartLog(root);
        messages.Tell("later");
        // Ended hands back the code it was given and must come before StopLog for its line to
        // reach the log.
        Assert.Equal(0, messages.Ended(0));
        messages.StopLog();
        messages.Tell("after the folder went");

        var log = Log(root);
        Assert.StartsWith($"== {GameVersion.Title} · 2031-05-06 07:08:09 ", log[0]);
        Assert.EndsWith(" · --lang vi --data-dir \"a folder\"", log[0]);
        Assert.Equal(new[] { "07:08:09 early", "07:08:09 through a writer", "07:08:09 with its notice", "07:08:09 later", "07:08:09 ended with exit code 0" }, log[1..]);
        var up = new List<Notice>();
        // Only the message written through With brought a notice, so the others must leave the
        // board alone.
        messages.Notices.CopyTo(up);
        Assert.Equal(notice, Assert.Single(up));
    }

    [Fact]
    public void A_run_refused_before_it_started_is_logged_only_in_a_folder_that_is_there_and_free()
    {
        var missing = Path.Combine(root, "missing");
        var there = Directory.CreateDirectory(Path.Combine(root, "there")).FullName;
        var held = Directory.CreateDirectory(Path.Combine(root, "held")).FullName;
        // Holds the lock as a running game would. It is released when the method ends, before
        // Dispose deletes the tree.
        using var running = DataFolderLock.Take(held);

        foreach (var folder in new[] { missing, there, held })
        {
            var messages = At(8);
            messages.Tell("no display");
            Assert.Equal(2, messages.Refused(folder, 2));
        }

        Assert.False(Directory.Exists(missing));
        Assert.Equal(new[] { "08:08:09 no display", "08:08:09 ended with exit code 2" }, Log(there)[1..]);
        Assert.False(File.Exists(Path.Combine(held, RunLog.FileName)));
        // One line for each of the three refusals: the terminal gets the message wherever the log
        // could not be written, and the exit code line goes to the log alone.
        Assert.Equal(3, DesktopProcess.Lines(terminal.ToString()).Length);
    }

    [Fact]
    public void A_log_that_cannot_be_kept_is_told_once_and_the_game_plays_on()
    {
        // A folder under the log's name makes it impossible to open a file there.
        Directory.CreateDirectory(Path.Combine(root, RunLog.FileName));
        var messages = At(9);

        messages.StartLog(root);
        messages.Tell("later");

        Assert.Equal(new[] { $"paddy: cannot keep {Path.Combine(root, RunLog.FileName)}: it is not a file but a folder, so it could not be read; playing on without a log", "paddy: later" },
            DesktopProcess.Lines(terminal.ToString()));
    }
}
