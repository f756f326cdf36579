using System.Globalization;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// Saves the window as a PNG every so many seconds of simulation time. Raylib makes the picture in
/// memory, and the storage layer writes it, like every other file of the game; a shot that cannot be
/// saved is told once.
/// </summary>
public sealed class Screenshots
{
    readonly string folder;
    readonly double every;
    readonly TextWriter errors;
    double next;
    int count;
    bool told;

    public Screenshots(string folder, double every, TextWriter errors)
    {
        this.folder = WritableFolder.Ensure(folder);
        this.every = every;
        this.errors = errors;
        next = every;
    }

    /// <summary>Takes a shot when its time has come (and the art is ready, so no shot is of an empty frame).</summary>
    public void Maybe(double seconds, bool artReady)
    {
        if (seconds < next || !artReady) return;
        next += every;
        var name = Path.Combine(folder, $"shot-{++count:000}-{seconds.ToString("0000.0", CultureInfo.InvariantCulture)}s.png");
        try
        {
            StoredFile.Write(name, Picture());
        }
        catch (StorageException e)
        {
            if (told) return;
            told = true;
            errors.WriteLine($"paddy: cannot save the screenshot {name} ({e.Message}); playing on without it");
        }
    }

    static unsafe byte[] Picture()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            fixed (byte* type = ".png\0"u8)
            {
                var png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (png == null) throw new StorageException("the picture could not be made");
                try
                {
                    return new ReadOnlySpan<byte>(png, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(png);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
