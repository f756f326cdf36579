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
        // The settings may let flowers lie longer, for players slow to pick them up.
        yield return Wait.Seconds(lifeTime * PlayerSettings.FlowerStay(World.Preferences));
        Despawn();
    }

    void Despawn() => World.Pool.Despawn(GameObject);

    public void OnPointerPress(PointerEvent e)
    {
        // Keys and the pad can pick a flower up in the step it lands, before its first frame has said where the purse is.
        finalPosition ??= GameManager.Instance.finalPosition;
        StopAllRoutines();
        StartRoutine(MoveToFinal());
        AudioManager.Instance.PlaySoundEffect(pickUpSFX);
    }

    /// <summary>A share of the way each frame; close enough adds the value once, and the frame after, the flower leaves.</summary>
    IEnumerator<Wait> MoveToFinal()
    {
        while (!isDone)
        {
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
        Despawn();
    }
}
