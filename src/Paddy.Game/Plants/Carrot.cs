/*
 * Takes over what happens when the plant's HealthManager runs out of hit points: two flags, kept
 * between calls, decide whether Dead refills them or hands over to PlantLife.Leave.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A wall with three lives: the first two times it runs out it heals fully and looks more bitten; the third time it leaves.</summary>
public class Carrot : Component
{
    public bool halfDamage;
    public bool quarterDamage;
    int halfDamageHashId;
    int quarterDamageHashId;
    Animator animator = null!;
    HealthManager? healthManager;

    protected override void OnEnabled()
    {
        // A carrot reused from the pool must get both refills back; with the flags left set, its
        // first death would remove it.
        halfDamage = false;
        quarterDamage = false;
    }

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>()!;
        healthManager = GetComponent<HealthManager>();
        if (healthManager != null) healthManager.actionDead = Dead;
        halfDamageHashId = Animator.StringToHash(AnimatorHashString.halfDamage);
        quarterDamageHashId = Animator.StringToHash(AnimatorHashString.quarterDamage);
    }

    void Dead()
    {
        // Successive calls find quarterDamage/halfDamage as false/false, true/false, then
        // true/true, which leaves.
        if (!quarterDamage)
        {
            quarterDamage = true;
            animator.SetTrigger(quarterDamageHashId);
            // Not null here: Dead is only reached through actionDead, hooked up after the null
            // check.
            healthManager!.CurrentHealth = healthManager.MaxHealth;
        }
        else if (!halfDamage)
        {
            halfDamage = true;
            animator.SetTrigger(halfDamageHashId);
            healthManager!.CurrentHealth = healthManager.MaxHealth;
        }
        else PlantLife.Leave(this);
    }
}
