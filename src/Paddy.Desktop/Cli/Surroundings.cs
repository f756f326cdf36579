using Paddy.Desktop.Window;
using Paddy.Engine;

namespace Paddy.Desktop.Cli;

/// <summary>
/// What the machine must offer before the game starts: a data folder that is a folder when one is named,
/// a screenshot folder that can be written when one is asked for, and a display for the window. Checked
/// before anything native is touched.
/// </summary>
public static class Surroundings
{
    /// <summary>The first problem found, in one line, or null.</summary>
    public static string? Problem(DesktopOptions options)
    {
        // A file, a device or a pipe named as the data folder is a slip of the command line, not a folder to pass over.
        if (options.DataDir != null && WritableFolder.NotAFolder(options.DataDir) is { } notAFolder)
            return $"--data-dir {options.DataDir} {notAFolder}";
        if (options.ScreenshotDir != null)
        {
            try
            {
                WritableFolder.Ensure(options.ScreenshotDir);
            }
            catch (StorageException e)
            {
                return $"the screenshot folder {options.ScreenshotDir} cannot be used ({e.Message})";
            }
        }
        return options.Headless ? null : DisplayCheck.Problem(Environment.GetEnvironmentVariable);
    }
}
