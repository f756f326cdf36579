using System.Globalization;
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The win dialog's account of the battle: the level won, the zombies stopped and the plants lost (the
/// time stands in the level's record line above them), and, when the win opened a kind of plant, its
/// card with its picture, its price, its name and what it does. Without a card the figures stand in the middle.
/// It sits beside the battle's <see cref="BattleRecords"/>, whose outcome it reads.
/// </summary>
public class WinResults : Component, ILocalized
{
    public GameManager manager = null!;
    public ObjectSpawn spawner = null!;
    public Text title = null!;
    public Text stopped = null!;
    public Text lost = null!;
    public Bilingual titleText;
    public Bilingual stoppedText;
    public Bilingual lostText;

    /// <summary>The block of figures, and where it stands beside a card and alone.</summary>
    public RectTransform figures = null!;
    public float besideCardX;
    public float aloneX;

    public GameObject plantCard = null!;
    public Image plantPicture = null!;
    public Text plantPrice = null!;
    public Text plantName = null!;
    public Text plantLine = null!;
    /// <summary>Per plant kind: its name and what it does.</summary>
    public Bilingual[] plantNames = Array.Empty<Bilingual>();
    public Bilingual[] plantLines = Array.Empty<Bilingual>();

    int plantBefore;
    int opened = -1;
    RecordOutcome? outcome;

    protected override void OnEnabled() => manager.Ended += End;

    protected override void OnDisabled() => manager.Ended -= End;

    protected override void OnFirstFrame() => plantBefore = DataManager.Instance!.UnlockPlant;

    void End(bool won)
    {
        if (!won || outcome != null) return;
        outcome = GetComponent<BattleRecords>()!.Settle(true);
        var now = DataManager.Instance!.UnlockPlant;
        opened = now > plantBefore && now < plantNames.Length ? now : -1;
        Relocalize();
    }

    public void Relocalize()
    {
        if (outcome is not { } o) return;
        title.Value = titleText.Format(World, manager.CurrentLevel + 1);
        stopped.Value = stoppedText.Format(World, spawner.totalZombie.ToString(CultureInfo.InvariantCulture));
        lost.Value = lostText.Format(World, o.PlantsLost.ToString(CultureInfo.InvariantCulture));
        plantCard.SetActive(opened >= 0);
        figures.AnchoredPosition = new Vector2(opened >= 0 ? besideCardX : aloneX, figures.AnchoredPosition.Y);
        if (opened < 0) return;
        var kind = manager.plantStorageList.plant[opened];
        plantPicture.Sprite = kind.selectButtonUnlock;
        plantPrice.Value = kind.consumePrice.ToString(CultureInfo.InvariantCulture);
        plantName.Value = plantNames[opened].In(World);
        plantLine.Value = plantLines[opened].In(World);
    }
}
