using Raylib_cs;

namespace Paddy.Desktop.Text;

/// <summary>
/// The pictures of the texts drawn in the last frame, each in a texture of its own. A picture no frame
/// drew hands its texture on to the next new text of about its size, so that a text that changes every
/// frame (a count, a fade) passes two textures back and forth.
/// </summary>
sealed class TextImages : IDisposable
{
    /// <summary>A text's picture: where it lies from its box's pixel corner, its size, and the texture holding it.</summary>
    public sealed class Image(RenderTexture2D target, int left, int top, int width, int height)
    {
        public readonly RenderTexture2D Target = target;
        public readonly int Left = left;
        public readonly int Top = top;
        public readonly int Width = width;
        public readonly int Height = height;
        public long LastDrawn;
    }

    // Textures come in sizes of whole steps, so that one fits many texts.
    const int SizeStep = 32;
    const int SpareKept = 16;

    readonly Dictionary<TextImageKey, Image> images = new();
    readonly List<TextImageKey> old = new();
    readonly List<RenderTexture2D> spare = new();
    long frame;

    public void NextFrame()
    {
        frame++;
        old.Clear();
        foreach (var (key, image) in images)
            if (image.LastDrawn < frame - 1) old.Add(key);
        foreach (var key in old)
        {
            spare.Add(images[key].Target);
            images.Remove(key);
        }
        while (spare.Count > SpareKept)
        {
            Raylib.UnloadRenderTexture(spare[0]);
            spare.RemoveAt(0);
        }
    }

    public bool TryGet(in TextImageKey key, out Image image)
    {
        if (!images.TryGetValue(key, out image!)) return false;
        image.LastDrawn = frame;
        return true;
    }

    /// <summary>A texture for a new picture of the given size, its picture to be drawn by the caller.</summary>
    public Image Add(in TextImageKey key, int left, int top, int width, int height)
    {
        var target = Take(width, height);
        var image = new Image(target, left, top, width, height) { LastDrawn = frame };
        images[key] = image;
        return image;
    }

    RenderTexture2D Take(int width, int height)
    {
        for (var i = 0; i < spare.Count; i++)
        {
            var t = spare[i].Texture;
            if (t.Width < width || t.Height < height || t.Width > width + 2 * SizeStep || t.Height > height + 2 * SizeStep) continue;
            var found = spare[i];
            spare.RemoveAt(i);
            return found;
        }
        return Raylib.LoadRenderTexture(Steps(width), Steps(height));
    }

    static int Steps(int pixels) => (pixels + SizeStep - 1) / SizeStep * SizeStep;

    public void Dispose()
    {
        foreach (var image in images.Values) Raylib.UnloadRenderTexture(image.Target);
        foreach (var t in spare) Raylib.UnloadRenderTexture(t);
        images.Clear();
        spare.Clear();
    }
}
