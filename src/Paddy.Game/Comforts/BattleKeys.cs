using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's keys. 1–5 and S take a plant or the shovel as a press on the bar does; the preview then
/// follows the mouse, and the next click lets it go where the mouse is, as the end of a drag does (a free
/// cell takes the plant, the shovel digs up the plant beneath). Esc or P pauses and resumes, F switches
/// the speed. Nothing is taken while the battle is stopped.
/// </summary>
public class BattleKeys : Component
{
    enum Held
    {
        Nothing,
        Plant,
        Shovel,
    }

    internal static BattleKeys? instance;

    static BattleKeys() => GamePlatform.RegisterSingleInstance(static () => instance = null);

    /// <summary>An invisible full-screen element, shown while a key holds something, that takes the click that lets it go.</summary>
    public GameObject catcher = null!;
    public GameSpeed speed = null!;
    public PlayerPause pause = null!;
    public SlotShake shake = null!;
    Held held;

    public static BattleKeys Instance => IsAlive(instance) ? instance! : null!;

    protected override void OnCreated() => instance = this;

    protected override void OnFrame()
    {
        if (held != Held.Nothing && !GameManager.Instance.Pause) GameManager.Instance.DragPreview();
    }

    public void Press(BattleKey key)
    {
        if (key == BattleKey.Pause)
        {
            pause.Toggle();
            return;
        }
        if (key == BattleKey.Speed)
        {
            speed.Toggle();
            return;
        }
        var manager = GameManager.Instance;
        // Keys take nothing while a finger holds something, nor the shovel and a plant together: one finger cannot.
        if (manager.Pause || World.Pointer.IsDown || held == Held.Shovel) return;
        if (key == BattleKey.Shovel)
        {
            if (held == Held.Plant) return;
            manager.SelectShovel();
            Hold(Held.Shovel);
            return;
        }
        var slot = key - BattleKey.Slot1;
        if (slot >= manager.SelectPlantIndex.Count) return;
        manager.SelectPlant(slot);
        shake.Pressed(slot);
        if (manager.CurrentSelectPlant == slot) Hold(Held.Plant);
    }

    /// <summary>The click after a key: lets go of what the key took, where the pointer is.</summary>
    public void LetGo()
    {
        var was = held;
        Hold(Held.Nothing);
        if (was == Held.Plant) GameManager.Instance.DeselectPlant();
        else if (was == Held.Shovel) GameManager.Instance.DeselectShovel();
    }

    void Hold(Held what)
    {
        held = what;
        catcher.SetActive(what != Held.Nothing);
    }
}
