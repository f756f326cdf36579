using Paddy.Engine;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Paddy.Desktop.Window;

/// <summary>
/// Opens the window where the last run left it, and notes where the player puts it while it is a plain
/// window (the fullscreen setting is kept apart), to store at the end of the run.
/// </summary>
public sealed class PlacementSetting
{
    WindowPlacement? windowed;

    /// <summary>Places the window, opened hidden, as stored (or centred), then shows it.</summary>
    public void Restore(PreferenceStore prefs)
    {
        var monitors = new List<Rectangle>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors.Add(new Rectangle((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        if (monitors.Count > 0)
        {
            var placement = WindowPlacement.Fit(WindowPlacement.Stored(prefs), monitors);
            var (smallestWidth, smallestHeight) = WindowPlacement.Smallest(monitors[0]);
            Raylib.SetWindowMinSize(smallestWidth, smallestHeight);
            Raylib.SetWindowSize(placement.Width, placement.Height);
            Raylib.SetWindowPosition(placement.X, placement.Y);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public void Feed()
    {
        // Fullscreen and maximised are states of their own; coming back from them restores this placement.
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.MaximizedWindow) ||
            Raylib.IsWindowMinimized()) return;
        var corner = Raylib.GetWindowPosition();
        windowed = new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Store(PreferenceStore prefs) => windowed?.Store(prefs);
}
