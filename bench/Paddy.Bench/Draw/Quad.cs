using System.Numerics;
using Raylib_cs;

namespace Paddy.Bench.Draw;

/// <summary>One textured quad exactly as the renderer hands it to raylib.</summary>
public readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint);
