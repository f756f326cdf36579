using SkiaSharp;
using Svg.Skia;

namespace Paddy.Desktop.Art;

/// <summary>Draws SVG text into straight-alpha RGBA8 pixels, the layout raylib's images expect.</summary>
public static class SvgRasterizer
{
    /// <summary>Scales the picture to fill exactly <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <returns>width × height × 4 bytes, row by row from the top, in R, G, B, A order.</returns>
    /// <exception cref="InvalidDataException">The text is not a drawable SVG.</exception>
    public static byte[] Rasterize(string svg, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = document.FromSvg(svg);
        }
        catch (Exception e)
        {
            // The SVG library reports malformed text with whatever exception its parser meets first.
            throw new InvalidDataException($"the text is not readable SVG: {e.Message}", e);
        }

        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("the SVG has nothing to draw");
        }

        // Skia only draws into premultiplied pixels; ReadPixels converts to straight alpha on the way out.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                            ?? throw new InvalidOperationException("Skia could not create a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);

        var pixels = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* destination = pixels)
            {
                if (!surface.ReadPixels(straight, (nint)destination, straight.RowBytes, 0, 0))
                {
                    throw new InvalidOperationException("Skia could not read the drawn pixels");
                }
            }
        }

        return pixels;
    }
}
