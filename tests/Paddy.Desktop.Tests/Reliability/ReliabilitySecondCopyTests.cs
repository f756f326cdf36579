using System.Diagnostics;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// Two copies of the game on one data folder: the later one says so and stops before it reads or writes
/// anything, so the progress of the one already running is never written over; a copy that died holds nothing.
/// </summary>
public sealed class ReliabilitySecondCopyTests : IDisposable
{
    /// <summary>
    /// Written without spaces, unlike the game's own saves, so even a save of the same values would
    /// change the text and be noticed.
    /// </summary>
    const string Progress = "{\"int\":{\"Level\":21,\"Plant\":12}}";
    readonly string root = DesktopProcess.TempFolder();
    readonly string data;

    public ReliabilitySecondCopyTests()
    {
        data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        File.WriteAllText(Path.Combine(data, PreferenceFile.FileName), Progress);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Besides the lock and the progress, the folder holds what the second copy left: nothing, or its call to the running copy.
    void AssertRefusedAndProgressUntouched(int code, string output, string err, params string[] left)
    {
        Assert.True(code == 3, $"exit code {code}: {err}");
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.Contains(data, told);
        Assert.Contains("in use by another running copy", told);
        Assert.Empty(output);
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(data, PreferenceFile.FileName)));
        Assert.Equal(left.Append(DataFolderLock.FileName).Append(PreferenceFile.FileName).Order(), Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_headless_copy_stops_with_code_3_and_leaves_the_progress_as_it_was()
    {
        // This test stands for the copy that is already playing.
        using var running = DataFolder.Lock(data, _ => { });

        // The options ask for real play, so a copy that went past the lock would have progress to
        // save.
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90),
            "--headless", "--autoplay", "--levels", "22", "--data-dir", data, "--quit-after", "60");

        AssertRefusedAndProgressUntouched(code, output, err);
    }

    [WindowFact]
    public void A_second_window_copy_says_so_on_screen_then_stops_with_code_3()
    {
        using var running = DataFolder.Lock(data, _ => { });

        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90), "--autoplay", "--levels", "1", "--data-dir", data, "--quit-after", "60");

        // This test's lock is no game, and never takes the call.
        AssertRefusedAndProgressUntouched(code, output, err, DataFolderLock.CallName);
    }

    [Fact]
    public void A_copy_killed_while_it_played_leaves_nothing_that_stops_the_next()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The large frame count keeps this copy running until it is killed.
        foreach (var a in new[] { DesktopProcess.Program, "--headless", "--data-dir", data, "--quit-after", "100000" }) info.ArgumentList.Add(a);
        using (var first = Process.Start(info)!)
        {
            var held = Stopwatch.StartNew();
            while (!HeldByAnother())
            {
                // Also ends the wait at once if the first copy has already exited, instead of
                // using up the full minute.
                Assert.True(held.Elapsed < TimeSpan.FromSeconds(60) && !first.HasExited, "the first copy never held its data folder");
                Thread.Sleep(50);
            }
            // NOTE: on Linux Process.Kill sends SIGKILL: the copy gets no chance to let anything go.
            first.Kill();
            // Kill only asks for the end; the system frees what the process held once it is really
            // gone, so the next copy must not start earlier.
            first.WaitForExit();
        }

        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--data-dir", data, "--quit-after", "3");

        Assert.True(code == 0, err);
        Assert.Equal("", err);
        // The space after the colon is not in Progress, so this shows that the new copy saved the
        // file and kept level 21.
        Assert.Contains("\"Level\": 21", File.ReadAllText(Path.Combine(data, PreferenceFile.FileName)));
    }

    /// <summary>
    /// Finds out by trying to take the lock. A lock that is gained is let go at once, so the probe
    /// does not keep the folder itself, and an exception of another kind fails the test.
    /// </summary>
    bool HeldByAnother()
    {
        try
        {
            DataFolder.Lock(data, _ => { })?.Dispose();
            return false;
        }
        catch (DataFolderInUseException)
        {
            return true;
        }
    }
}
