using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A lobbed shot aimed at one zombie: launch speed and angle come from the distance to a point just in
/// front of the target, so that it comes down there. It damages only its target and always ends with
/// its hit effect and sound, on contact or shortly after its flight time. All arithmetic is single precision.
/// </summary>
public class CurveProjectile : Component, IContactStartHandler
{
    const float DegToRad = 0.017453292f;

    public int damage;
    public float gravity;
    public float defaultAngle;
    public float distanceOffset;
    public Template hitVisualEffect = null!;
    Collider? zombieCollider;

    public void Initialize(Collider? targetCollider, float attackRange) => StartRoutine(Throw(targetCollider, attackRange));

    /// <summary>Launch speed and angle worked out once from the distance to the aim point, then one move a frame until the flight time and a tenth of a second are up.</summary>
    IEnumerator<Wait> Throw(Collider? targetCollider, float attackRange)
    {
        zombieCollider = targetCollider;
        if (targetCollider == null)
        {
            // Fired after the last search found nothing: nothing to aim at, so the shot ends at once.
            DespawnSelf();
            yield break;
        }
        var p = Transform.Position;
        var t = targetCollider.GameObject.Transform.Position;
        var start = new Vector3(p.X, t.Y, 0f);
        var aim = t + new Vector3(-distanceOffset, 0f, 0f);
        var d = Vector3.Distance(start, aim);
        var angle = defaultAngle + (89f - defaultAngle) * (1f - d / attackRange);
        var v = MathF.Sqrt(d / (MathF.Sin(2f * angle * DegToRad) / gravity));
        var velocityX = v * MathF.Cos(angle * DegToRad);
        var velocityY = v * MathF.Sin(angle * DegToRad);
        var time = d / velocityX;
        var timeLeft = 0f;
        // A not-a-number flight time fails this test at once and the shot ends.
        while (timeLeft < time + 0.1f)
        {
            var dt = World.Time.DeltaTime;
            Transform.Translate(new Vector3(velocityX * dt, (velocityY - gravity * timeLeft) * dt, 0f));
            timeLeft += dt;
            yield return Wait.NextFrame;
        }
        DespawnSelf();
    }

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
