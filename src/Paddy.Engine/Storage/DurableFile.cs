namespace Paddy.Engine;

/// <summary>
/// Small files written so that a crash leaves the old file or the new one, never half of one, and read
/// so that no file, however large or strange, is taken in beyond a limit. Links are followed to the file
/// they name.
/// </summary>
public static class DurableFile
{
    /// <summary>The file a name stands for: the last target of a link, else the name itself.</summary>
    public static string Target(string path) =>
        new FileInfo(path).LinkTarget == null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;

    /// <summary>
    /// At most <paramref name="limit"/> bytes of a small file, or why it cannot be taken: missing, not a
    /// file, empty, too large or unreadable. Pipes and devices have no length and are refused before they
    /// are opened, since opening one can wait forever.
    /// </summary>
    public static (byte[]? Bytes, string? Fault) ReadSmall(string path, int limit)
    {
        try
        {
            if (!File.Exists(path)) return (null, Directory.Exists(path) ? "is not a file" : "does not exist");
            var target = Target(path);
            var length = new FileInfo(target).Length;
            if (length == 0) return (null, "is empty or not a file");
            if (length > limit) return (null, $"is larger than {Size(limit)}");
            var bytes = ReadAtMost(target, limit + 1);
            if (bytes.Length == 0) return (null, "is empty or not a file");
            return bytes.Length > limit ? (null, $"is larger than {Size(limit)}") : (bytes, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"could not be read ({e.Message})");
        }
    }

    /// <summary>Reads from the stream, not by the size the file claims, so a file that grows while it is read is cut off too.</summary>
    public static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while (bytes.Length < limit && (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - bytes.Length))) > 0)
            bytes.Write(chunk, 0, n);
        return bytes.ToArray();
    }

    /// <summary>Writes a temporary file beside the target, flushes it to disk and renames it over the target.</summary>
    /// <exception cref="IOException">The folder cannot be written; the target is as it was.</exception>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var target = Target(path);
        var tmp = target + ".tmp";
        try
        {
            WriteDurably(tmp, bytes);
            Move(tmp, target);
        }
        finally
        {
            TryDelete(tmp);
        }
    }

    public static void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(true);
    }

    public static void Move(string from, string to)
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

    public static void TryDelete(string path)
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
