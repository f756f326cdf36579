namespace Paddy.Engine;

/// <summary>A folder the game is about to write into, made and tried before anything is written.</summary>
public static class WritableFolder
{
    /// <summary>Makes the folder if needed and checks that a file can be made in it; returns its absolute path.</summary>
    /// <exception cref="StorageException">Something other than a folder stands there, or it cannot be made or written.</exception>
    public static string Ensure(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (NotAFolder(full) is { } what) throw new StorageException(what);
        try
        {
            Directory.CreateDirectory(full);
            // A name of its own, so that two copies starting together do not trip over each other's check.
            using (new FileStream(Path.Combine(full, ".paddy-write-check-" + Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not StorageException)
        {
            throw new StorageException($"files cannot be made in it: {StorageFault.Describe(e)}");
        }
        return full;
    }

    /// <summary>Why <paramref name="folder"/> names something that is no folder ("is not a folder but a file"), or null when it is one or nothing stands there.</summary>
    public static string? NotAFolder(string folder)
    {
        var entry = FileEntry.At(folder);
        var what = entry.Kind switch
        {
            EntryKind.File => "a file",
            EntryKind.Pipe => "a pipe",
            EntryKind.Device => "a device",
            EntryKind.Unreachable => entry.Linked ? "a link that leads round in a circle" : "something the system will not let the game look at",
            _ => null,
        };
        return what == null ? null : entry.Linked && entry.Kind != EntryKind.Unreachable ? $"is not a folder but a link to {what}" : $"is not a folder but {what}";
    }
}
