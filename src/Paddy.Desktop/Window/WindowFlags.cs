using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>The window flags that only some systems want.</summary>
public static class WindowFlags
{
    /// <summary>
    /// On macOS the full pixels of a Retina screen: raylib keeps the window's size, the pointer and the
    /// drawing in points, so the letterbox and the clicks stay as they are, while the picture is made at
    /// the screen's own resolution instead of being blown up. Elsewhere nothing: on Windows the flag would
    /// make the window grow with the system's scale.
    /// </summary>
    public static ConfigFlags ForThisSystem => OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
}
