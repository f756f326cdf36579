using System.Numerics;
using Raylib_cs;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// One textured quad as the painters hand it to raylib, with its premultiplied tint; an opaque one is
/// drawn without blending. The draw benchmark replays a frame's quads with raw raylib calls.
/// </summary>
public readonly record struct DrawnQuad(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint, bool Opaque = false);
