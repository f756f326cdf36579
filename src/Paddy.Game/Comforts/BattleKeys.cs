using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's keys. 1–5 and S take a plant or the shovel as a click on the bar does (see
/// <see cref="PlayerHand"/>); nothing is taken while the battle is stopped or held, or while a finger
/// holds something. Esc first puts back what is held and only then closes or opens the pause panel;
/// P opens and closes it, R plays the level again from it, F switches the speed, and the right click
/// puts back what is held.
/// </summary>
public class BattleKeys : Component
{
    internal static BattleKeys? instance;

    static BattleKeys() => GamePlatform.RegisterSingleInstance(static () => instance = null);

    public GameSpeed speed = null!;
    public PlayerPause pause = null!;
    public PlayerHand hand = null!;

    public static BattleKeys Instance => IsAlive(instance) ? instance! : null!;

    protected override void OnCreated() => instance = this;

    public void Press(BattleKey key)
    {
        switch (key)
        {
            case BattleKey.Pause:
                pause.Back();
                return;
            case BattleKey.Back:
                if (hand.Holding) hand.PutBack();
                else pause.Back();
                return;
            case BattleKey.PutBack:
                hand.PutBack();
                return;
            case BattleKey.Restart:
                pause.RestartKey();
                return;
            case BattleKey.Speed:
                speed.Toggle();
                return;
        }
        if (GameManager.Instance.Pause || World.Time.Held || World.Pointer.IsDown) return;
        if (key == BattleKey.Shovel) hand.PickShovel();
        else hand.PickSlot(key - BattleKey.Slot1);
    }
}
