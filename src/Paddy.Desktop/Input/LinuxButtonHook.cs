using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The Linux hook: the window library's mouse button callback, set to ours, which calls raylib's after it.
/// </summary>
/// <remarks>
/// NOTE: the window library is linked into the native raylib library without exporting its functions.
/// The Linux build ships unstripped, so the callback's setter is found by its name in the library's
/// symbol table, at the same distance from an exported function as in the file. Where that cannot be
/// done (a stripped build) there is no hook.
/// </remarks>
sealed class LinuxButtonHook
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint SetButtonCallback(nint window, nint callback);

    const string Setter = "glfwSetMouseButtonCallback";
    const string Anchor = "GetWindowHandle";

    readonly ButtonEvents events;
    readonly ButtonCallback callback;
    ButtonCallback? raylibs;

    LinuxButtonHook(ButtonEvents events)
    {
        this.events = events;
        callback = OnButton;
    }

    /// <summary>Where the callback's setter is in the raylib library this process has loaded, or 0 where this build of the library does not allow it.</summary>
    public static nint FindSetter()
    {
        if (LoadedLibrary() is not { } path) return 0;
        try
        {
            return SetterAddress(path);
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Sets the open window's button callback through <paramref name="setter"/>; null when there is none.</summary>
    public static unsafe LinuxButtonHook? Install(ButtonEvents events, nint setter)
    {
        if (setter == 0) return null;
        var hook = new LinuxButtonHook(events);
        try
        {
            var set = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(setter);
            var previous = set((nint)Raylib.GetWindowHandle(), Marshal.GetFunctionPointerForDelegate(hook.callback));
            hook.raylibs = previous == 0 ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
            return hook;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    void OnButton(nint window, int button, int action, int mods)
    {
        // Called inside raylib's event polling, after the moves that came before the button: the position is where it happened.
        events.Add(button, action != 0, Raylib.GetMousePosition());
        raylibs?.Invoke(window, button, action, mods);
    }

    static nint SetterAddress(string path)
    {
        using var elf = ELFReader.Load(path);
        if (!elf.TryGetSection(".symtab", out var section) || section is not ISymbolTable table) return 0;
        ulong setter = 0, anchor = 0;
        foreach (var entry in table.Entries)
        {
            if (entry is not SymbolEntry<ulong> symbol) continue;
            if (symbol.Name == Setter) setter = symbol.Value;
            else if (symbol.Name == Anchor) anchor = symbol.Value;
        }
        if (setter == 0 || anchor == 0) return 0;
        var library = NativeLibrary.Load(path);
        return (nint)((ulong)NativeLibrary.GetExport(library, Anchor) - anchor + setter);
    }

    /// <summary>The raylib library file this process has loaded.</summary>
    static string? LoadedLibrary()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }
}
