using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's keys. 1–5 and S take a plant or the shovel as a click on the bar does (see
/// <see cref="PlayerHand"/>), Q and E the previous or next card that can be taken, C the nearest rice
/// flower (the pad's collect button, while the pause panel shows, plays the level again); the arrows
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
            // The pad has no key to spare for it: its collect button restarts from the pause panel.
            case BattleKey.Collect when GameManager.Instance.Pause && World.Focus.LastDevice == InputDevice.Gamepad:
                pause.RestartKey();
                return;
        }
        if (GameManager.Instance.Pause || World.Time.Held)
        {
            PlayerKeys.OnScreen(World, key);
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
        PlayerKeys.OnScreen(World, key);
    }

    /// <summary>
    /// The next card that way, from the held one or the last asked for, passing over those that cool down
    /// or cost more than the purse holds; when none can be taken, the next one is asked for and refused,
    /// as a click on it is (it buzzes and shakes). A held shovel goes back for it.
    /// </summary>
    void PickCard(int step)
    {
        var count = GameManager.Instance.SelectPlantIndex.Count;
        if (count == 0) return;
        if (hand.HeldSlot >= 0 && hand.HeldSlot != taken) card = hand.HeldSlot;
        var from = card < 0 ? (step > 0 ? -1 : count) : card;
        var next = ((from + step) % count + count) % count;
        for (var i = 0; i < count; i++)
        {
            var at = ((from + step * (i + 1)) % count + count) % count;
            if (at == hand.HeldSlot || !Takeable(at)) continue;
            next = at;
            break;
        }
        card = next;
        if (hand.Holding && hand.HeldSlot < 0) hand.PutBack();
        hand.PickSlot(card);
        taken = hand.HeldSlot;
    }

    static bool Takeable(int slot)
    {
        var m = GameManager.Instance;
        return !m.Cooldown[slot] && m.CurrentRiceFlower >= m.plantStorageList.plant[m.SelectPlantIndex[slot]].consumePrice;
    }
}
