using System.Text;

namespace Paddy.Engine;

/// <summary>
/// Documents as <c>NAME.json</c> files in a folder, made when the first is saved, each written through
/// <see cref="StoredFile.Write"/>: atomically, through a link to a regular file, and never over anything
/// else. A document that cannot be saved is told once and the game plays on; a save never throws.
/// </summary>
public sealed class DocumentFolder : IDocumentStorage
{
    /// <summary>The longest name a document may have.</summary>
    public const int LongestName = 100;

    bool told;

    public DocumentFolder(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>Problems met while saving, told once (the desktop prints them on standard error).</summary>
    public event Action<string>? Problem;

    public void Save(string name, string text)
    {
        // Names come from the game, never from a path: one that could lead out of the folder is refused.
        if (!StorageName.Is(name, LongestName))
        {
            Tell($"cannot save the document '{Printable(name)}': its name is not 1 to {LongestName} letters, digits, '-' or '_'");
            return;
        }
        var path = Path.Combine(Folder, name + ".json");
        try
        {
            if (WritableFolder.NotAFolder(Folder) is { } notAFolder) throw new StorageException($"{Folder} {notAFolder}");
            Directory.CreateDirectory(Folder);
            StoredFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"cannot save {path} ({StorageFault.Describe(e)}); playing on without saving it");
        }
    }

    void Tell(string message)
    {
        if (told) return;
        told = true;
        Problem?.Invoke(message);
    }

    // Keeps the message on one line whatever the name holds.
    static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}
