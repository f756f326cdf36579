using Paddy.Engine;

namespace Paddy.Content;

/// <summary>The game's own ink, cream and gold, for the scenes and for what the window draws over them.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x2b1d0e);
    public static readonly Color Cream = Color.FromRgb(0xfff4d6);
    public static readonly Color Gold = Color.FromRgb(0xffd45a);
}
