/*
 * Fills the plant bar once, on creation, by turning each slot's entry in the saved selection into
 * an icon and a price. After that GameManager pushes changes in: the purse total, the shovel image
 * and the end dialogs. Control goes back the other way only when a cooldown routine ends and tells
 * GameManager that the slot may be used again.
 */
using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle screen's display: the plant bar (icons, prices, cooldown overlays), the rice-flower
/// counter, the shovel image, the zombie slider and the end dialogs. It holds no rules of its own.
/// </summary>
public class GameUI : Component
{
    public Image shovelImage = null!;
    public Slider zombieSlider = null!;
    public Text riceFlowerText = null!;
    public GameObject loserPanel = null!;
    public GameObject winnerPanel = null!;
    public GameObject selectPanel = null!;
    public GameObject victoryPanel = null!;
    public AudioClip transitionSFX = null!;
    public PlantStorageList plantList = null!;
    int[] plantIndex = Array.Empty<int>();
    Text[] priceText = Array.Empty<Text>();
    Image[] plantIcon = Array.Empty<Image>();
    Image[] overlayCooldown = Array.Empty<Image>();

    public IReadOnlyList<Image> OverlayCooldown => overlayCooldown;
    public IReadOnlyList<Image> PlantIcon => plantIcon;
    public IReadOnlyList<Text> PriceText => priceText;

    protected override void OnCreated()
    {
        var slots = selectPanel.Transform;
        var n = slots.ChildCount;
        plantIcon = new Image[n];
        overlayCooldown = new Image[n];
        // Prices are matched to slots by position alone, so the bar must yield one Text per slot
        // in slot order; an extra one would shift the prices after it.
        priceText = selectPanel.GetComponentsInChildren<Text>().ToArray();
        for (var s = 0; s < n; s++)
            overlayCooldown[s] = slots.GetChild(s).GetChild(1).GetChild(1).GameObject.GetComponent<Image>()!;
        for (var s = 0; s < n; s++)
            plantIcon[s] = slots.GetChild(s).GetChild(0).GameObject.GetComponent<Image>()!;
        plantIndex = DataManager.Instance!.plantIndex!;
        // GameManager reads the same plantIndex, so slot s means the same kind in both. It needs
        // an entry for every slot, or the lookup throws.
        for (var s = 0; s < n; s++)
        {
            var kind = plantList.plant[plantIndex[s]];
            plantIcon[s].Sprite = kind.selectIcon;
            priceText[s].Value = kind.consumePrice.ToString(CultureInfo.InvariantCulture);
        }
        AudioManager.Instance.PlaySoundEffect(transitionSFX);
    }

    /// <summary>
    /// GameManager passes false while the shovel is held and true once it is put back.
    /// </summary>
    public void UpdateShovelImage(bool value) => shovelImage.Enabled = value;

    public void UpdateRiceFlowerText(int value) => riceFlowerText.Value = value.ToString(CultureInfo.InvariantCulture);

    public void PlantCooldown(int index, int time) => StartRoutine(Cooldown(index, time));

    /// <summary>The overlay full at once, then every 0.2 s the share of time left before the wait, and the slot ready again once none is left.</summary>
    IEnumerator<Wait> Cooldown(int index, float time)
    {
        var overlay = overlayCooldown[index];
        overlay.FillAmount = 1f;
        var timeLeft = time;
        // With a time of 5 the fill is still 1 after the first wait, then 4.8 / 5 = 0.96. A time
        // of zero skips the loop, and with it the division.
        while (timeLeft > 0f)
        {
            yield return Wait.Seconds(0.2f);
            overlay.FillAmount = timeLeft / time;
            timeLeft -= 0.2f;
        }
        // Clears the flag CreatePlant set; until then SelectPlant refuses the slot.
        GameManager.Instance.PlantCooldownDone(index);
    }

    public void UpdateZombieSlider(float value) => zombieSlider.Value = value;

    public void ShowVictoryPanel()
    {
        winnerPanel.SetActive(false);
        victoryPanel.SetActive(true);
    }

    public void ShowLoserDialog() => loserPanel.SetActive(true);

    public void ShowWinnerDialog() => winnerPanel.SetActive(true);

    public void GiftEvent()
    {
    }
}
