using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Plant selection names its cards and says what a plant does: the name under each open card ("???"
/// under a closed one), a count of the plants chosen ("3/5"), and a line about the plant under the
/// pointer, or else the one chosen last.
/// </summary>
public class PlantCardNames : Component, ILocalized
{
    public SelectPlantUI screen = null!;
    /// <summary>Per plant kind: the text under its card, its name and what it does.</summary>
    public Text[] names = Array.Empty<Text>();
    public Bilingual[] plantNames = Array.Empty<Bilingual>();
    public Bilingual[] plantLines = Array.Empty<Bilingual>();
    public Text count = null!;
    public Image picture = null!;
    public Text infoName = null!;
    public Text infoLine = null!;
    public Bilingual pointAtOne;
    public Bilingual closedLine;

    readonly List<int> chosenBefore = new();
    int shown = -2;
    int lastChosen = -1;
    int chosen = -1;

    protected override void OnFirstFrame() => Relocalize();

    protected override void OnFrame()
    {
        var slots = screen.PlantSelect;
        var n = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] < 0) continue;
            n++;
            if (!chosenBefore.Contains(slots[i])) lastChosen = slots[i];
        }
        chosenBefore.Clear();
        for (var i = 0; i < slots.Count; i++)
            if (slots[i] >= 0) chosenBefore.Add(slots[i]);
        if (n != chosen)
        {
            chosen = n;
            count.Value = $"{n}/{slots.Count}";
        }
        var pointed = Pointed();
        Show(pointed >= 0 ? pointed : lastChosen);
    }

    public void Relocalize()
    {
        var open = screen.unlockPlant;
        for (var k = 0; k < names.Length && k < plantNames.Length; k++) names[k].Value = k <= open ? plantNames[k].In(World) : SelectPlantUI.lockedPrice;
        var was = shown;
        shown = -2;
        Show(was);
    }

    int Pointed()
    {
        var over = World.Pointer.Hovered;
        if (over == null) return -1;
        var cards = screen.selectContent.Transform;
        for (var k = 0; k < cards.ChildCount; k++)
            if (cards.GetChild(k).GameObject == over) return k;
        return -1;
    }

    void Show(int kind)
    {
        if (kind == shown || kind < -1) return;
        shown = kind;
        picture.Enabled = kind >= 0;
        if (kind < 0)
        {
            infoName.Value = "";
            infoLine.Value = pointAtOne.In(World);
            return;
        }
        var open = kind <= screen.unlockPlant;
        picture.Sprite = open ? screen.plantList.plant[kind].selectButtonUnlock : screen.plantList.plant[kind].selectButtonLock;
        infoName.Value = open ? plantNames[kind].In(World) : SelectPlantUI.lockedPrice;
        infoLine.Value = open ? plantLines[kind].In(World) : closedLine.In(World);
    }
}
