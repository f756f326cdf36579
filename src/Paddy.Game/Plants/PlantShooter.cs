using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A plant that finds the first zombie ahead in its lane with one ray, paces its "Attack" trigger, and
/// fires straight or lobbed shots when its attack animation reaches the firing frame.
/// </summary>
public class PlantShooter : Component
{
    public bool isAttack;
    int attackHashId;
    public float attackSpeed;
    public float attackRange;
    public Template? shootFX;
    public Template projectile = null!;
    public int zombieLayer;
    public Transform raycastOrigin = null!;
    public Transform projectilePosition = null!;
    RaycastHit hit;
    Animator animator = null!;
    Collider? zombieCollider;
    HealthManager healthManager = null!;

    protected override void OnFirstFrame() => (animator, healthManager, attackHashId) = LaneSearch.Ready(this, Dead);

    protected override void OnEnabled() => isAttack = false;

    protected override void OnFrame()
    {
        if (isAttack) return;
        zombieCollider = FindZombie();
        if (zombieCollider != null) StartRoutine(Attack());
    }

    Collider? FindZombie()
    {
        hit = LaneSearch.Ahead(raycastOrigin, attackRange, zombieLayer);
        return hit.Collider;
    }

    /// <summary>A fixed second, then the "Attack" trigger every <see cref="attackSpeed"/> seconds while the lane ray still finds a zombie.</summary>
    IEnumerator<Wait> Attack()
    {
        isAttack = true;
        yield return Wait.Seconds(1f);
        while (isAttack)
        {
            zombieCollider = FindZombie();
            if (zombieCollider == null)
            {
                isAttack = false;
                yield break;
            }
            animator.SetTrigger(attackHashId);
            yield return Wait.Seconds(attackSpeed);
        }
    }

    /// <summary>At the firing frame of the attack animation.</summary>
    public void SpawnStraightProjectile()
    {
        if (shootFX != null) World.Pool.Spawn(shootFX, projectilePosition.Position);
        World.Pool.Spawn(projectile, projectilePosition.Position);
    }

    /// <summary>At the firing frame of the attack animation: a lobbed shot at the zombie found last.</summary>
    public void SpawnCurveProjectile()
    {
        var shot = World.Pool.Spawn(projectile, projectilePosition.Position);
        shot.GetComponent<CurveProjectile>()!.Initialize(zombieCollider, attackRange);
    }

    void Dead() => PlantLife.Leave(this);
}
