using SkiaSharp;
using Svg.Skia;

namespace Paddy.Desktop.Rendering;

/// <summary>Draws SVG text into RGBA8 pixels, the layout raylib's images expect, in straight or premultiplied alpha.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Scales the picture to fill exactly <paramref name="width"/> × <paramref name="height"/> pixels and
    /// writes them into <paramref name="destination"/>: row by row from the top, each row
    /// <paramref name="rowBytes"/> after the last (so straight into its place in a larger image), each
    /// pixel R, G, B, A, with each colour already multiplied by the alpha when <paramref name="premultiplied"/>.
    /// Bytes between the rows are left as they are.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a drawable SVG.</exception>
    public static void RasterizeInto(string svg, int width, int height, Span<byte> destination, int rowBytes, bool premultiplied = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(rowBytes, width * 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, (height - 1) * rowBytes + width * 4);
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

        // Skia only draws into premultiplied pixels; ReadPixels converts to straight alpha on the way out when asked.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                            ?? throw new InvalidOperationException("Skia could not create a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);

        var read = new SKImageInfo(width, height, SKColorType.Rgba8888, premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* target = destination)
            {
                if (!surface.ReadPixels(read, (nint)target, rowBytes, 0, 0))
                {
                    throw new InvalidOperationException("Skia could not read the drawn pixels");
                }
            }
        }
    }
}
