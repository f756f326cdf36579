namespace Paddy.Engine;

/// <summary>
/// Keeps every other running copy of the game off a data folder while it is held. The lock is the
/// operating system's own, an exclusive open of <c>paddy.lock</c> (an advisory <c>flock</c> on Linux and
/// macOS, a share mode on Windows), so it ends with the process however the process ends: the file that a
/// copy which died leaves behind blocks nothing. The file itself is never removed, since a copy opening it
/// while another removed it would lock a file nobody else can see. A folder that cannot be held is only
/// read: the game plays on from the progress found there, and saves nothing. A copy that finds the
/// folder held leaves a call, <c>paddy.front</c>, which the holder takes when it looks for one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "paddy.lock";
    public const string CallName = "paddy.front";
    readonly FileStream? file;
    bool deaf;

    DataFolderLock(string folder, FileStream? file)
    {
        Folder = folder;
        this.file = file;
    }

    public string Folder { get; }

    /// <summary>True when the folder is held, and so may be written; false when it is only read.</summary>
    public bool Held => file != null;

    /// <summary>Makes the folder if needed, checks that files can be made in it, and locks it.</summary>
    /// <exception cref="DataFolderInUseException">Another running copy holds it.</exception>
    /// <exception cref="StorageException">The folder cannot be made or written, or its lock is no file.</exception>
    public static DataFolderLock Take(string folder)
    {
        // Saves make files beside the progress: a folder where none can be made is no place for it.
        var full = WritableFolder.Ensure(folder);
        var entry = FileEntry.At(Path.Combine(full, FileName));
        // A pipe would hold the open forever; a folder, a device or a loop of links is no lock either.
        if (entry.Refusal is { } refusal) throw new StorageException($"its {FileName} {refusal}");
        try
        {
            var file = new FileStream(entry.Target, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            // A call left for a copy that has ended since is nobody's now.
            StoredFile.Remove(Path.Combine(full, CallName));
            return new DataFolderLock(full, file);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"its {FileName} cannot be opened: {StorageFault.Describe(e)}");
        }
    }

    /// <summary>
    /// Leaves a call in <paramref name="folder"/>, which another running copy holds, for that copy to come
    /// forward; false when none could be left.
    /// </summary>
    public static bool Call(string folder)
    {
        try
        {
            StoredFile.Write(Path.Combine(folder, CallName), "called\n"u8);
            return true;
        }
        catch (StorageException)
        {
            return false;
        }
    }

    /// <summary>True when another copy called since the last look, taking the call away; false when the folder is not held.</summary>
    public bool Called()
    {
        if (file == null || deaf) return false;
        var call = Path.Combine(Folder, CallName);
        if (FileEntry.At(call).Kind != EntryKind.File) return false;
        // A call that cannot be taken away would be heard again on every look: it is heard once.
        deaf = !StoredFile.Remove(call);
        return true;
    }

    /// <summary>A folder read without being held, for a game that plays on without saving.</summary>
    public static DataFolderLock ReadOnly(string folder) => new(Path.GetFullPath(folder), null);

    // The error of an exclusive open that someone else holds: a sharing or lock violation on Windows,
    // EWOULDBLOCK from flock elsewhere (11 on Linux, 35 on macOS and the BSDs).
    static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    public void Dispose() => file?.Dispose();
}
