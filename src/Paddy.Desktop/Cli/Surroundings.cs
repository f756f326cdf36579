using Paddy.Desktop.Window;
using Paddy.Engine;

namespace Paddy.Desktop.Cli;

/// <summary>
/// What the machine must offer before the game starts: a screenshot folder that can be written, when
/// one is asked for, and a display for the window. Checked before anything native is touched.
/// </summary>
public static class Surroundings
{
    /// <summary>The first problem found, in one line, or null.</summary>
    public static string? Problem(DesktopOptions options)
    {
        if (options.ScreenshotDir != null)
        {
            try
            {
                WritableFolder.Ensure(options.ScreenshotDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"the screenshot folder {options.ScreenshotDir} cannot be used ({e.Message})";
            }
        }
        return options.Headless ? null : DisplayCheck.Problem(Environment.GetEnvironmentVariable);
    }
}
