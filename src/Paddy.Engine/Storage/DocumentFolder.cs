using System.Text;
using System.Text.RegularExpressions;

namespace Paddy.Engine;

/// <summary>
/// Documents as <c>NAME.json</c> files in a folder, made when the first is saved, each written atomically
/// (<see cref="DurableFile.WriteAtomically"/>). A folder that cannot be written is told once and the game plays on.
/// </summary>
public sealed partial class DocumentFolder : IDocumentStorage
{
    bool told;

    public DocumentFolder(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>Problems met while saving, told once (the desktop prints them on standard error).</summary>
    public event Action<string>? Problem;

    string PathOf(string name)
    {
        CheckName(name);
        return Path.Combine(Folder, name + ".json");
    }

    public void Save(string name, string text)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
            DurableFile.WriteAtomically(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (told) return;
            told = true;
            Problem?.Invoke($"cannot save {path} ({e.Message}); playing on without saving it");
        }
    }

    /// <summary>Names come from the game, never from a path: one that could lead out of the folder is a fault.</summary>
    public static void CheckName(string name)
    {
        if (!NamePattern().IsMatch(name)) throw new ArgumentException($"'{name}' is not a document name", nameof(name));
    }

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_-]{0,99}$")]
    private static partial Regex NamePattern();
}
