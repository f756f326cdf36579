namespace Paddy.Engine;

/// <summary>A file or folder that the storage layer refused or could not use; the message is a few words of the game's own.</summary>
public class StorageException(string message) : IOException(message);
