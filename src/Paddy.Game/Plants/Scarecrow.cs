using Paddy.Engine;

namespace Paddy.Game;

/// <summary>An anti-air plant: it looks ahead for flying zombies only and swats the one it finds, 1 hit point a strike.</summary>
public class Scarecrow : Component
{
    public const int StrikeDamage = 1;

    public bool isAttack;
    int attackHashId;
    RaycastHit hit;
    Animator animator = null!;
    Collider? zombieCollider;
    public float attackRange;
    public Transform raycastOrigin = null!;
    public int zombieFlyLayer;
    HealthManager healthManager = null!;

    protected override void OnFirstFrame() => (animator, healthManager, attackHashId) = LaneSearch.Ready(this, Dead);

    /// <summary>
    /// A plant disabled in mid-swing still has the flag set; left so, OnFrame would return early
    /// and never search again.
    /// </summary>
    protected override void OnEnabled() => isAttack = false;

    protected override void OnFrame()
    {
        if (isAttack) return;
        zombieCollider = FindZombie();
        if (zombieCollider == null) return;
        isAttack = true;
        animator.SetTrigger(attackHashId);
    }

    Collider? FindZombie()
    {
        hit = LaneSearch.Ahead(raycastOrigin, attackRange, zombieFlyLayer);
        return hit.Collider;
    }

    /// <summary>At the striking frame of the attack animation.</summary>
    public void LauchAttack()
    {
        zombieCollider!.GameObject.GetComponent<HealthManager>()!.TakeDamage(StrikeDamage);
        isAttack = false;
    }

    void Dead() => PlantLife.Leave(this);
}
