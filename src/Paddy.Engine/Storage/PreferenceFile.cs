using System.Globalization;

namespace Paddy.Engine;

/// <summary>
/// Preferences in <c>prefs.json</c> (<c>{"int": {...}, "string": {...}}</c>) in a data folder.
/// A save writes a temporary file, flushes it to disk and renames it over the old file, whose previous
/// content stays in <c>prefs.json.bak</c>. A missing, empty or damaged file is recovered from the
/// backup, or the store starts empty; a damaged file is kept aside as <c>prefs.json.corrupt-&lt;time&gt;</c>
/// and one that cannot be read as <c>prefs.json.unreadable-&lt;time&gt;</c>, so neither is ever overwritten.
/// A file that is a link is read and written through the link: the link stays. At most 1 MiB is read
/// from any file. Nothing here throws: a folder that cannot be written leaves the game playing from memory.
/// </summary>
public sealed partial class PreferenceFile : IPreferenceStorage
{
    public const string FileName = "prefs.json";
    readonly HashSet<string> reported = new();
    readonly Func<DateTime> now;

    public PreferenceFile(string folder, Func<DateTime>? clock = null)
    {
        Folder = Path.GetFullPath(folder);
        now = clock ?? (() => DateTime.Now);
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string BackupPath => FilePath + ".bak";

    /// <summary>Problems met while loading or saving, each told once (the desktop prints them on standard error).</summary>
    public event Action<string>? Problem;

    /// <summary>Where the last load took its values from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    public PreferenceData Load()
    {
        try
        {
            RemoveLeftovers();
            var main = Inspect(FilePath);
            if (main.Data != null)
            {
                LoadedFrom = "file";
                return main.Data;
            }
            var mainAside = main.Exists ? SetAside(FilePath, main) : null;
            var backup = Inspect(BackupPath);
            if (backup.Data != null)
            {
                LoadedFrom = "backup";
                if (main.Exists) Tell("load", $"{FilePath} {main.Fault}{Kept(mainAside)}; progress was restored from {BackupPath}");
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
            Tell("load", $"could not read preferences in {Folder}: {e.Message}");
        }
        LoadedFrom = "empty";
        return new PreferenceData();
    }

    public void Save(PreferenceData data)
    {
        var temporaries = new List<string>();
        var target = FilePath;
        try
        {
            Directory.CreateDirectory(Folder);
            target = DurableFile.Target(FilePath);
            var tmp = target + ".tmp";
            temporaries.Add(tmp);
            DurableFile.WriteDurably(tmp, Serialize(data));
            // Only a good file becomes the backup, and a backup that cannot be read is never replaced.
            var current = Inspect(FilePath);
            if (current.Data != null && !Inspect(BackupPath).Unreadable)
            {
                var backupTarget = DurableFile.Target(BackupPath);
                var backupTmp = backupTarget + ".tmp";
                temporaries.Add(backupTmp);
                DurableFile.WriteDurably(backupTmp, current.Bytes!);
                DurableFile.Move(backupTmp, backupTarget);
            }
            DurableFile.Move(tmp, target);
        }
        catch (Exception e)
        {
            var where = target == FilePath ? $"in {Folder}" : $"to {target}, where the link {FilePath} points";
            Tell("save", $"cannot save preferences {where} ({e.Message}); playing on without saving");
        }
        finally
        {
            foreach (var tmp in temporaries) DurableFile.TryDelete(tmp);
        }
    }

    /// <summary>Moves what could not be loaded out of the way under a name of its own; null when it stayed.</summary>
    string? SetAside(string path, Found found)
    {
        try
        {
            var stamp = now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var kind = found.Unreadable ? "unreadable" : "corrupt";
            var target = $"{FilePath}.{kind}-{stamp}";
            for (var i = 1; Path.Exists(target); i++) target = $"{FilePath}.{kind}-{stamp}-{i}";
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e)
        {
            Tell("aside", $"could not keep {path} aside: {e.Message}");
            return null;
        }
    }

    static string Kept(string? aside) => aside == null ? "" : $" (kept as {Path.GetFileName(aside)})";

    /// <summary>
    /// Temporary files of a save that was killed or failed. One copy of the game at a time plays on a data
    /// folder (<see cref="DataFolderLock"/>), so none of them belongs to a save still going on.
    /// </summary>
    void RemoveLeftovers()
    {
        foreach (var path in new[] { FilePath, BackupPath })
        {
            try
            {
                DurableFile.TryDelete(DurableFile.Target(path) + ".tmp");
            }
            catch (IOException)
            {
                // A link that leads nowhere sensible has no leftovers of ours.
            }
        }
    }

    void Tell(string kind, string message)
    {
        if (reported.Add(kind)) Problem?.Invoke(message);
    }
}
