using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A rice plant: after a first delay, and then at a steady interval, it drops a rice flower at its feet.</summary>
public class Rice : Component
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
        // Taken once per life; Produce reads it only after its first delay, so setting it after
        // the start is early enough.
        var p = Transform.Position;
        riceFlowerPositon = new Vector3(p.X, p.Y, -0.1f);
    }

    protected override void OnFirstFrame()
    {
        healthManager = GetComponent<HealthManager>()!;
        healthManager.actionDead = Dead;
    }

    /// <summary>
    /// With cooldownFirst 5 and cooldown 10, flowers appear 5, 15 and 25 seconds after planting.
    /// </summary>
    IEnumerator<Wait> Produce()
    {
        yield return Wait.Seconds(cooldownFirst);
        while (true)
        {
            World.Pool.Spawn(riceFlower, riceFlowerPositon);
            if (!isAlive) yield break;
            yield return Wait.Seconds(cooldown);
        }
    }

    void Dead()
    {
        isAlive = false;
        PlantLife.Leave(this);
    }
}
