namespace Paddy.Engine;

/// <summary>The per-user folder where the game keeps its files.</summary>
public static class DataFolder
{
    public const string AppFolderName = "PaddyDefence";

    /// <summary>
    /// The override when given, else the platform's per-user data folder (XDG data home on Linux,
    /// the application data folder on Windows, Application Support on macOS). Always absolute.
    /// </summary>
    public static string Resolve(string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var platformFolder = OperatingSystem.IsWindows()
            ? Environment.SpecialFolder.ApplicationData
            : Environment.SpecialFolder.LocalApplicationData;
        // NOTE: checked before it is made: a relative home (HOME=somewhere) would be made inside the working folder.
        var asked = Environment.GetFolderPath(platformFolder, Environment.SpecialFolderOption.DoNotVerify);
        var baseFolder = Path.IsPathRooted(asked)
            ? Environment.GetFolderPath(platformFolder, Environment.SpecialFolderOption.Create)
            : "";
        if (string.IsNullOrEmpty(baseFolder))
        {
            // No usable home: fall back to the temporary folder rather than the working folder.
            baseFolder = Path.GetTempPath();
        }
        return Path.GetFullPath(Path.Combine(baseFolder, AppFolderName));
    }
}
