using Paddy.Content;
using Paddy.Desktop.Rendering;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>The game's icon on the window: drawn from its SVG on a worker, set on the main thread once drawn.</summary>
public sealed class WindowIcon
{
    public const string Picture = "ui/game_icon";
    const int Size = 128;

    Task<byte[]>? drawing;

    public void Start() => drawing = Task.Run(() =>
    {
        var pixels = new byte[Size * Size * 4];
        SvgRasterizer.RasterizeInto(ArtBook.Svg(Picture), Size, Size, pixels, Size * 4);
        return pixels;
    });

    public void Poll()
    {
        if (drawing is not { IsCompleted: true }) return;
        var pixels = drawing.GetAwaiter().GetResult();
        drawing = null;
        unsafe
        {
            fixed (byte* data = pixels)
            {
                // The window copies the pixels, so they need to stay put only for the call.
                Raylib.SetWindowIcon(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
        }
    }
}
