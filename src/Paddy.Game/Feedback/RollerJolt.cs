using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Each zombie the roller runs into in its lane jolts the battle a little.</summary>
public class RollerJolt : Component, IContactStartHandler
{
    public float pixels = 5f;
    public float alpha = 0.18f;
    ScreenJolt? jolt;

    public void OnContactStart(Collider other)
    {
        // The roller's own lane test: only the zombies it hits.
        if (other.Tag != TagManager.zombie || MathF.Abs(Transform.Position.Y - other.GameObject.Transform.Position.Y) >= 0.1f) return;
        if (!IsAlive(jolt)) jolt = World.FindObjectOfType<ScreenJolt>();
        jolt?.Jolt(pixels, alpha);
    }
}
