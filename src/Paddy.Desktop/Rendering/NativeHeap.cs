using System.Runtime.InteropServices;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Hands memory that native code has freed back to the system. Rasterising on many threads leaves
/// glibc's per-thread arenas holding freed blocks that would otherwise stay resident for the whole run.
/// </summary>
static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to give back this way.
        }
    }
}
