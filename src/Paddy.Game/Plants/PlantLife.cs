using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Death for a plant whose behaviour has none of its own (the fire plant): it frees its cell and leaves.</summary>
public class PlantLife : Component
{
    protected override void OnFirstFrame() => GetComponent<HealthManager>()!.actionDead = Dead;

    void Dead()
    {
        GameManager.Instance.PlantDestroy(Transform.Position);
        World.Pool.Despawn(GameObject);
    }
}
