using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A shot that flies right along its lane, hits the first zombie of its lane that it touches, and leaves at the limit zone.</summary>
public class StraightProjectile : Component, IContactStartHandler
{
    float cellHeight;
    bool hasOnHitEffect;
    OnHitEffect? onHitEffect;
    public int damageTaken;
    public float movementSpeed;
    public Template hitVisualEffect = null!;

    // NOTE: read on creation, not on the first frame: a shot spawned by an animation event can touch a
    // zombie in the very step it is spawned, before its first frame, and must already know its lane.
    protected override void OnCreated()
    {
        onHitEffect = GetComponent<OnHitEffect>();
        hasOnHitEffect = onHitEffect != null;
        // Only shots made outside a battle (content checks) find no battle manager; they never fly.
        if (GameManager.Instance is { } game) cellHeight = game.cellHeight;
    }

    protected override void OnFrame() => Transform.Translate(new Vector3(movementSpeed * World.Time.DeltaTime, 0f, 0f));

    public void OnContactStart(Collider other)
    {
        if (other.Tag == TagManager.zombie && CheckZombiePosition(other.GameObject.Transform.Position))
        {
            other.GameObject.GetComponent<HealthManager>()?.TakeDamage(damageTaken);
            if (hasOnHitEffect) other.GameObject.GetComponent<Effectable>()?.ApplyEffect(onHitEffect!);
            World.Pool.Spawn(hitVisualEffect, Transform.Position);
            AudioManager.Instance.PlayHitSound();
            World.Pool.Despawn(GameObject);
        }
        if (other.Tag == TagManager.limitZone) World.Pool.Despawn(GameObject);
    }

    bool CheckZombiePosition(Vector3 zombiePosition) => MathF.Abs(Transform.Position.Y - zombiePosition.Y) < cellHeight;
}
