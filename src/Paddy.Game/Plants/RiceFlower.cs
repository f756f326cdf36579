using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The currency on the field: lies for a while; a tap (the press on it) sends it gliding to the counter, which adds its value once.</summary>
public partial class RiceFlower : Component, IPointerPressHandler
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

    IEnumerator<Wait> DespawSelf() => World.Routines.Take(static () => new Delay<RiceFlower>()).For(this, static f => f.Despawn(), lifeTime);

    void Despawn() => World.Pool.Despawn(GameObject);

    public void OnPointerPress(PointerEvent e)
    {
        StopAllRoutines();
        StartRoutine(MoveToFinal());
        AudioManager.Instance.PlaySoundEffect(pickUpSFX);
    }

    IEnumerator<Wait> MoveToFinal() => World.Routines.Take(static () => new Gliding()).For(this);
}
