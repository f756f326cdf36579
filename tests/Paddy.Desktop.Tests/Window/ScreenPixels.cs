using System.Runtime.InteropServices;

namespace Paddy.Desktop.Tests.Window;

/// <summary>Reads what a virtual display shows, through the X library the game's window already needs.</summary>
static class ScreenPixels
{
    const string X11 = "libX11.so.6";
    const int ZPixmap = 2;

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport(X11)]
    static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    /// <summary>The mean brightness (0–255, the mean of red, green and blue) of a rectangle of the screen.</summary>
    public static double Brightness(string display, int x, int y, int width, int height) =>
        Pixels(display, x, y, width, height).Average(p => (p.R + p.G + p.B) / 3.0);

    /// <summary>The share (0–1) of a rectangle's pixels whose colour is what is asked for.</summary>
    public static double Share(string display, int x, int y, int width, int height, Func<(int R, int G, int B), bool> asked) =>
        Pixels(display, x, y, width, height).Count(asked) / (double)(width * height);

    static List<(int R, int G, int B)> Pixels(string display, int x, int y, int width, int height)
    {
        var d = XOpenDisplay(display);
        Assert.True(d != 0, $"cannot open display {display}");
        try
        {
            var image = XGetImage(d, XDefaultRootWindow(d), x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            Assert.True(image != 0, "no image of the screen");
            var pixels = new List<(int, int, int)>(width * height);
            for (var j = 0; j < height; j++)
                for (var i = 0; i < width; i++)
                {
                    var p = (ulong)XGetPixel(image, i, j);
                    pixels.Add(((int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF), (int)(p & 0xFF)));
                }
            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(d);
        }
    }
}
