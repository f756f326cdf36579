namespace Paddy.Engine;

/// <summary>
/// What a name holds, looked at once and never opened, under the one rule for links: a link is followed
/// to its last target; a link to a regular file, or to a file not made yet, is read and written through,
/// and anything else (a folder, a pipe, a device, a link that leads round in a circle) is refused.
/// </summary>
/// <param name="Name">The name as asked for, made absolute.</param>
/// <param name="Target">Where reads and writes go: the link's last target, else the name itself.</param>
/// <param name="Refusal">Why no file can be read or written here, in a few words ("is not a file but a pipe"); null when one can.</param>
public readonly record struct FileEntry(string Name, string Target, EntryKind Kind, bool Linked, string? Refusal)
{
    public static FileEntry At(string path)
    {
        var name = Path.GetFullPath(path);
        string target;
        bool linked;
        try
        {
            linked = new FileInfo(name).LinkTarget != null;
            target = linked ? File.ResolveLinkTarget(name, returnFinalTarget: true)!.FullName : name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileEntry(name, name, EntryKind.Unreachable, true, "is not a file but a link that leads round in a circle");
        }
        var kind = FileTypes.Of(target);
        return new FileEntry(name, target, kind, linked, Refuse(kind, linked));
    }

    /// <summary>True when something stands at the name, even a link to a file not made yet.</summary>
    public bool Exists => Kind != EntryKind.Nothing || Linked;

    static string? Refuse(EntryKind kind, bool linked)
    {
        var what = kind switch
        {
            EntryKind.Folder => "a folder",
            EntryKind.Pipe => "a pipe",
            EntryKind.Device => "a device",
            EntryKind.Unreachable => "something the system will not let the game look at",
            _ => null,
        };
        return what == null ? null : linked ? $"is not a file but a link to {what}" : $"is not a file but {what}";
    }
}
