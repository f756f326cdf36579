namespace Paddy.Engine;

/// <summary>Keeps documents in memory only, under the names a <see cref="DocumentFolder"/> would take; others are left out.</summary>
public sealed class MemoryDocumentStorage : IDocumentStorage
{
    readonly Dictionary<string, string> saved = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Saved => saved;

    public void Save(string name, string text)
    {
        if (StorageName.Is(name, DocumentFolder.LongestName)) saved[name] = text;
    }
}
