using System.Globalization;

namespace Paddy.Engine;

/// <summary>
/// Every file the game reads or writes goes through here. Reads take no more than a limit, counted on
/// what is read, not on the size a file claims. Writes are atomic: a temporary file beside the target,
/// flushed to disk and renamed over it, so that a crash leaves the old file or the new one, never half of
/// one. Both follow <see cref="FileEntry"/>'s rule for links, and refuse pipes, devices and folders
/// before anything is opened.
/// </summary>
public static class StoredFile
{
    /// <summary>At most <paramref name="limit"/> bytes of the file at <paramref name="path"/>, or why it cannot be taken.</summary>
    public static FileRead Read(string path, int limit)
    {
        var entry = FileEntry.At(path);
        if (entry.Kind == EntryKind.Nothing) return FileRead.Nothing;
        if (entry.Refusal is { } refusal)
            return entry.Kind is EntryKind.Pipe or EntryKind.Device ? FileRead.Damaged(refusal) : FileRead.CannotRead($"{refusal}, so it could not be read");
        try
        {
            if (new FileInfo(entry.Target).Length > limit) return FileRead.Damaged($"is larger than {Size(limit)}");
            var bytes = ReadAtMost(entry.Target, limit + 1);
            if (bytes.Length == 0) return FileRead.Damaged("is empty");
            return bytes.Length > limit ? FileRead.Damaged($"is larger than {Size(limit)}") : new FileRead(true, bytes, null, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.CannotRead($"could not be read ({StorageFault.Describe(e)})");
        }
    }

    static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while (bytes.Length < limit && (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - bytes.Length))) > 0)
            bytes.Write(chunk, 0, n);
        return bytes.ToArray();
    }

    /// <summary>Writes <paramref name="bytes"/> atomically at <paramref name="path"/>, or through the link that stands there to the regular file it leads to.</summary>
    /// <exception cref="StorageException">Something other than a file stands there, or the folder cannot be written; what stood there is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var entry = FileEntry.At(path);
        if (entry.Refusal is { } refusal) throw new StorageException(refusal);
        var tmp = TemporaryOf(entry);
        try
        {
            // Whatever stands at the temporary name is a leftover of ours, or was put there to be written
            // through: it goes, and the new file is made, never opened.
            File.Delete(tmp);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            Move(tmp, entry.Target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not StorageException)
        {
            throw new StorageException(StorageFault.Describe(e));
        }
        finally
        {
            TryDelete(tmp);
        }
    }

    static string TemporaryOf(FileEntry entry) => entry.Target + ".tmp";

    /// <summary>Removes the temporary file that a write to <paramref name="path"/> left when it was killed or failed.</summary>
    public static void RemoveLeftover(string path)
    {
        var entry = FileEntry.At(path);
        if (entry.Kind != EntryKind.Unreachable) TryDelete(TemporaryOf(entry));
    }

    /// <summary>Takes away the file at <paramref name="path"/> (a link itself, never what it leads to); false when something other than a file or a link stands there, or it stays.</summary>
    public static bool Remove(string path)
    {
        var entry = FileEntry.At(path);
        if (!entry.Exists) return true;
        if (!entry.Linked && entry.Kind != EntryKind.File) return false;
        try
        {
            File.Delete(entry.Name);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves what stands at <paramref name="path"/> (a link itself, not what it leads to) out of the way,
    /// to <c><paramref name="stem"/>.KIND-TIME</c>, under a name no file has yet; returns that name.
    /// Nothing is opened, so a pipe or a device is moved as safely as a file.
    /// </summary>
    /// <exception cref="StorageException">It could not be moved.</exception>
    public static string SetAside(string path, string stem, string kind, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{stem}.{kind}-{stamp}";
        for (var i = 1; Path.Exists(aside) || new FileInfo(aside).LinkTarget != null; i++) aside = $"{stem}.{kind}-{stamp}-{i}";
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(StorageFault.Describe(e));
        }
    }

    static void Move(string from, string to)
    {
        // NOTE: on Windows a reader (a virus scanner, a backup tool) can hold the target for a moment.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                File.Move(from, to, overwrite: true);
                return;
            }
            catch (IOException) when (OperatingSystem.IsWindows() && attempt < 5)
            {
                Thread.Sleep(20 * (attempt + 1));
            }
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to try again.
        }
    }

    static string Size(int bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : $"{bytes} bytes";
}
