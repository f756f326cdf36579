using System.Runtime.InteropServices;
using Paddy.Desktop.Run;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// A second copy started on the same data folder cannot play, and leaves a call there for the copy that
/// holds it. That copy looks for one twice a second and comes to the front: restored when minimised and
/// asked for the focus. The window manager has the last word (some only flash the window's entry), so
/// the player is also told why the window came up.
/// </summary>
public sealed class CallWatch
{
    const double Every = 0.5;
    // AllowSetForegroundWindow's word for any process.
    const int AnyProcess = -1;
    double waited;

    [DllImport("user32.dll")]
    static extern int AllowSetForegroundWindow(int processId);

    public void Feed(GameSession session, Messages messages, double frameSeconds)
    {
        waited += frameSeconds;
        if (waited < Every) return;
        waited = 0;
        if (!session.Called()) return;
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        messages.Tell("another copy was started on this data folder; this window was called to the front", RunNotices.OpenedAgain);
    }

    /// <summary>The second copy's side: leaves the call in <paramref name="folder"/>, letting the running copy take the foreground where the system asks for that.</summary>
    public static void Call(string folder)
    {
        // Windows gives the foreground only to the program the player started last, unless it passes it on.
        if (OperatingSystem.IsWindows()) AllowSetForegroundWindow(AnyProcess);
        DataFolderLock.Call(folder);
    }
}
