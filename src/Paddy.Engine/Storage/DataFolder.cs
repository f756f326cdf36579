namespace Paddy.Engine;

/// <summary>The per-user folder where the game keeps its files.</summary>
public static class DataFolder
{
    public const string AppFolderName = "PaddyDefence";

    /// <summary>
    /// Where progress may be kept, best first: the override alone when given, else the platform's per-user
    /// data folder (XDG data home on Linux, the application data folder on Windows, Application Support
    /// on macOS) and then the temporary folder. Always absolute; nothing is made and nothing throws.
    /// </summary>
    public static IReadOnlyList<string> Candidates(string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return [Path.GetFullPath(overrideFolder)];
        var platformFolder = OperatingSystem.IsWindows()
            ? Environment.SpecialFolder.ApplicationData
            : Environment.SpecialFolder.LocalApplicationData;
        // NOTE: only rooted folders: a relative home (HOME=somewhere) would put progress inside the working folder.
        var found = new List<string>();
        foreach (var baseFolder in new[] { Environment.GetFolderPath(platformFolder, Environment.SpecialFolderOption.DoNotVerify), Path.GetTempPath() })
            if (Path.IsPathRooted(baseFolder)) found.Add(Path.GetFullPath(Path.Combine(baseFolder, AppFolderName)));
        return found;
    }

    /// <summary>
    /// Makes and locks the first candidate that can be used. Each one passed over is told once, with
    /// where progress goes instead. When none can be held, the first that holds progress is only read,
    /// and the game plays on from it without saving; null when there is none, and the game starts afresh
    /// without saving.
    /// </summary>
    /// <exception cref="DataFolderInUseException">A candidate is held by another running copy: it is never passed over for the next.</exception>
    public static DataFolderLock? Lock(string? overrideFolder, Action<string> tell)
    {
        var candidates = Candidates(overrideFolder);
        var passed = new List<string>();
        foreach (var folder in candidates)
        {
            try
            {
                var taken = DataFolderLock.Take(folder);
                if (passed.Count > 0) tell($"cannot keep progress in {string.Join(" or ", passed)}; keeping it in {folder}");
                return taken;
            }
            catch (StorageException e)
            {
                passed.Add($"{folder} ({e.Message})");
            }
        }
        if (passed.Count == 0)
        {
            tell("no folder to keep progress in; playing on without saving");
            return null;
        }
        var readable = candidates.FirstOrDefault(HoldsProgress);
        tell(readable == null
            ? $"cannot keep progress in {string.Join(" or ", passed)}; playing on without saving"
            : $"cannot keep progress in {string.Join(" or ", passed)}; playing on from the progress in {readable}, without saving");
        return readable == null ? null : DataFolderLock.ReadOnly(readable);
    }

    static bool HoldsProgress(string folder) =>
        new[] { PreferenceFile.FileName, PreferenceFile.FileName + PreferenceFile.BackupSuffix }
            .Any(name => FileEntry.At(Path.Combine(folder, name)).Kind == EntryKind.File);
}
