using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A rice plant: after a first delay, and then at a steady interval, it drops a rice flower at its feet.</summary>
public partial class Rice : Component
{
    public bool isAlive;
    public Vector3 riceFlowerPositon;
    public float cooldown;
    public float cooldownFirst;
    public Template riceFlower = null!;
    HealthManager healthManager = null!;

    protected override void OnEnabled()
    {
        isAlive = true;
        StartRoutine(Produce());
        var p = Transform.Position;
        riceFlowerPositon = new Vector3(p.X, p.Y, -0.1f);
    }

    protected override void OnFirstFrame()
    {
        healthManager = GetComponent<HealthManager>()!;
        healthManager.actionDead = Dead;
    }

    IEnumerator<Wait> Produce() => World.Routines.Take(static () => new Producing()).For(this);

    void Dead()
    {
        isAlive = false;
        GameManager.Instance.PlantDestroy(Transform.Position);
        World.Pool.Despawn(GameObject);
    }
}
