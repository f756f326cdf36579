using System.Numerics;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The mouse buttons' own presses and releases, in order and where they happened, seen by a hook on the
/// window before raylib sees them. raylib keeps only each button's state per frame, so a press and its
/// release inside one frame (a touchpad's tap sends exactly that) leave no trace there; the hook sees
/// both, and hands every event on to raylib, so its state stays right. Each system has its own hook:
/// the window library's button callback on Linux, the window procedure on Windows, an event monitor on
/// macOS. Where the hook cannot be set, <see cref="Hooked"/> is false and the caller falls back on
/// raylib's per-frame state.
/// </summary>
public sealed class ButtonEvents
{
    readonly List<ButtonEvent> events = new();
    // Kept: the native side holds only pointers into it, which must outlive the window.
    object? hook;

    ButtonEvents()
    {
    }

    /// <summary>True when the window's buttons come through the hook; otherwise <see cref="Take"/> stays empty.</summary>
    public bool Hooked => hook != null;

    /// <summary>
    /// What the Linux hook needs from the raylib library this process has loaded (see
    /// <see cref="LinuxButtonHook.FindSetter"/>), 0 on the other systems. It reads the library's file and
    /// needs no window, so it can be looked up while the window opens.
    /// </summary>
    public static nint FindSetter() => OperatingSystem.IsLinux() ? LinuxButtonHook.FindSetter() : 0;

    /// <summary>Hooks the open window: on Linux through the setter <see cref="FindSetter"/> found, if it found one.</summary>
    public static ButtonEvents Hook(nint setter)
    {
        var events = new ButtonEvents();
        if (OperatingSystem.IsLinux()) events.hook = LinuxButtonHook.Install(events, setter);
        else if (OperatingSystem.IsWindows()) events.hook = WindowsButtonHook.Install(events);
        else if (OperatingSystem.IsMacOS()) events.hook = MacButtonHook.Install(events);
        return events;
    }

    /// <summary>The events since the last call, oldest first.</summary>
    public IReadOnlyList<ButtonEvent> Take()
    {
        var taken = events.ToArray();
        events.Clear();
        return taken;
    }

    /// <summary>Called by the hooks, inside raylib's event polling on the window's thread; only the three main buttons count.</summary>
    internal void Add(int button, bool down, Vector2 at)
    {
        if (button is >= 0 and <= 2) events.Add(new ButtonEvent((MouseButton)button, down, at));
    }
}
