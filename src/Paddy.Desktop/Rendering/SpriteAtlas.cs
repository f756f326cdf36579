using System.Runtime.InteropServices;
using Paddy.Content;
using Paddy.Desktop.Art;
using Paddy.Engine;
using Raylib_cs;
using SkiaSharp;
using Size = System.Drawing.Size;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Every sprite rasterised from its SVG at the size it is drawn and packed into a few large textures,
/// so that a frame draws from one or two textures. Rasterising runs on a worker thread after the first
/// frame; the textures are made on the main thread once it is done.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    readonly record struct Entry(int Page, Rectangle Source);

    /// <summary>
    /// Where each sprite sits, and the pages' pixels in native memory, freed as soon as they are textures.
    /// A page's texture is only as tall as the rows its sprites use.
    /// </summary>
    sealed record Prepared(Dictionary<string, (int Page, int X, int Y, int W, int H)> Places, nint[] Pages, int[] Heights);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    Texture2D[] pages = Array.Empty<Texture2D>();
    Task<Prepared>? work;

    public bool Ready { get; private set; }
    public int PageCount => pages.Length;

    public void Start(IReadOnlyCollection<Sprite> sprites) => work = Task.Run(() => Prepare(sprites));

    /// <summary>Makes the textures once the worker is done; call once per frame on the main thread.</summary>
    public void Poll()
    {
        if (Ready || work is not { IsCompleted: true }) return;
        var prepared = work.Result;
        work = null;
        pages = new Texture2D[prepared.Pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = Upload(prepared.Pages[i], AtlasPacker.PageSize, prepared.Heights[i]);
            Free(prepared.Pages[i]);
        }
        foreach (var (name, p) in prepared.Places)
            entries[name] = new Entry(p.Page, new Rectangle(p.X, p.Y, p.W, p.H));
        Ready = true;
    }

    /// <summary>Waits for the worker and makes the textures now (headless checks and screenshots use it).</summary>
    public void Finish()
    {
        work?.Wait();
        Poll();
    }

    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle source)
    {
        if (entries.TryGetValue(sprite.Name, out var e))
        {
            texture = pages[e.Page];
            source = e.Source;
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    static unsafe Prepared Prepare(IReadOnlyCollection<Sprite> sprites)
    {
        var list = sprites.ToArray();
        var placements = AtlasPacker.Pack(list.Select(s => new Size(s.Width, s.Height)).ToArray());
        var pageCount = placements.Length == 0 ? 0 : placements.Max(p => p.Page) + 1;
        var pageBytes = (nuint)AtlasPacker.PageSize * AtlasPacker.PageSize * 4;
        var pageMemory = new nint[pageCount];
        for (var i = 0; i < pageCount; i++) pageMemory[i] = (nint)NativeMemory.AllocZeroed(pageBytes);
        try
        {
            // Each sprite goes straight into its place on a page: no full set of separate images is ever held.
            Parallel.For(0, list.Length, i =>
            {
                var (page, x, y) = placements[i];
                var w = list[i].Width;
                var h = list[i].Height;
                var pixels = SvgRasterizer.Rasterize(ArtBook.Svg(list[i].Name), w, h);
                var target = new Span<byte>((void*)pageMemory[page], (int)pageBytes);
                for (var row = 0; row < h; row++)
                    pixels.AsSpan(row * w * 4, w * 4).CopyTo(target.Slice(((y + row) * AtlasPacker.PageSize + x) * 4));
            });
        }
        catch
        {
            foreach (var p in pageMemory) Free(p);
            throw;
        }
        // Skia's caches and the rasteriser threads' freed blocks are not needed again.
        SKGraphics.PurgeAllCaches();
        NativeHeap.Trim();
        var places = new Dictionary<string, (int, int, int, int, int)>(StringComparer.Ordinal);
        var heights = new int[pageCount];
        for (var i = 0; i < list.Length; i++)
        {
            var (page, x, y) = placements[i];
            places[list[i].Name] = (page, x, y, list[i].Width, list[i].Height);
            heights[page] = Math.Max(heights[page], y + list[i].Height);
        }
        return new Prepared(places, pageMemory, heights);
    }

    static unsafe void Free(nint memory) => NativeMemory.Free((void*)memory);

    static unsafe Texture2D Upload(nint rgba, int width, int height)
    {
        var image = new Raylib_cs.Image
        {
            Data = (void*)rgba,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages = Array.Empty<Texture2D>();
    }
}
