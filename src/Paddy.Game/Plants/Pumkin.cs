using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A roller: it waits in its cell until a zombie of its lane touches it, then rolls right through the
/// lane, taking 100 hit points from every zombie of the lane it touches, until the limit zone.
/// It frees its cell when it starts rolling, and a roller taken again from the pool waits again.
/// </summary>
public class Pumkin : Component, IContactStartHandler
{
    public const int RollDamage = 100;

    public bool isRun;
    Animator animator = null!;
    public int movementSpeed;
    public GameObject smokeFX = null!;

    protected override void OnCreated()
    {
        isRun = false;
        animator = GetComponent<Animator>()!;
    }

    protected override void OnEnabled()
    {
        isRun = false;
        smokeFX.SetActive(false);
    }

    public void OnContactStart(Collider other)
    {
        if (other.Tag == TagManager.zombie && MathF.Abs(Transform.Position.Y - other.GameObject.Transform.Position.Y) < 0.1f)
        {
            if (!isRun) StartRoutine(Run());
            other.GameObject.GetComponent<HealthManager>()?.TakeDamage(RollDamage);
        }
        if (other.Tag == TagManager.limitZone) World.Pool.Despawn(GameObject);
    }

    IEnumerator<Wait> Run()
    {
        isRun = true;
        animator.SetTrigger(AnimatorHashString.movement);
        smokeFX.SetActive(true);
        // The cell is free for a new plant as soon as the roller leaves it.
        GameManager.Instance.PlantDestroy(Transform.Position);
        while (isRun)
        {
            Transform.Translate(new Vector3(movementSpeed * World.Time.DeltaTime, 0f, 0f));
            yield return Wait.NextFrame;
        }
    }
}
