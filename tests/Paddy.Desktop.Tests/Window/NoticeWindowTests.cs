/*
 * Runs the program as separate processes and judges it by its exit code, standard error, log and
 * pixels. One test spoils the lock's place and the font, then looks for two bands in a screenshot;
 * the other starts a second process on a running window's data folder and checks both copies. The
 * pixel helpers sample fixed rectangles, so a change in the layout of the menu or the notice means
 * new coordinates here.
 */
using System.Diagnostics;
using Paddy.Desktop.Text;
using Paddy.Engine;
using SkiaSharp;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// What only the terminal and the log would say otherwise shows in the window too: bands along the foot of
/// the menus, and the second copy's own window, which calls the running copy to the front.
/// </summary>
public sealed class NoticeWindowTests : IDisposable
{
    readonly string root = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Under(string name) => Path.Combine(root, name);

    // Pixels of the cream the notices are written in.
    static bool Cream(SKColor c) => c.Red > 200 && c.Green > 190 && c.Blue > 150;

    static int CreamIn(SKBitmap shot, int x, int y, int width, int height)
    {
        var n = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
                if (Cream(shot.GetPixel(i, j))) n++;
        return n;
    }

    /// <summary>
    /// The plain mean of the three channels, 0 to 255; a rectangle without area gives NaN, which
    /// fails every comparison.
    /// </summary>
    static double Brightness(SKBitmap shot, int x, int y, int width, int height)
    {
        double sum = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var c = shot.GetPixel(i, j);
                sum += (c.Red + c.Green + c.Blue) / 3.0;
            }
        return sum / (width * height);
    }

    [WindowTheory]
    [InlineData("en")]
    [InlineData("vi")]
    public void A_folder_that_cannot_be_held_and_a_font_that_cannot_be_used_are_told_in_bands_on_the_menu(string language)
    {
        var data = Directory.CreateDirectory(Under("data-" + language)).FullName;
        // A directory standing where the lock file belongs cannot be opened as a file, whatever
        // rights the tests run with.
        Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));
        var font = Under("cut.ttf");
        // The file exists and begins as a real font does, but ends after 4096 bytes.
        File.WriteAllBytes(font, OwnFont.Read()[..4096]);
        var shots = Directory.CreateDirectory(Under("shots-" + language)).FullName;

        // The screenshot period equals the running time, so that one picture is left for
        // Assert.Single below.
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["PADDY_REPORT_STATE"] = "1" },
            "--data-dir", data, "--font", font, "--lang", language, "--quit-after", "9", "--screenshot-dir", shots, "--screenshot-every", "9");

        Assert.True(code == 0, err);
        var state = DesktopProcess.Lines(err).Last(l => l.StartsWith("paddy: state ", StringComparison.Ordinal));
        Assert.Contains(" scene=1 ", state);
        // Turns "notices=A,B" into A and B; Single also fails the test when the field is missing
        // or there twice.
        var up = state.Split(' ').Single(p => p.StartsWith("notices=", StringComparison.Ordinal))["notices=".Length..].Split(',');
        var expected = new List<string> { "NotSavingLock", "FontRefused" };
        // A machine without a sound device adds a notice of its own, expected only when standard
        // error tells of it.
        if (err.Contains("paddy: no sound device", StringComparison.Ordinal)) expected.Add("NoSound");
        Assert.Equal(expected.Order(), up.Order());
        Assert.Equal("NotSavingLock", up[0]);
        // Two bands at the foot, each dark at its edge and written on in cream; nothing of the kind above them.
        using var shot = SKBitmap.Decode(Assert.Single(Directory.GetFiles(shots, "*.png")));
        // The bands are 46 pixels apart, so a third would start at 626 - 46 = 580 and have its
        // text from 584, where the last check looks. Even with three notices up, only two bands
        // may show.
        foreach (var top in new[] { 672, 626 })
        {
            Assert.True(Brightness(shot, 146, top + 10, 16, 20) < 65, $"no dark band at {top}");
            Assert.True(CreamIn(shot, 160, top + 4, 960, 32) > 150, $"nothing written in the band at {top}");
        }
        Assert.True(CreamIn(shot, 160, 584, 960, 32) < 50, "a third band");
    }

    [DrivenWindowFact]
    public void A_second_copy_says_so_in_its_window_and_calls_the_running_copy_to_the_front()
    {
        using var running = new DrivenWindow("--lang", "vi");
        var shots = Directory.CreateDirectory(Under("second")).FullName;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopProcess.Program, "--data-dir", running.Data, "--lang", "vi", "--screenshot-dir", shots, "--screenshot-every", "1" })
            info.ArgumentList.Add(a);
        // Puts the second copy on the running copy's display, where one window can cover the
        // other.
        info.Environment["DISPLAY"] = running.Display;
        using var second = Process.Start(info)!;
        // Read from the start, so that a full error pipe cannot block the second copy while the
        // test waits on the first.
        var err = second.StandardError.ReadToEndAsync();

        running.WaitFor(w => w.Field("notices").Split(',').Contains("OpenedAgain"), "the running copy to hear the call");
        // Leaves the raised window time to be drawn. The screen is read before waiting for the
        // second copy to exit, because once that window is gone the menu would show without having
        // been raised.
        Thread.Sleep(300);
        // The running copy's menu is over the second copy's dark window: its title board shows.
        Assert.True(ScreenPixels.Brightness(running.Display, 560, 160, 160, 50) > 60, "the running copy did not come to the front");
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy stayed");

        Assert.Equal(3, second.ExitCode);
        Assert.Contains("in use by another running copy", Assert.Single(DesktopProcess.Lines(err.Result)));
        using var notice = SKBitmap.Decode(Directory.GetFiles(shots, "*.png").Order().First());
        Assert.True(Brightness(notice, 0, 0, 1280, 200) < 40, "the second copy's window is not the dark notice");
        Assert.True(CreamIn(notice, 140, 300, 1000, 120) > 1000, "the second copy's window says nothing");
        Assert.Contains("another copy was started on this data folder", File.ReadAllText(Path.Combine(running.Data, RunLog.FileName)));
        // No call file may remain in the shared folder once the call has been heard.
        Assert.False(File.Exists(Path.Combine(running.Data, DataFolderLock.CallName)));
    }
}
