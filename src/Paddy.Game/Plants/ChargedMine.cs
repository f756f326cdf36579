using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// What the two mines are: after each planting it charges; a zombie of its lane that touches it while it
/// charges is counted, and one still touching it when the charge completes sets it off at once, else the
/// charged mine waits for the first zombie of its lane. The blast takes a fixed 100 hit points from
/// every zombie collider within its radius, shows its effect and plays its sound; then the mine frees
/// its cell and goes back to the pool. A mine whose hit points run out leaves without a blast.
/// </summary>
public abstract class ChargedMine : Component, IContactStartHandler, IContactEndHandler
{
    public const int Damage = 100;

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

    readonly bool showsGrowUp;

    /// <param name="showsGrowUp">True for the mine whose charge completes by its "Grow Up" trigger; the other shows it by its animation alone.</param>
    protected ChargedMine(bool showsGrowUp) => this.showsGrowUp = showsGrowUp;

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

    IEnumerator<Wait> Charge()
    {
        yield return Wait.Seconds(chargeTime);
        if (showsGrowUp) animator.SetTrigger(growUpHashId);
        if (explosion) Explosion();
        else growUp = true;
    }

    /// <summary>A zombie of the lane: tag "Zombie" and y within 0.1 of the mine's.</summary>
    bool InLane(Collider other) =>
        other.Tag == TagManager.zombie && MathF.Abs(other.GameObject.Transform.Position.Y - Transform.Position.Y) < 0.1f;

    public void OnContactStart(Collider other)
    {
        if (!InLane(other)) return;
        if (growUp)
        {
            Explosion();
            return;
        }
        explosion = true;
        numberZombieTrigger += 1;
    }

    public void OnContactEnd(Collider other)
    {
        if (!InLane(other) || !explosion) return;
        numberZombieTrigger -= 1;
        if (numberZombieTrigger == 0) explosion = false;
    }

    /// <summary>Every collider on the mask within the radius of the blast's origin takes the damage, in the order found; then the effect at the mine and its sound.</summary>
    void Explosion()
    {
        var origin = explosionOrigin.Position;
        var physics = World.Physics;
        var found = physics.Lend();
        physics.OverlapCircle(new Vector2(origin.X, origin.Y), explosionRadius, zombieLayer, found);
        foreach (var c in found) c.GameObject.GetComponent<HealthManager>()?.TakeDamage(Damage);
        physics.GiveBack(found);
        World.Pool.Spawn(explosionFX, Transform.Position);
        AudioManager.Instance.PlaySoundEffect(explosionSFX);
        Dead();
    }

    /// <summary>The charge stops, the mine's cell is free again and the mine goes back to the pool.</summary>
    void Dead()
    {
        StopAllRoutines();
        PlantLife.Leave(this);
    }
}
