namespace Paddy.Engine;

/// <summary>What stands at a name, as the storage layer sees it before anything is opened.</summary>
public enum EntryKind
{
    /// <summary>Nothing, or a link to a file not made yet: a read finds nothing, a write makes the file.</summary>
    Nothing,

    /// <summary>A regular file, or a link to one: read and written through.</summary>
    File,

    Folder,

    /// <summary>A pipe or a socket: opening one can wait forever.</summary>
    Pipe,

    Device,

    /// <summary>A link that leads round in a circle, or a name the system will not look at.</summary>
    Unreachable,
}
