using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Paddy.Content;
using Paddy.Desktop.Art;
using Paddy.Engine;
using Raylib_cs;
using SkiaSharp;
using Size = System.Drawing.Size;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Every sprite rasterised from its SVG at the size it is drawn. The small ones are packed into a large
/// texture, so that a frame draws from one or two textures; rasterising them runs on a worker thread
/// after the first frame, and the textures are made on the main thread once it is done. Backdrops
/// (pictures the size of the screen) are rasterised next, one by one, and kept as PNG files in memory;
/// each gets a texture of its own when it is first drawn (decoding takes a frame's time, where drawing
/// the SVG again would take a quarter of a second) and loses it once it has not been drawn for a while,
/// so that only the backdrops on show take texture memory.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Pictures of at least this many pixels are backdrops.</summary>
    public const int BackdropPixels = 1024 * 512;

    // Two seconds at 60 frames a second: going back and forth between two screens keeps both.
    const int BackdropFramesKept = 120;

    // Each rasterising thread keeps its own native heap and Skia's working memory; beyond four they add
    // more resident memory than speed.
    const int Rasterisers = 4;

    readonly record struct Entry(int Page, Rectangle Source);

    sealed class Backdrop(Sprite sprite)
    {
        public readonly Sprite Sprite = sprite;
        public Task<byte[]> Png = null!;
        public Texture2D Texture;
        public bool Loaded;
        public long LastDrawn;
    }

    /// <summary>
    /// Where each sprite sits, and the pages' pixels in native memory, freed as soon as they are textures.
    /// A page's texture is only as tall as the rows its sprites use.
    /// </summary>
    sealed record Prepared(Dictionary<string, (int Page, int X, int Y, int W, int H)> Places, nint[] Pages, int[] Heights);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, Backdrop> backdrops = new(StringComparer.Ordinal);
    Texture2D[] pages = Array.Empty<Texture2D>();
    Task<Prepared>? work;
    Task? last;
    long frame;
    bool pagesReady;

    /// <summary>Every picture can be drawn: the pages are textures and every backdrop is ready to decode.</summary>
    public bool Ready => pagesReady && last is { IsCompleted: true };
    public int PageCount => pages.Length;

    public void Start(IReadOnlyCollection<Sprite> sprites)
    {
        var small = new List<Sprite>();
        foreach (var s in sprites)
        {
            if ((long)s.Width * s.Height >= BackdropPixels) backdrops[s.Name] = new Backdrop(s);
            else small.Add(s);
        }
        work = Task.Run(() => Prepare(small));
        Task previous = work;
        foreach (var b in backdrops.Values)
        {
            var backdrop = b;
            b.Png = previous.ContinueWith(_ => Encode(backdrop.Sprite), TaskScheduler.Default);
            previous = b.Png;
        }
        // Drawing the pictures leaves a heap of garbage and freed native blocks that a session would
        // otherwise keep resident for the rest of the run.
        last = previous.ContinueWith(_ =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }, TaskScheduler.Default);
    }

    /// <summary>Makes the textures once the worker is done and lets go of backdrops no longer on show; call once per frame on the main thread.</summary>
    public void Poll()
    {
        frame++;
        foreach (var b in backdrops.Values)
        {
            // A picture that cannot be drawn is a fault of the content, said as loudly as one on a page.
            if (b.Png is { IsFaulted: true } failed) ExceptionDispatchInfo.Throw(failed.Exception!.InnerException!);
            if (b.Loaded && frame - b.LastDrawn > BackdropFramesKept) Unload(b);
        }
        if (pagesReady || work is not { IsCompleted: true }) return;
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
        pagesReady = true;
    }

    /// <summary>Waits for the worker and makes the textures now (headless checks and screenshots use it).</summary>
    public void Finish()
    {
        last?.Wait();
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
        if (backdrops.TryGetValue(sprite.Name, out var b) && (b.Loaded || b.Png is { IsCompletedSuccessfully: true }))
        {
            // Made here, on the main thread, in the frame that first shows it: a screen change waits for
            // its backdrop a moment rather than showing a frame without it.
            if (!b.Loaded) Load(b);
            b.LastDrawn = frame;
            texture = b.Texture;
            source = new Rectangle(0, 0, b.Sprite.Width, b.Sprite.Height);
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    /// <summary>On the worker: the backdrop drawn and kept as a PNG file.</summary>
    static unsafe byte[] Encode(Sprite sprite)
    {
        var (w, h) = (sprite.Width, sprite.Height);
        var bytes = (nuint)w * (nuint)h * 4;
        var pixels = (nint)NativeMemory.Alloc(bytes);
        try
        {
            SvgRasterizer.RasterizeInto(ArtBook.Svg(sprite.Name), w, h, new Span<byte>((void*)pixels, (int)bytes), w * 4);
            using var image = SKImage.FromPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels, w * 4);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
        finally
        {
            Free(pixels);
            // The picture's parse and Skia's drawing memory are not needed again.
            NativeHeap.Trim();
        }
    }

    static void Load(Backdrop b)
    {
        var image = Raylib.LoadImageFromMemory(".png", b.Png.Result);
        try
        {
            b.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(b.Texture, TextureFilter.Bilinear);
            b.Loaded = true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static void Unload(Backdrop b)
    {
        Raylib.UnloadTexture(b.Texture);
        b.Texture = default;
        b.Loaded = false;
    }

    static unsafe Prepared Prepare(IReadOnlyList<Sprite> sprites)
    {
        var list = sprites.ToArray();
        var placements = AtlasPacker.Pack(list.Select(s => new Size(s.Width, s.Height)).ToArray());
        var pageCount = placements.Length == 0 ? 0 : placements.Max(p => p.Page) + 1;
        var pageBytes = (nuint)AtlasPacker.PageSize * AtlasPacker.PageSize * 4;
        var pageMemory = new nint[pageCount];
        for (var i = 0; i < pageCount; i++) pageMemory[i] = (nint)NativeMemory.AllocZeroed(pageBytes);
        try
        {
            // Each sprite is drawn straight into its place on a page: no separate image of it is ever held.
            Parallel.For(0, list.Length, new ParallelOptions { MaxDegreeOfParallelism = Rasterisers }, i =>
            {
                var (page, x, y) = placements[i];
                var offset = ((y * AtlasPacker.PageSize) + x) * 4;
                var target = new Span<byte>((void*)(pageMemory[page] + offset), (int)pageBytes - offset);
                SvgRasterizer.RasterizeInto(ArtBook.Svg(list[i].Name), list[i].Width, list[i].Height, target, AtlasPacker.PageSize * 4);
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
        foreach (var b in backdrops.Values)
            if (b.Loaded) Unload(b);
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages = Array.Empty<Texture2D>();
    }
}
