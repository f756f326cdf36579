using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's keys. 1–5 and S take a plant or the shovel as a click on the bar does (see
/// <see cref="PlayerHand"/>), Q and E the previous or next card, C the nearest rice flower; the arrows
/// move the cell cursor (see <see cref="FieldCursor"/>) and Enter acts there, and Tab reaches the HUD's
/// buttons. Nothing is taken while the battle is stopped or held, or while a finger holds something;
/// then the keys move the focus of the dialog on top. Esc first puts back what is held and only then
/// closes or opens the pause panel; P opens and closes it, R plays the level again from it, F switches
/// the speed, and the right click puts back what is held.
/// </summary>
public class BattleKeys : Component
{
    internal static BattleKeys? instance { get => GamePlatform.Single<BattleKeys>(); set => GamePlatform.Register(value); }

    public GameSpeed speed = null!;
    public PlayerPause pause = null!;
    public PlayerHand hand = null!;
    public FieldCursor cursor = null!;
    // The card that Q and E step from: the last one asked for by a key, taken or not, unless the hand
    // has since taken another (by a click).
    int card = -1;
    int taken = -1;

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
        if (GameManager.Instance.Pause || World.Time.Held)
        {
            PlayerKeys.OnScreen(World.Focus, key);
            return;
        }
        if (World.Pointer.IsDown) return;
        switch (key)
        {
            case BattleKey.Shovel or BattleKey.ShovelButton:
                hand.PickShovel();
                return;
            case >= BattleKey.Slot1 and <= BattleKey.Slot5:
                card = key - BattleKey.Slot1;
                hand.PickSlot(card);
                taken = hand.HeldSlot;
                return;
            case BattleKey.CardNext:
                PickCard(1);
                return;
            case BattleKey.CardPrevious:
                PickCard(-1);
                return;
            case BattleKey.Collect:
                cursor.CollectNearest();
                return;
        }
        PlayerKeys.OnScreen(World.Focus, key);
    }

    /// <summary>The card beside the held one or the last asked for; a held shovel goes back for it.</summary>
    void PickCard(int step)
    {
        var count = GameManager.Instance.SelectPlantIndex.Count;
        if (count == 0) return;
        if (hand.HeldSlot >= 0 && hand.HeldSlot != taken) card = hand.HeldSlot;
        card = card < 0 ? (step > 0 ? 0 : count - 1) : ((card + step) % count + count) % count;
        if (hand.Holding && hand.HeldSlot < 0) hand.PutBack();
        hand.PickSlot(card);
        taken = hand.HeldSlot;
    }
}
