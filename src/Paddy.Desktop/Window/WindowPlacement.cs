using System.Drawing;
using Paddy.Engine;

namespace Paddy.Desktop.Window;

/// <summary>
/// Where the window sits (its content area's top-left corner, in screen coordinates) and how big it is,
/// kept in the preferences between runs. A stored placement that is damaged, too small or off every
/// monitor gives way to the window centred on the first monitor, so that it never opens where the
/// player cannot see it or take hold of it, and never larger than the monitor it opens on.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    // How much of the window's top edge must lie on a monitor for the player to grab it there.
    const int GripWidth = 120;
    const int GripHeight = 40;

    // Stands for a key that is missing or holds no number: no window is ever placed there.
    const int Missing = int.MinValue;

    /// <summary>The placement kept by an earlier run, or null when any part of it is missing.</summary>
    public static WindowPlacement? Stored(PreferenceStore prefs)
    {
        int[] values = [prefs.GetInt(XKey, Missing), prefs.GetInt(YKey, Missing), prefs.GetInt(WidthKey, Missing), prefs.GetInt(HeightKey, Missing)];
        return values.Contains(Missing) ? null : new WindowPlacement(values[0], values[1], values[2], values[3]);
    }

    public void Store(PreferenceStore prefs)
    {
        prefs.SetInt(XKey, X);
        prefs.SetInt(YKey, Y);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
    }

    /// <summary>
    /// The stored placement where it can be used, made to fit its monitor; otherwise a window of the
    /// stored size (or the default one) centred on the first monitor.
    /// </summary>
    public static WindowPlacement Fit(WindowPlacement? stored, IReadOnlyList<Rectangle> monitors)
    {
        ArgumentOutOfRangeException.ThrowIfZero(monitors.Count);
        var (width, height) = stored is { Width: >= MinWidth, Height: >= MinHeight } s ? (s.Width, s.Height) : (DefaultWidth, DefaultHeight);
        foreach (var monitor in monitors)
        {
            if (stored is not { } p) break;
            var fitted = p with { Width = Fitting(width, MinWidth, monitor.Width), Height = Fitting(height, MinHeight, monitor.Height) };
            if (Grips(fitted, monitor)) return fitted;
        }
        var first = monitors[0];
        width = Fitting(width, MinWidth, first.Width);
        height = Fitting(height, MinHeight, first.Height);
        return new WindowPlacement(first.X + (first.Width - width) / 2, first.Y + (first.Height - height) / 2, width, height);
    }

    // On a screen smaller than the smallest window the window takes the whole screen, never more.
    static int Fitting(int size, int min, int room) => Math.Clamp(size, Math.Min(min, Math.Max(1, room)), Math.Max(1, room));

    /// <summary>The smallest size the window may be given on <paramref name="monitor"/>: the game's smallest, or the whole of a smaller screen.</summary>
    public static (int Width, int Height) Smallest(Rectangle monitor) =>
        (Fitting(MinWidth, MinWidth, monitor.Width), Fitting(MinHeight, MinHeight, monitor.Height));

    // In long arithmetic: a damaged corner near int.MaxValue must not wrap round onto the screen.
    static bool Grips(WindowPlacement p, Rectangle monitor)
    {
        long left = Math.Max(p.X, monitor.Left);
        long right = Math.Min((long)p.X + p.Width, monitor.Right);
        return p.Y >= monitor.Top && (long)p.Y + GripHeight <= monitor.Bottom && right - left >= Math.Min(GripWidth, p.Width);
    }
}
