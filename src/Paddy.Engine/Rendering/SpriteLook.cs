using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// How a sprite is shown for a moment apart from its transform and its animation: moved (in world units),
/// squashed or stretched about its pivot, and flashed toward white (0 none, 1 full). The game's feedback
/// sets it; it moves nothing and no collider, so the rules never see it.
/// </summary>
public readonly record struct SpriteLook(Vector2 Offset, Vector2 Scale, float Flash)
{
    public static readonly SpriteLook Plain = new(Vector2.Zero, Vector2.One, 0f);
}
