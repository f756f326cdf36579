using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The almanac of the menu: every open plant kind and every zombie kind met so far, each with its picture
/// and figures read from the data and templates the battles use. Kinds not yet open or met show a lock.
/// The page shown is the one of the entry looked at (see <see cref="PlayerLook"/>), or the one pressed last.
/// </summary>
public class Almanac : Component
{
    public GameObject panel = null!;
    public PlantStorageList plantStorageList = null!;
    public string[] plantEnglish = Array.Empty<string>();
    public string[] plantVietnamese = Array.Empty<string>();
    public ZombieEntry[] zombies = Array.Empty<ZombieEntry>();
    /// <summary>The pictures on the plant and zombie buttons, in kind order; each is the first child of its button.</summary>
    public Image[] plantButtons = Array.Empty<Image>();
    public Image[] zombieButtons = Array.Empty<Image>();
    public Sprite lockedSprite = null!;
    public Image picture = null!;
    public Text title = null!;
    public Text figures = null!;
    UnitFigures[]? plantFigures;
    UnitFigures[]? zombieFigures;
    // The entry looked at in the last frame: a plant kind, or a zombie as -1 - its index.
    int? looked;

    bool PlantOpen(int kind) => kind <= DataManager.Instance!.UnlockPlant;

    bool ZombieMet(int index) => PlayerSettings.Met(World.Preferences, zombies[index].template);

    UnitFigures PlantFigures(int kind) => (plantFigures ??= plantStorageList.plant.Select(UnitFigures.OfPlant).ToArray())[kind];

    UnitFigures ZombieFigures(int index) => (zombieFigures ??= zombies.Select(z => UnitFigures.OfZombie(z.template)).ToArray())[index];

    public void Open()
    {
        AudioManager.Instance.PlayClickSound();
        for (var k = 0; k < plantButtons.Length; k++) Mark(plantButtons[k], PlantOpen(k), plantStorageList.plant[k].selectIcon);
        for (var z = 0; z < zombieButtons.Length; z++) Mark(zombieButtons[z], ZombieMet(z), zombies[z].picture);
        panel.SetActive(true);
        ShowPlant(0);
    }

    protected override void OnFrame()
    {
        var now = Looked();
        if (now == looked) return;
        looked = now;
        if (now >= 0) ShowPlant(now.Value);
        else if (now < 0) ShowZombie(-1 - now.Value);
    }

    int? Looked()
    {
        if (PlayerLook.At(World) is not { } at) return null;
        for (var k = 0; k < plantButtons.Length; k++)
            if (plantButtons[k].Transform.Parent!.GameObject == at) return k;
        for (var z = 0; z < zombieButtons.Length; z++)
            if (zombieButtons[z].Transform.Parent!.GameObject == at) return -1 - z;
        return null;
    }

    public void Close()
    {
        AudioManager.Instance.PlayClickSound();
        panel.SetActive(false);
    }

    public void ShowPlant(int kind)
    {
        if (!PlantOpen(kind)) return;
        Show(plantStorageList.plant[kind].selectIcon, new Bilingual(plantEnglish[kind], plantVietnamese[kind]).In(World), PlantFigures(kind));
    }

    public void ShowZombie(int index)
    {
        if (!ZombieMet(index)) return;
        Show(zombies[index].picture, zombies[index].Name(World), ZombieFigures(index));
    }

    void Show(Sprite sprite, string name, UnitFigures unit)
    {
        picture.Sprite = sprite;
        title.Value = name;
        figures.Value = unit.Describe(World);
    }

    void Mark(Image picture, bool open, Sprite sprite)
    {
        picture.Sprite = open ? sprite : lockedSprite;
        picture.Transform.Parent!.GameObject.GetComponent<Button>()!.Interactable = open;
    }
}
