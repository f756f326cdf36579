using Paddy.Engine;
using Raylib_cs;
using Image = Paddy.Engine.Image;

namespace Paddy.Desktop.Rendering;

/// <summary>Where a UI image's sprite lands: its source and destination rectangles after aspect fitting and filling.</summary>
public static class ImageQuad
{
    /// <summary>Fits the quad to the sprite's proportions when asked and crops it to the fill amount; false when nothing is left to draw.</summary>
    public static bool Shape(Image image, ref Rectangle source, ref Rectangle dest)
    {
        if (image.PreserveAspect)
        {
            var fit = MathF.Min(dest.Width / source.Width, dest.Height / source.Height);
            var w = source.Width * fit;
            var h = source.Height * fit;
            dest = new Rectangle(dest.X + (dest.Width - w) / 2f, dest.Y + (dest.Height - h) / 2f, w, h);
        }
        var fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillOrigin != 0)
                {
                    source.X += source.Width * (1f - fill);
                    dest.X += dest.Width * (1f - fill);
                }
                source.Width *= fill;
                dest.Width *= fill;
                break;
            case FillMethod.Vertical:
            case FillMethod.Radial360:
                // What is left to fill shows from the bottom (origin 0) or from the top.
                if (image.FillOrigin == 0)
                {
                    source.Y += source.Height * (1f - fill);
                    dest.Y += dest.Height * (1f - fill);
                }
                source.Height *= fill;
                dest.Height *= fill;
                break;
        }
        return dest.Width > 0f && dest.Height > 0f;
    }
}
