using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The plant bar says what each slot will do: a slot whose plant costs more than the purse holds is
/// dimmed with its price in red, and lights up again the moment the purse reaches the price; the slot
/// whose plant is held, by a drag, a click or a key, is outlined. The cooldown shade is the HUD's own.
/// </summary>
public class CardLooks : Component
{
    public PlayerHand hand = null!;
    /// <summary>Per slot, in slot order: the card, its icon, its price and its outline.</summary>
    public Image[] cards = Array.Empty<Image>();
    public Image[] icons = Array.Empty<Image>();
    public Text[] prices = Array.Empty<Text>();
    public GameObject[] outlines = Array.Empty<GameObject>();
    public Color priceColor;
    public Color shortColor;
    public Color dimmed;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var kinds = manager.SelectPlantIndex;
        var held = hand.HeldSlot;
        for (var s = 0; s < kinds.Count && s < cards.Length; s++)
        {
            var tooDear = manager.CurrentRiceFlower < manager.plantStorageList.plant[kinds[s]].consumePrice;
            cards[s].Color = tooDear ? dimmed : Color.White;
            icons[s].Color = tooDear ? dimmed : Color.White;
            prices[s].Color = tooDear ? shortColor : priceColor;
            if (outlines[s].ActiveSelf != (held == s)) outlines[s].SetActive(held == s);
        }
    }
}
