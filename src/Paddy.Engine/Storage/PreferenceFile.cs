namespace Paddy.Engine;

/// <summary>
/// Preferences in <c>prefs.json</c> (<c>{"int": {...}, "string": {...}}</c>) in a data folder, read and
/// written through <see cref="StoredFile"/>. A save replaces the file atomically, and its previous
/// content stays in <c>prefs.json.bak</c>. A missing, empty or damaged file is recovered from the backup,
/// or the store starts empty; a damaged file is kept aside as <c>prefs.json.corrupt-&lt;time&gt;</c> and one
/// that cannot be read as <c>prefs.json.unreadable-&lt;time&gt;</c>, so neither is ever overwritten. A value
/// that no store can hold is left out on its own, and the rest of the file is used. Nothing here throws:
/// a folder that cannot be written leaves the game playing from memory. Read only, it neither saves nor
/// moves anything.
/// </summary>
public sealed partial class PreferenceFile : IPreferenceStorage
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    readonly HashSet<string> reported = new();
    readonly Func<DateTime> now;
    readonly bool readOnly;

    public PreferenceFile(string folder, Func<DateTime>? clock = null, bool readOnly = false)
    {
        Folder = Path.GetFullPath(folder);
        now = clock ?? (() => DateTime.Now);
        this.readOnly = readOnly;
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>Problems met while loading or saving, each told once (the desktop prints them on standard error).</summary>
    public event Action<string>? Problem;

    /// <summary>Where the last load took its values from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    public PreferenceData Load()
    {
        try
        {
            if (!readOnly)
                foreach (var path in new[] { FilePath, BackupPath })
                    StoredFile.RemoveLeftover(path);
            var main = Inspect(FilePath);
            if (main.Data != null)
            {
                LoadedFrom = "file";
                TellIgnored(FilePath, main);
                return main.Data;
            }
            var mainAside = main.Exists ? SetAside(FilePath, main) : null;
            var backup = Inspect(BackupPath);
            if (backup.Data != null)
            {
                LoadedFrom = "backup";
                if (main.Exists) Tell("load", $"{FilePath} {main.Fault}{Kept(mainAside)}; progress was restored from {BackupPath}");
                TellIgnored(BackupPath, backup);
                return backup.Data;
            }
            var backupAside = backup.Exists ? SetAside(BackupPath, backup) : null;
            if (main.Exists && backup.Exists)
                Tell("load", $"{FilePath} {main.Fault}{Kept(mainAside)} and its backup {backup.Fault}{Kept(backupAside)}; starting afresh");
            else if (main.Exists)
                Tell("load", $"{FilePath} {main.Fault}{Kept(mainAside)} and no backup exists; starting afresh");
            else if (backup.Exists)
                Tell("load", $"{BackupPath} {backup.Fault}{Kept(backupAside)}; starting afresh");
        }
        catch (Exception e)
        {
            Tell("load", $"could not read preferences in {Folder}: {StorageFault.Describe(e)}");
        }
        LoadedFrom = "empty";
        return new PreferenceData();
    }

    public void Save(PreferenceData data)
    {
        if (readOnly) return;
        var target = FileEntry.At(FilePath).Target;
        try
        {
            Directory.CreateDirectory(Folder);
            // Only a good file becomes the backup, and a backup that cannot be read is never replaced.
            var current = Inspect(FilePath);
            var backup = Inspect(BackupPath);
            if (current.Data != null && !backup.Unreadable && FileEntry.At(BackupPath).Refusal == null)
                StoredFile.Write(BackupPath, current.Read.Bytes!);
            StoredFile.Write(FilePath, Serialize(data));
        }
        catch (Exception e)
        {
            var where = target == FilePath ? $"in {Folder}" : $"to {target}, where the link {FilePath} points";
            Tell("save", $"cannot save preferences {where} ({StorageFault.Describe(e)}); playing on without saving");
        }
    }

    /// <summary>Moves what could not be loaded out of the way under a name of its own; null when it stayed.</summary>
    string? SetAside(string path, Found found)
    {
        if (readOnly) return null;
        try
        {
            return StoredFile.SetAside(path, FilePath, found.Unreadable ? "unreadable" : "corrupt", now());
        }
        catch (StorageException e)
        {
            Tell("aside", $"could not keep {path} aside: {e.Message}");
            return null;
        }
    }

    static string Kept(string? aside) => aside == null ? "" : $" (kept as {Path.GetFileName(aside)})";

    void TellIgnored(string path, Found found)
    {
        if (found.Ignored.Count == 0) return;
        var shown = string.Join(", ", found.Ignored.Take(5)) + (found.Ignored.Count > 5 ? $" and {found.Ignored.Count - 5} more" : "");
        Tell("ignored", $"{path}: {shown} {(found.Ignored.Count == 1 ? "holds no value" : "hold no values")} the game can use, so {(found.Ignored.Count == 1 ? "it is" : "they are")} ignored; the rest was loaded");
    }

    void Tell(string kind, string message)
    {
        if (reported.Add(kind)) Problem?.Invoke(message);
    }
}
