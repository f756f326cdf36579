/*
 * Checks names by the same rule as DocumentFolder, so a bad name throws; saving a name again
 * replaces its text.
 */
namespace Paddy.Engine;

/// <summary>Keeps documents in memory only.</summary>
public sealed class MemoryDocumentStorage : IDocumentStorage
{
    readonly Dictionary<string, string> saved = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Saved => saved;

    public void Save(string name, string text)
    {
        DocumentFolder.CheckName(name);
        saved[name] = text;
    }
}
