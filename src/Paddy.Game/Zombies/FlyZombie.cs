/*
 * Carries a flying zombie left each frame while it lives, and loses the battle when it starts
 * touching a collider tagged as the brain. The health component calls Dead through actionDead at 0
 * hit points, which stops the flight and begins the dying. DespawnSelf comes last, reporting the
 * death to the spawner before the object goes back to the pool.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A zombie that flies straight over the plants to the brain; only the anti-air plant can reach it.</summary>
public class FlyZombie : Component, IContactStartHandler
{
    public float movementSpeed;
    public bool isAlive;
    Animator animator = null!;
    HealthManager healthManager = null!;
    BoxCollider zombieCollider = null!;

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>()!;
        healthManager = GetComponent<HealthManager>()!;
        zombieCollider = GetComponent<BoxCollider>()!;
        healthManager.actionDead = Dead;
    }

    /// <summary>
    /// Undoes Dead for a zombie taken from the pool again.
    /// </summary>
    protected override void OnEnabled()
    {
        isAlive = true;
        zombieCollider.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (isAlive) Transform.Translate(new Vector3(-movementSpeed * World.Time.DeltaTime, 0f, 0f));
    }

    public void OnContactStart(Collider other)
    {
        if (other.Tag != TagManager.brain) return;
        SoundCues.Instance?.Breached(Transform.Position);
        GameManager.Instance.Loser();
    }

    public void Dead()
    {
        isAlive = false;
        ZombieDying.Begin(zombieCollider, animator);
    }

    public void DespawnSelf()
    {
        // The spawner's wave count depends on one call for each zombie.
        ObjectSpawn.Instance.ZombieDeath();
        World.Pool.Despawn(GameObject);
    }
}
