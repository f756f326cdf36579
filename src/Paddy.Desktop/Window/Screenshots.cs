using System.Globalization;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>Saves the window as a PNG every so many seconds of simulation time.</summary>
public sealed class Screenshots
{
    readonly string folder;
    readonly double every;
    double next;
    int count;

    public Screenshots(string folder, double every)
    {
        this.folder = Path.GetFullPath(folder);
        this.every = every;
        Directory.CreateDirectory(this.folder);
        next = every;
    }

    /// <summary>Takes a shot when its time has come (and the art is ready, so no shot is of an empty frame).</summary>
    public void Maybe(double seconds, bool artReady)
    {
        if (seconds < next || !artReady) return;
        next += every;
        var image = Raylib.LoadImageFromScreen();
        var name = Path.Combine(folder, $"shot-{++count:000}-{seconds.ToString("0000.0", CultureInfo.InvariantCulture)}s.png");
        Raylib.ExportImage(image, name);
        Raylib.UnloadImage(image);
    }
}
