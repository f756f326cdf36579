namespace Paddy.Engine;

/// <summary>A folder the game is about to write into, made and tried before anything is written.</summary>
public static class WritableFolder
{
    /// <summary>Makes the folder if needed and checks that a file can be made in it; returns its absolute path.</summary>
    /// <exception cref="IOException">It is a file, or cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">It cannot be made or written.</exception>
    public static string Ensure(string folder)
    {
        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        // A name of its own, so that two copies starting together do not trip over each other's check.
        using (new FileStream(Path.Combine(full, ".paddy-write-check-" + Path.GetRandomFileName()), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
        return full;
    }
}
