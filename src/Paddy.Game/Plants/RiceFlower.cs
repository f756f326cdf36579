using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The currency on the field: lies for a while; a tap (the press on it) sends it gliding to the counter, which adds its value once.</summary>
public class RiceFlower : Component, IPointerPressHandler
{
    public bool isDone;
    public Transform finalPosition = null!;
    public float lifeTime;
    public float flySpeed;
    public int riceFlowerValue;
    public AudioClip pickUpSFX = null!;

    protected override void OnEnabled()
    {
        isDone = false;
        StartRoutine(DespawSelf());
    }

    protected override void OnFirstFrame() => finalPosition = GameManager.Instance.finalPosition;

    IEnumerator<Wait> DespawSelf()
    {
        yield return Wait.Seconds(lifeTime);
        World.Pool.Despawn(GameObject);
    }

    public void OnPointerPress(PointerEvent e)
    {
        StopAllRoutines();
        StartRoutine(MoveToFinal());
        AudioManager.Instance.PlaySoundEffect(pickUpSFX);
    }

    IEnumerator<Wait> MoveToFinal()
    {
        while (true)
        {
            if (isDone)
            {
                World.Pool.Despawn(GameObject);
                yield break;
            }
            var target = finalPosition.Position;
            var t = Math.Clamp(flySpeed * World.Time.DeltaTime, 0f, 1f);
            var now = Transform.Position + (target - Transform.Position) * t;
            Transform.Position = now;
            if (Vector3.Distance(now, target) < 0.5f)
            {
                GameManager.Instance.AddRiceFlower(riceFlowerValue);
                isDone = true;
            }
            yield return Wait.NextFrame;
        }
    }
}
