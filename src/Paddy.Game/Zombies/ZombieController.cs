using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A zombie that walks its lane: it bites the plant in front of it in its row, walks on when the plant
/// is gone, can be stunned and knocked back, and dies through its death animation. While inside the
/// limit zone it sits on a hidden layer so that plants cannot target it before it enters the field.
/// </summary>
public class ZombieController : Component, IContactStartHandler, IContactEndHandler
{
    public enum State
    {
        Stun = 0,
        Move = 1,
        Attack = 2,
        Find = 3,
    }

    public bool isAlive;
    RaycastHit hit;
    Movement movement = null!;
    Animator animator = null!;
    public State currentState;
    int zombieLayer;
    BoxCollider zombieCollider = null!;
    HealthManager healthManager = null!;
    public int meleeDamage;
    public float attackRange;
    public GameObject stunFX = null!;
    public int plantLayer;
    public int ignoreRaycast;
    public Transform raycastOrigin = null!;
    public AudioClip hitSoundEffect = null!;

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>()!;
        movement = GetComponent<Movement>()!;
        healthManager = GetComponent<HealthManager>()!;
        zombieCollider = GetComponent<BoxCollider>()!;
        healthManager.actionDead = Dead;
    }

    protected override void OnEnabled()
    {
        currentState = State.Move;
        isAlive = true;
        zombieCollider.Enabled = true;
        zombieLayer = GameObject.Layer;
        GameObject.Layer = ignoreRaycast;
        AnimatorSwitchState(false, true);
    }

    protected override void OnFrame()
    {
        if (isAlive && currentState == State.Move) movement.Move();
    }

    public void OnContactStart(Collider other)
    {
        if (other.Tag == TagManager.plant && CheckPlantPosition(other.GameObject) && currentState != State.Attack)
        {
            currentState = State.Attack;
            AnimatorSwitchState(true, false);
        }
        if (other.Tag != TagManager.brain) return;
        SoundCues.Instance?.Breached(Transform.Position);
        GameManager.Instance.Loser();
    }

    public void OnContactEnd(Collider other)
    {
        if (other.Tag == TagManager.limitZone) GameObject.Layer = zombieLayer;
    }

    void AnimatorSwitchState(bool attack, bool movement)
    {
        animator.SetBool(AnimatorHashString.attack, attack);
        animator.SetBool(AnimatorHashString.movement, movement);
    }

    bool CheckPlantPosition(GameObject plant)
    {
        var p = plant.Transform.Position;
        var z = Transform.Position;
        return p.X < z.X && MathF.Abs(p.Y - z.Y) < 0.1f;
    }

    Collider? PlantSearch()
    {
        var o = raycastOrigin.Position;
        hit = World.Physics.Raycast(new Vector2(o.X, o.Y), new Vector2(-1f, 0f), attackRange, plantLayer);
        return hit.Collider;
    }

    /// <summary>The bite, at the attack animation's biting frame.</summary>
    public void LauchDamage()
    {
        if (currentState != State.Attack) return;
        var plant = PlantSearch();
        if (plant != null)
        {
            plant.GameObject.GetComponent<HealthManager>()?.TakeDamage(meleeDamage);
            AudioManager.Instance.PlaySoundEffect(hitSoundEffect);
            SoundCues.Instance?.Bitten(plant.Transform.Position);
        }
        else
        {
            currentState = State.Move;
            AnimatorSwitchState(false, true);
        }
    }

    /// <summary>At the attack animation's last frame: walk on when nothing is left to bite.</summary>
    public void FindPlantOnLastFrame()
    {
        if (PlantSearch() != null) return;
        currentState = State.Move;
        AnimatorSwitchState(false, true);
    }

    void FindPlant()
    {
        if (PlantSearch() == null)
        {
            currentState = State.Move;
            AnimatorSwitchState(false, true);
        }
        else
        {
            currentState = State.Attack;
            AnimatorSwitchState(true, false);
        }
    }

    public void KnockBack(float knockBackForce) => Transform.Position += new Vector3(knockBackForce, 0f, 0f);

    public void Stun(float duration)
    {
        if (currentState == State.Stun) return;
        StartRoutine(Stuning(duration));
    }

    IEnumerator<Wait> Stuning(float duration)
    {
        currentState = State.Stun;
        stunFX.SetActive(true);
        AnimatorSwitchState(false, false);
        yield return Wait.Seconds(duration);
        currentState = State.Move;
        stunFX.SetActive(false);
        FindPlant();
    }

    public void Dead()
    {
        isAlive = false;
        ZombieDying.Begin(zombieCollider, animator);
    }

    /// <summary>At the end of the death animation: counted by the spawner and back to the pool.</summary>
    public void DespawnSelf()
    {
        ObjectSpawn.Instance.ZombieDeath();
        // Whatever the state: a plant touched during a stun turns it to biting while the stars still show.
        stunFX.SetActive(false);
        World.Pool.Despawn(GameObject);
    }
}
