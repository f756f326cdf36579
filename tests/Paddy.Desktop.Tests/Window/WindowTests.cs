/*
 * Starts the built game as its own process with a time limit and judges it from outside, by its
 * exit code, error output, screenshots and saved preferences. Each run gets fresh temporary
 * folders, so nothing stored by an earlier run can influence it. The helpers at the end compare
 * sampled pixels, which tells a drawn screen from a blank one and a moving menu from a still one.
 */
using Paddy.Desktop.Window;
using SkiaSharp;

namespace Paddy.Desktop.Tests.Window;

public class WindowTests
{
    [WindowFact]
    public void The_game_opens_a_window_and_draws_its_screens()
    {
        var shots = DesktopProcess.TempFolder();
        var data = DesktopProcess.TempFolder();
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90),
            "--data-dir", data, "--screenshot-dir", shots, "--screenshot-every", "2", "--quit-after", "7", "--lang", "vi");
        Assert.True(code == 0, err);
        var files = Directory.GetFiles(shots, "*.png");
        // Without a file the loop below would check nothing and pass.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            using var bitmap = SKBitmap.Decode(file);
            Assert.True(Colours(bitmap) > 50, $"{Path.GetFileName(file)} looks blank");
        }
        // Quitting writes the progress file, with the texts of the chosen language.
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("Chọn màn chơi", prefs);
        // And where the window was, for the next run to open it there.
        Assert.Contains($"\"{WindowPlacement.WidthKey}\": ", prefs);
    }

    [WindowFact]
    public void The_very_first_frame_shows_the_first_screen()
    {
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), new Dictionary<string, string> { ["PADDY_REPORT_STARTUP"] = "1" },
            "--data-dir", DesktopProcess.TempFolder(), "--quit-after", "1");
        Assert.True(code == 0, err);
        Assert.Contains(DesktopProcess.Lines(err), l => l.StartsWith("paddy: first frame after ", StringComparison.Ordinal) && l.EndsWith(" ms, showing Loading", StringComparison.Ordinal));
    }

    /// <summary>Left alone, the menu still moves: screenshots a second apart differ.</summary>
    [WindowFact]
    public void The_menu_moves_from_one_second_to_the_next()
    {
        var shots = DesktopProcess.TempFolder();
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90),
            "--data-dir", DesktopProcess.TempFolder(), "--screenshot-dir", shots, "--screenshot-every", "1", "--quit-after", "10", "--lang", "en");
        Assert.True(code == 0, err);
        // The first screen fills a bar for about five seconds; the menu follows.
        var menu = Directory.GetFiles(shots, "*.png").Order().TakeLast(3).Select(SKBitmap.Decode).ToArray();
        // Order sorts the paths as text, so these are the latest shots only while the file names
        // sort by time.
        Assert.Equal(3, menu.Length);
        for (var i = 1; i < menu.Length; i++)
            Assert.True(Differing(menu[i - 1], menu[i]) > 500, $"shot {i} of the menu is the one before it");
    }

    /// <summary>
    /// Samples one pixel in sixteen, so the 500 asked for above stand for some 8000 pixels. The
    /// size comes from the first bitmap; the second must be at least as large.
    /// </summary>
    static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y += 4)
            for (var x = 0; x < a.Width; x += 4)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) n++;
        return n;
    }

    /// <summary>
    /// Counts distinct colours on a 16-pixel grid, 3600 samples for 1280 by 720; a screen of one
    /// flat colour gives 1.
    /// </summary>
    static int Colours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 16)
            for (var x = 0; x < bitmap.Width; x += 16)
                seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
