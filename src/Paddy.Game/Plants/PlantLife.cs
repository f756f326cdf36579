using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Death for a plant whose behaviour has none of its own (the fire plant): it frees its cell and leaves.</summary>
public class PlantLife : Component
{
    protected override void OnFirstFrame() => GetComponent<HealthManager>()!.actionDead = Dead;

    void Dead() => Leave(this);

    /// <summary>How every plant leaves the field when it dies: its cell is free again and it goes back to the pool.</summary>
    public static void Leave(Component plant)
    {
        GameManager.Instance.PlantDestroy(plant.Transform.Position);
        plant.World.Pool.Despawn(plant.GameObject);
    }
}
