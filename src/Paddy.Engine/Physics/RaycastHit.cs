using System.Numerics;

namespace Paddy.Engine;

/// <summary>The result of a ray cast: the first collider hit, or none.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector2 Point, float Distance)
{
    public bool Hit => Collider != null;
}
