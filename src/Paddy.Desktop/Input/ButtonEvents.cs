using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The mouse buttons' own presses and releases, in order and where they happened, from the window
/// library's button callback. raylib keeps only each button's state per frame, so a press and its
/// release inside one frame (a touchpad's tap sends exactly that) leave no trace there; the callback
/// sees both. raylib's own callback is still called after ours, so its state stays right.
/// </summary>
/// <remarks>
/// NOTE: the window library is linked into the native raylib library without exporting its functions.
/// The Linux build ships unstripped, so the callback's setter is found by its name in the library's
/// symbol table, at the same distance from an exported function as in the file. Where that cannot be
/// done (another system, a stripped build) <see cref="Hooked"/> is false and the caller falls back on
/// raylib's per-frame state.
/// </remarks>
public sealed class ButtonEvents
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint SetButtonCallback(nint window, nint callback);

    const string Setter = "glfwSetMouseButtonCallback";
    const string Anchor = "GetWindowHandle";

    readonly List<ButtonEvent> events = new();
    // Kept in a field: the native side holds only a pointer to it, which must outlive the window.
    readonly ButtonCallback callback;
    ButtonCallback? raylibs;

    ButtonEvents()
    {
        callback = OnButton;
    }

    /// <summary>True when the callback is ours; otherwise <see cref="Take"/> stays empty.</summary>
    public bool Hooked { get; private set; }

    /// <summary>
    /// Where the callback's setter is in the raylib library this process has loaded, or 0 where this
    /// build of the library does not allow it. It reads the library's file and needs no window, so it
    /// can be looked up while the window opens.
    /// </summary>
    public static nint FindSetter()
    {
        if (!OperatingSystem.IsLinux() || LoadedLibrary() is not { } path) return 0;
        try
        {
            return SetterAddress(path);
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Hooks the open window's button callback through the setter <see cref="FindSetter"/> found, if it found one.</summary>
    public static unsafe ButtonEvents Hook(nint setter)
    {
        var hook = new ButtonEvents();
        if (setter == 0) return hook;
        try
        {
            var set = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(setter);
            var previous = set((nint)Raylib.GetWindowHandle(), Marshal.GetFunctionPointerForDelegate(hook.callback));
            hook.raylibs = previous == 0 ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
            hook.Hooked = true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
        }
        return hook;
    }

    /// <summary>The events since the last call, oldest first.</summary>
    public IReadOnlyList<ButtonEvent> Take()
    {
        var taken = events.ToArray();
        events.Clear();
        return taken;
    }

    void OnButton(nint window, int button, int action, int mods)
    {
        // Called inside raylib's event polling, after the moves that came before the button: the position is where it happened.
        if (button is >= 0 and <= 2) events.Add(new ButtonEvent((MouseButton)button, action != 0, Raylib.GetMousePosition()));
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
