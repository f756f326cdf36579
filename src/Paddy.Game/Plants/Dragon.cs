using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A fire plant: its animation calls <see cref="Effect"/>, which breathes a fire effect down its lane.</summary>
public class Dragon : Component
{
    public Template fireFX = null!;
    public Transform spawnFXPosition = null!;

    public void Effect() => World.Pool.Spawn(fireFX, spawnFXPosition.Position);
}
