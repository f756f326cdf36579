using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// A picture asset by name: its pixel size at the reference resolution and its pivot (0–1, from the
/// top-left). The desktop layer rasterises the art of that name; the engine only needs the sizes.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, int width, int height, Vector2? pivot = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
