using System.Runtime.InteropServices;

namespace Paddy.Engine;

/// <summary>
/// The type of what a path names (following links), found without opening it: opening a pipe can wait
/// forever, and opening a device can do what the device does.
/// </summary>
static class FileTypes
{
    // The file-type bits of a mode, as the runtime's own native layer gives them on every Unix.
    const int TypeMask = 0xF000, Pipe = 0x1000, CharacterDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, Socket = 0xC000;

    // No such file (ENOENT), or a file where a folder should be on its way (ENOTDIR): the same on Linux and macOS.
    const int NoEntry = 2, NotAFolder = 20;

    public static EntryKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(path) ? EntryKind.Folder : File.Exists(path) ? EntryKind.File : EntryKind.Nothing;
        // NOTE: .NET tells a file from a folder but not a pipe or a device from a file (all are "Normal").
        // The runtime's native layer, which .NET's own file classes call, fills a status whose second
        // field is the mode with its type bits; it ships with every .NET runtime, Native AOT included.
        var status = new byte[StatusBytes];
        if (Stat(path, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoEntry or NotAFolder ? EntryKind.Nothing : EntryKind.Unreachable;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            Regular => EntryKind.File,
            Folder => EntryKind.Folder,
            Pipe or Socket => EntryKind.Pipe,
            CharacterDevice or BlockDevice => EntryKind.Device,
            _ => EntryKind.Unreachable,
        };
    }

    // The status is a few dozen bytes; room to spare in case a later runtime adds fields at its end.
    const int StatusBytes = 512;
    const int ModeOffset = 4;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
