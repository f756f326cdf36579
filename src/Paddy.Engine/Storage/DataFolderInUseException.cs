namespace Paddy.Engine;

/// <summary>Another running copy of the game holds the data folder; its progress must not be written over.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"the data folder {folder} is in use by another running copy of the game; only one copy at a time can keep its progress there")
{
    public string Folder { get; } = folder;
}
