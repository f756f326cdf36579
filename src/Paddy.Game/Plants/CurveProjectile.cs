using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A lobbed shot aimed at one zombie: launch speed and angle come from the distance to a point just in
/// front of the target, so that it comes down there. It damages only its target and always ends with
/// its hit effect and sound, on contact or shortly after its flight time. All arithmetic is single precision.
/// </summary>
public partial class CurveProjectile : Component, IContactStartHandler
{
    const float DegToRad = 0.017453292f;

    public int damage;
    public float gravity;
    public float defaultAngle;
    public float distanceOffset;
    public Template hitVisualEffect = null!;
    Collider? zombieCollider;

    public void Initialize(Collider? targetCollider, float attackRange) => StartRoutine(Throw(targetCollider, attackRange));

    IEnumerator<Wait> Throw(Collider? targetCollider, float attackRange) =>
        World.Routines.Take(static () => new Throwing()).For(this, targetCollider, attackRange);

    public void OnContactStart(Collider other)
    {
        if (other.Tag == TagManager.zombie) LauchDamage(other);
    }

    public void LauchDamage(Collider collider)
    {
        if (zombieCollider == null || zombieCollider != collider) return;
        zombieCollider.GameObject.GetComponent<HealthManager>()?.TakeDamage(damage);
        DespawnSelf();
    }

    public void DespawnSelf()
    {
        World.Pool.Spawn(hitVisualEffect, Transform.Position);
        AudioManager.Instance.PlayHitSound();
        World.Pool.Despawn(GameObject);
    }
}
