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
        Grab(display, x, y, width, height).Average(p => (((p >> 16) & 0xFF) + ((p >> 8) & 0xFF) + (p & 0xFF)) / 3.0);

    /// <summary>The share (0–1) of a rectangle's pixels whose colour is what is asked for.</summary>
    public static double Share(string display, int x, int y, int width, int height, Func<(int R, int G, int B), bool> asked) =>
        Grab(display, x, y, width, height).Count(p => asked(((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF))) / (double)(width * height);

    /// <summary>The pixels of a rectangle of the screen, row by row, as 0xRRGGBB.</summary>
    public static uint[] Grab(string display, int x, int y, int width, int height)
    {
        var d = XOpenDisplay(display);
        Assert.True(d != 0, $"cannot open display {display}");
        try
        {
            var image = XGetImage(d, XDefaultRootWindow(d), x, y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            Assert.True(image != 0, "no image of the screen");
            var pixels = new uint[width * height];
            for (var j = 0; j < height; j++)
                for (var i = 0; i < width; i++)
                    pixels[j * width + i] = (uint)((ulong)XGetPixel(image, i, j) & 0xFFFFFF);
            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    /// <summary>The share of pixels (0–1) that differ between two grabs of the same size by more than a little in any colour.</summary>
    public static double Differing(uint[] a, uint[] b)
    {
        Assert.Equal(a.Length, b.Length);
        static bool Near(uint p, uint q, int shift) => Math.Abs((int)((p >> shift) & 0xFF) - (int)((q >> shift) & 0xFF)) <= 24;
        return a.Zip(b).Count(pq => !(Near(pq.First, pq.Second, 16) && Near(pq.First, pq.Second, 8) && Near(pq.First, pq.Second, 0))) / (double)a.Length;
    }
}
