using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Introduces a zombie kind the first time one comes onto the field: a card with its picture and figures
/// for a few seconds of game time. The kinds met are remembered; the almanac shows only those.
/// </summary>
public class ZombieIntro : Component, ILocalized
{
    public ObjectSpawn spawner = null!;
    public ZombieEntry[] zombies = Array.Empty<ZombieEntry>();
    public GameObject card = null!;
    public Image picture = null!;
    public Text title = null!;
    public Text figures = null!;
    public float showSeconds;
    readonly Queue<ZombieEntry> waiting = new();
    int lastLeft = -1;
    float shownFor;
    ZombieEntry? shown;

    protected override void OnFrame()
    {
        // Zombies only come with a spawn, so the field is looked over only when the count of those to come changes.
        if (spawner.zombieLeft != lastLeft)
        {
            lastLeft = spawner.zombieLeft;
            LookForNewKinds();
        }
        if (card.ActiveSelf)
        {
            shownFor += World.Time.DeltaTime;
            if (shownFor >= showSeconds) card.SetActive(false);
        }
        else if (waiting.Count > 0) Show(waiting.Dequeue());
    }

    void LookForNewKinds()
    {
        var objects = World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Tag != TagManager.zombie || !go.ActiveInHierarchy) continue;
            foreach (var entry in zombies)
            {
                // Pooled instances carry their template's name.
                if (entry.template.Name != go.Name || PlayerSettings.Met(World.Preferences, entry.template)) continue;
                PlayerSettings.SetMet(World.Preferences, entry.template);
                waiting.Enqueue(entry);
            }
        }
    }

    void Show(ZombieEntry entry)
    {
        picture.Sprite = entry.picture;
        shown = entry;
        Relocalize();
        shownFor = 0f;
        card.SetActive(true);
    }

    public void Relocalize()
    {
        if (shown == null) return;
        title.Value = shown.Name(World);
        figures.Value = FiguresOf(World, shown.template);
    }

    /// <summary>A kind's figures one after another, as the card is low: they run on and wrap.</summary>
    public static string FiguresOf(World world, Template template) =>
        UnitFigures.OfZombie(template).Describe(world).Replace("\n", " · ", StringComparison.Ordinal);
}
