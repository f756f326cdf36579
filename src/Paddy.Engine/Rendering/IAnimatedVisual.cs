using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The drawing-only offsets that animation tracks move: they change how a sprite, image or text is
/// drawn without moving its object, so walking and physics never fight an animation.
/// </summary>
public interface IAnimatedVisual
{
    Vector2 AnimOffset { get; set; }
    Vector2 AnimScale { get; set; }
    float AnimRotation { get; set; }
    Color AnimTint { get; set; }
}
