/*
 * Runs a mine from charging to blast, with MineCharge keeping the count of touching lane zombies
 * in this mine's fields. Charge and OnContactStart both lead to Explosion: whichever finds the
 * other condition already met, charge done or zombie present, sets it off. Dying from lost hit
 * points goes straight to Dead, without a blast.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A peanut mine: it charges, shows its "Grow Up" look, then blows up under the first zombie of its lane. A zombie still touching it when the charge completes sets it off at once.</summary>
public class Peanut : Component, IContactStartHandler, IContactEndHandler
{
    public bool growUp;
    public bool explosion;
    int growUpHashId;
    public int numberZombieTrigger;
    Animator animator = null!;
    HealthManager? healthManager;
    public float chargeTime;
    public float explosionRadius;
    public int zombieLayer;
    public Template explosionFX = null!;
    public AudioClip explosionSFX = null!;
    public Transform explosionOrigin = null!;

    protected override void OnEnabled()
    {
        numberZombieTrigger = 0;
        growUp = false;
        explosion = false;
        StartRoutine(Charge());
    }

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>()!;
        healthManager = GetComponent<HealthManager>();
        if (healthManager != null) healthManager.actionDead = Dead;
        growUpHashId = Animator.StringToHash(AnimatorHashString.growUp);
    }

    /// <summary>
    /// If two lane zombies touch during the charge and one leaves, the count goes from 2 to 1 and
    /// explosion stays true, so the mine blows up here. If both leave, it is false and growUp arms
    /// the mine for the next contact.
    /// </summary>
    IEnumerator<Wait> Charge()
    {
        yield return Wait.Seconds(chargeTime);
        animator.SetTrigger(growUpHashId);
        if (explosion) Explosion();
        else growUp = true;
    }

    public void OnContactStart(Collider other)
    {
        if (MineCharge.Entered(other, Transform.Position, growUp, ref explosion, ref numberZombieTrigger)) Explosion();
    }

    public void OnContactEnd(Collider other) => MineCharge.Left(other, Transform.Position, ref explosion, ref numberZombieTrigger);

    /// <summary>
    /// The blast comes first because it still needs the mine's position, and Dead gives the mine
    /// back to the pool.
    /// </summary>
    void Explosion()
    {
        MineCharge.Blast(this, explosionOrigin.Position, explosionRadius, zombieLayer, explosionFX, explosionSFX);
        Dead();
    }

    void Dead() => MineCharge.Dead(this);
}
