namespace Paddy.Engine;

/// <summary>
/// Why a file or folder could not be read or written, in the game's own few words: the system's own
/// messages name paths twice, speak of "items" and "parts of the path", and change with its language.
/// </summary>
public static class StorageFault
{
    public static string Describe(Exception e) => e switch
    {
        StorageException s => s.Message,
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the name is too long",
        FileNotFoundException or DirectoryNotFoundException => "a folder on its way is missing or is no folder",
        IOException io when OperatingSystem.IsWindows() => Windows(io.HResult & 0xFFFF),
        IOException io => Unix(io.HResult),
        _ => "the system refused",
    };

    // The error numbers that Linux and macOS share, and the one (a loop of links) where they differ.
    static string Unix(int errno) => errno switch
    {
        1 or 13 => "permission denied",
        2 => "a folder on its way is missing or is no folder",
        5 => "the disk could not be read or written",
        17 => "something else already stands there",
        20 => "a file stands where a folder should be",
        21 => "it is a folder",
        28 => "the disk is full",
        30 => "the disk is read-only",
        36 when OperatingSystem.IsLinux() => "the name is too long",
        40 when OperatingSystem.IsLinux() => "a link leads round in a circle",
        62 when !OperatingSystem.IsLinux() => "a link leads round in a circle",
        63 when !OperatingSystem.IsLinux() => "the name is too long",
        122 when OperatingSystem.IsLinux() => "the disk quota is used up",
        69 when !OperatingSystem.IsLinux() => "the disk quota is used up",
        _ => $"the system refused (error {errno})",
    };

    static string Windows(int code) => code switch
    {
        2 or 3 => "a folder on its way is missing or is no folder",
        5 => "permission denied",
        19 => "the disk is write-protected",
        32 or 33 => "another program holds it",
        39 or 112 => "the disk is full",
        80 or 183 => "something else already stands there",
        206 => "the name is too long",
        _ => $"the system refused (error {code})",
    };
}
