using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Returns a short-lived effect to the pool; its animation calls <see cref="Despawn"/> when it ends.</summary>
public class DespawnSelf : Component
{
    public void Despawn() => World.Pool.Despawn(GameObject);
}
