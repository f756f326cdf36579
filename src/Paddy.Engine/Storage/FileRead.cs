namespace Paddy.Engine;

/// <summary>
/// What a read found: the bytes, or nothing at the name, or why what stands there cannot be taken. A
/// file that is damaged (empty, too large, not a file) differs from one that could not be read at all
/// (a folder, no permission, a loop of links), which must never be replaced.
/// </summary>
public readonly record struct FileRead(bool Found, byte[]? Bytes, string? Fault, bool Unreadable)
{
    public static readonly FileRead Nothing = new(false, null, "does not exist", false);

    public static FileRead Damaged(string fault) => new(true, null, fault, false);

    public static FileRead CannotRead(string fault) => new(true, null, fault, true);
}
