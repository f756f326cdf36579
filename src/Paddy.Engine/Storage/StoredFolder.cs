namespace Paddy.Engine;

/// <summary>Folders as the storage layer reads them.</summary>
public static class StoredFolder
{
    /// <summary>The names of the folders in <paramref name="folder"/> (links to folders too), in ordinal order; none when it is missing or cannot be read.</summary>
    public static IReadOnlyList<string> Folders(string folder)
    {
        try
        {
            if (FileEntry.At(folder).Kind != EntryKind.Folder) return Array.Empty<string>();
            return Directory.GetDirectories(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
