using System.Runtime.InteropServices;

namespace Paddy.Desktop.Audio;

/// <summary>
/// The ALSA library prints its own complaints on standard error when there is no sound card, whatever
/// raylib's log level; a handler that says nothing keeps the console clean.
/// </summary>
static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [UnmanagedCallersOnly]
    static void Ignore(sbyte* file, int line, sbyte* function, int err, sbyte* fmt)
    {
    }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing to silence.
        }
    }
}
