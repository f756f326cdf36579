using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Plant selection names its cards and says what a plant does: the name under each open card ("???"
/// under a closed one), a count of the plants chosen ("3/5"), the level the choice is for, and a line
/// about the plant looked at (see <see cref="PlayerLook"/>): a card of the grid, or a slot's plant. With
/// nothing looked at, the line says how to look at one with the device used last.
/// </summary>
public class PlantCardNames : Component, ILocalized
{
    public SelectPlantUI screen = null!;
    /// <summary>Per plant kind: the text under its card, its name and what it does.</summary>
    public Text[] names = Array.Empty<Text>();
    public Bilingual[] plantNames = Array.Empty<Bilingual>();
    public Bilingual[] plantLines = Array.Empty<Bilingual>();
    public Text count = null!;
    public Text level = null!;
    public Bilingual levelText;
    public Image picture = null!;
    public Text infoName = null!;
    public Text infoLine = null!;
    public DeviceText lookAtOne = null!;
    public Bilingual closedLine;

    // What the line says now: the kind (-1 for none) and, for none, the device it names; null to write it again.
    (int Kind, InputDevice Device)? shown;
    int chosen = -1;

    protected override void OnFirstFrame() => Relocalize();

    protected override void OnFrame()
    {
        var slots = screen.PlantSelect;
        var n = 0;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i] >= 0) n++;
        if (n != chosen)
        {
            chosen = n;
            count.Value = $"{n}/{slots.Count}";
        }
        Show(Looked());
    }

    public void Relocalize()
    {
        var open = screen.unlockPlant;
        for (var k = 0; k < names.Length && k < plantNames.Length; k++) names[k].Value = k <= open ? plantNames[k].In(World) : SelectPlantUI.lockedPrice;
        level.Value = levelText.Format(World, screen.currentLevel + 1);
        shown = null;
        Show(Looked());
    }

    /// <summary>The plant kind of the card or slot looked at, or -1.</summary>
    int Looked()
    {
        var card = PlayerLook.ChildOf(World, screen.selectContent);
        if (card >= 0) return card;
        var slot = PlayerLook.ChildOf(World, screen.deselectContent);
        return slot >= 0 && slot < screen.PlantSelect.Count ? screen.PlantSelect[slot] : -1;
    }

    void Show(int kind)
    {
        var now = (kind, kind < 0 ? World.Focus.LastDevice : InputDevice.Pointer);
        if (shown == now) return;
        shown = now;
        picture.Enabled = kind >= 0;
        if (kind < 0)
        {
            infoName.Value = "";
            infoLine.Value = lookAtOne.In(World);
            return;
        }
        var open = kind <= screen.unlockPlant;
        picture.Sprite = open ? screen.plantList.plant[kind].selectButtonUnlock : screen.plantList.plant[kind].selectButtonLock;
        infoName.Value = open ? plantNames[kind].In(World) : SelectPlantUI.lockedPrice;
        infoLine.Value = open ? plantLines[kind].In(World) : closedLine.In(World);
    }
}
