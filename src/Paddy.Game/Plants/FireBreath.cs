using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The fire plant's breath: a short-lived flame over the next cells of its lane that scorches each
/// zombie of the lane it touches once and sets it burning.
/// </summary>
public class FireBreath : Component, IContactStartHandler
{
    public int damage;
    public int damagePerSecond;
    public int burnDuration;
    public float laneTolerance = 0.5f;

    public void OnContactStart(Collider other)
    {
        if (other.Tag != TagManager.zombie) return;
        if (MathF.Abs(other.GameObject.Transform.Position.Y - Transform.Position.Y) >= laneTolerance) return;
        var health = other.GameObject.GetComponent<HealthManager>();
        if (health == null) return;
        health.TakeDamage(damage);
        health.Burn(damagePerSecond, burnDuration);
    }
}
