using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// What the player holds over the field and how. A press on a bar slot or the shovel takes it as the
/// bar always did, and letting go away from where it was taken drops it there (a drag). Letting go on
/// the slot or the shovel itself keeps holding it instead (a click), as a key 1–5 or S does: it then
/// follows the pointer, and the next click lets it go where the pointer is (a free cell takes the
/// plant, the shovel digs up the plant beneath, anywhere else it goes back). Putting back returns what
/// is held without placing or digging anything; a battle that stops puts back what is held.
/// The plant held is the battle manager's chosen slot itself; the hand adds only whether the shovel is
/// held and whether a press still drags it.
/// </summary>
public class PlayerHand : Component
{
    internal static PlayerHand? instance { get => GamePlatform.Single<PlayerHand>(); set => GamePlatform.Register(value); }

    /// <summary>An invisible full-screen element, shown while something is held by a click or a key, that takes the click that lets it go.</summary>
    public GameObject catcher = null!;
    public SlotShake shake = null!;
    /// <summary>The bar's slots in slot order, and the shovel's slot: letting go over them is a click.</summary>
    public RectTransform[] slots = Array.Empty<RectTransform>();
    public RectTransform shovelSlot = null!;
    bool shovel;
    bool dragging;

    public static PlayerHand Instance => IsAlive(instance) ? instance! : null!;

    public bool Holding => shovel || PlantHeld;

    /// <summary>The bar slot whose plant is held, or -1.</summary>
    public int HeldSlot => PlantHeld ? GameManager.Instance.CurrentSelectPlant : -1;

    bool PlantHeld => !shovel && GameManager.Instance is { } m && m.CurrentSelectPlant < m.SelectPlantIndex.Count;

    protected override void OnCreated() => instance = this;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        // A battle paused, won or lost takes back what the hand holds; nothing is carried across.
        if (Holding && manager.Pause) PutBack();
        else if (Holding && !dragging && !World.Time.Held) manager.DragPreview();
    }

    /// <summary>A press on a bar slot: takes its plant unless it cools down or costs more than the purse holds.</summary>
    public void SlotPressed(int slot)
    {
        var manager = GameManager.Instance;
        manager.SelectPlant(slot);
        shake.Pressed(slot);
        if (manager.CurrentSelectPlant != slot) return;
        dragging = true;
    }

    public void Dragged()
    {
        if (dragging) GameManager.Instance.DragPreview();
    }

    /// <summary>The press on a bar slot ended at <paramref name="e"/>: on the slot it keeps the plant, elsewhere it drops it.</summary>
    public void SlotReleased(int slot, PointerEvent e)
    {
        if (PlantHeld && dragging && slots[slot].HitRect.Contains(e.ScreenPosition))
        {
            KeepHolding();
            return;
        }
        // Also after a refused press, which held nothing: the bar's release hides the preview.
        dragging = false;
        GameManager.Instance.DeselectPlant();
    }

    public void ShovelPressed()
    {
        GameManager.Instance.SelectShovel();
        shovel = true;
        dragging = true;
    }

    /// <summary>The press on the shovel ended: on its slot it keeps the shovel, elsewhere it digs there.</summary>
    public void ShovelReleased(PointerEvent e)
    {
        // A shovel put back during the drag digs nothing where the finger lifts.
        if (!shovel || !dragging) return;
        if (shovelSlot.HitRect.Contains(e.ScreenPosition))
        {
            KeepHolding();
            return;
        }
        dragging = false;
        shovel = false;
        GameManager.Instance.DeselectShovel();
    }

    /// <summary>Takes a slot's plant to carry to a cell, as a click on the slot does; a refused one buzzes and shakes.</summary>
    public void PickSlot(int slot)
    {
        var manager = GameManager.Instance;
        // One finger cannot hold the shovel and a plant, nor take a second thing while it drags.
        if (shovel || dragging || slot >= manager.SelectPlantIndex.Count) return;
        manager.SelectPlant(slot);
        shake.Pressed(slot);
        if (manager.CurrentSelectPlant != slot) return;
        KeepHolding();
    }

    public void PickShovel()
    {
        if (Holding) return;
        GameManager.Instance.SelectShovel();
        shovel = true;
        KeepHolding();
    }

    /// <summary>The click after a pick: lets go of what is held where the pointer is.</summary>
    public void LetGo()
    {
        var (plant, wasShovel) = (PlantHeld, shovel);
        Drop();
        if (wasShovel) GameManager.Instance.DeselectShovel();
        else if (plant) GameManager.Instance.DeselectPlant();
    }

    /// <summary>Returns what is held to the bar without placing or digging anything.</summary>
    public void PutBack()
    {
        if (!Holding) return;
        Drop();
        GameManager.Instance.PutBack();
    }

    void KeepHolding()
    {
        dragging = false;
        catcher.SetActive(true);
    }

    void Drop()
    {
        shovel = false;
        dragging = false;
        catcher.SetActive(false);
    }
}
