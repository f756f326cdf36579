using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Paddy.Content;
using Paddy.Engine;
using Raylib_cs;
using SkiaSharp;

using Size = System.Drawing.Size;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Every sprite rasterised from its SVG at the size it is drawn. The small ones are packed into large
/// textures, so that a frame draws from one or two textures; rasterising them runs on a worker thread,
/// in batches (the first screen's pictures before its first frame, the rest after it), and each
/// batch's textures are made on the main thread once it is done. Backdrops (pictures the size of the
/// screen) are rasterised after their batch's small ones, one by one, and kept as PNG files in memory;
/// each gets a texture of its own when it is first drawn (decoding takes a frame's time, where drawing
/// the SVG again would take a quarter of a second; the first screen's are made from their pixels before
/// its first frame, and their PNG files from the same pixels after it) and loses it once it has not been
/// drawn for a while, so that only the backdrops on show take texture memory. Every picture is held in
/// premultiplied alpha, as the painters draw.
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
        // The first screen's backdrops are drawn into pixels that Finish makes their textures from; their
        // PNG files are made after that.
        public Task<nint>? Drawn;
        public Task<byte[]>? Png;
        public Texture2D Texture;
        public bool Loaded;
        public long LastDrawn;
        // Set on the worker as it is drawn, read only once its texture can be made.
        public bool Opaque;
    }

    /// <summary>
    /// Where each sprite sits, and the pages' pixels in native memory, freed as soon as they are textures.
    /// A page's texture is only as tall as the rows its sprites use.
    /// </summary>
    sealed record Prepared(Dictionary<string, (int Page, int X, int Y, int W, int H)> Places, nint[] Pages, int[] Heights);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, Backdrop> backdrops = new(StringComparer.Ordinal);
    readonly HashSet<string> started = new(StringComparer.Ordinal);
    readonly List<Texture2D> pages = new();
    // Batches whose pages are not textures yet, in the order they were started.
    readonly Queue<Task<Prepared>> batches = new();
    Task last = Task.CompletedTask;
    long frame;

    /// <summary>Every picture asked for can be drawn: the pages are textures and every backdrop is ready to decode.</summary>
    public bool Ready => started.Count > 0 && batches.Count == 0 && last.IsCompleted && backdrops.Values.All(b => b.Png is { IsCompleted: true });
    public int PageCount => pages.Count;

    /// <summary>
    /// Rasterises the sprites not asked for before, after those that were. It needs no window, so the
    /// first batch can start while the window opens.
    /// </summary>
    public void Start(IEnumerable<Sprite> sprites)
    {
        var first = started.Count == 0;
        var small = new List<Sprite>();
        var large = new List<Backdrop>();
        foreach (var s in sprites)
        {
            if (!started.Add(s.Name)) continue;
            if ((long)s.Width * s.Height < BackdropPixels)
            {
                small.Add(s);
                continue;
            }
            var backdrop = new Backdrop(s);
            backdrops[s.Name] = backdrop;
            large.Add(backdrop);
        }
        var batch = last.ContinueWith(_ => Prepare(small), TaskScheduler.Default);
        batches.Enqueue(batch);
        Task previous = batch;
        foreach (var b in large)
        {
            if (first)
            {
                b.Drawn = previous.ContinueWith(_ => Draw(b), TaskScheduler.Default);
                previous = b.Drawn;
            }
            else
            {
                b.Png = previous.ContinueWith(_ => Encode(b), TaskScheduler.Default);
                previous = b.Png;
            }
        }
        // Drawing the pictures leaves a heap of garbage and freed native blocks that a session would
        // otherwise keep resident for the rest of the run.
        last = previous.ContinueWith(_ =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }, TaskScheduler.Default);
    }

    /// <summary>Makes the textures of the batches done and lets go of backdrops no longer on show; call once per frame on the main thread.</summary>
    public void Poll()
    {
        frame++;
        foreach (var b in backdrops.Values)
        {
            // A picture that cannot be drawn is a fault of the content, said as loudly as one on a page.
            if (b.Png is { IsFaulted: true } failed) ExceptionDispatchInfo.Throw(failed.Exception!.InnerException!);
            if (b.Loaded && frame - b.LastDrawn > BackdropFramesKept) Unload(b);
        }
        while (batches.TryPeek(out var done) && done.IsCompleted)
        {
            var prepared = batches.Dequeue().Result;
            var first = pages.Count;
            for (var i = 0; i < prepared.Pages.Length; i++)
            {
                pages.Add(Upload(prepared.Pages[i], AtlasPacker.PageSize, prepared.Heights[i]));
                Free(prepared.Pages[i]);
            }
            foreach (var (name, p) in prepared.Places)
                entries[name] = new Entry(first + p.Page, new Rectangle(p.X, p.Y, p.W, p.H));
        }
    }

    /// <summary>
    /// Waits for every batch started and makes its textures now (the first screen, headless checks and
    /// screenshots use it). The first batch's backdrops then get their PNG files on a worker.
    /// </summary>
    public void Finish()
    {
        last.Wait();
        Poll();
        // Straight from the pixels: decoding the PNG would hold up the first frame by a frame's time, and
        // making it would hold it up longer still.
        foreach (var b in backdrops.Values)
        {
            if (b.Drawn is not { } drawn) continue;
            b.Drawn = null;
            var pixels = drawn.GetAwaiter().GetResult();
            var sprite = b.Sprite;
            b.Texture = Upload(pixels, sprite.Width, sprite.Height);
            b.Loaded = true;
            b.LastDrawn = frame;
            b.Png = Task.Run(() => ToPng(pixels, sprite.Width, sprite.Height));
        }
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

    /// <summary>
    /// Whether <paramref name="sprite"/> is a backdrop with no pixel that lets anything beneath show
    /// through; only known once <see cref="TryGet"/> has given it.
    /// </summary>
    public bool IsOpaque(Sprite sprite) => backdrops.TryGetValue(sprite.Name, out var b) && b.Opaque;

    static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>On the worker: the backdrop drawn and kept as a PNG file.</summary>
    static byte[] Encode(Backdrop backdrop) => ToPng(Draw(backdrop), backdrop.Sprite.Width, backdrop.Sprite.Height);

    /// <summary>On the worker: the backdrop drawn into native memory, for the caller to free, and whether it is opaque noted.</summary>
    static unsafe nint Draw(Backdrop backdrop)
    {
        var sprite = backdrop.Sprite;
        var (w, h) = (sprite.Width, sprite.Height);
        var bytes = (nuint)w * (nuint)h * 4;
        var pixels = (nint)NativeMemory.Alloc(bytes);
        try
        {
            var rgba = new Span<byte>((void*)pixels, (int)bytes);
            SvgRasterizer.RasterizeInto(ArtBook.Svg(sprite.Name), w, h, rgba, w * 4, premultiplied: true);
            backdrop.Opaque = AllOpaque(rgba);
            return pixels;
        }
        catch
        {
            Free(pixels);
            throw;
        }
    }

    /// <summary>On the worker: a PNG file of drawn pixels, which are freed.</summary>
    static byte[] ToPng(nint pixels, int w, int h)
    {
        try
        {
            // NOTE: the file keeps the premultiplied bytes as they are, so that they come back unchanged
            // when decoded; no one but this atlas reads it.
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
        var image = Raylib.LoadImageFromMemory(".png", b.Png!.Result);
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
                SvgRasterizer.RasterizeInto(ArtBook.Svg(list[i].Name), list[i].Width, list[i].Height, target, AtlasPacker.PageSize * 4, premultiplied: true);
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
        pages.Clear();
    }
}
