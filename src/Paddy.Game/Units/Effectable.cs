/*
 * Finds the object's effect receivers once, at the first frame, and passes each flagged part of a
 * hit to its own. A receiver that is absent simply drops its effect.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Hands each on-hit effect to the zombie component that carries it out.</summary>
public class Effectable : Component
{
    public Movement? movement;
    public HealthManager? healthManager;
    public ZombieController? zombieController;

    protected override void OnFirstFrame()
    {
        movement = GetComponent<Movement>();
        healthManager = GetComponent<HealthManager>();
        zombieController = GetComponent<ZombieController>();
    }

    /// <summary>
    /// One hit may carry several effects. Stun, Slow and Burn ignore a repeat while already
    /// running, whereas each knock back adds to the last.
    /// </summary>
    public void ApplyEffect(OnHitEffect onHitEffect)
    {
        if (zombieController != null && onHitEffect.isStuning) zombieController.Stun(onHitEffect.stunDuration);
        if (zombieController != null && onHitEffect.isKnockBack) zombieController.KnockBack(onHitEffect.knockBackForce);
        if (movement != null && onHitEffect.isSlowing) movement.Slow(onHitEffect.reducedPercent, onHitEffect.slowDuration);
        if (healthManager != null && onHitEffect.isBurning) healthManager.Burn(onHitEffect.damagePerSecond, onHitEffect.burnDuration);
    }
}
