using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Holds the battle's game time while a dialog stands over it (the gift offer and message, the pause
/// panel, the leave question, the settings) and while the window is away, without touching the pause
/// flag or the time scale: once the last of them is gone the battle goes on as it was, at its speed.
/// </summary>
public class BattleHold : Component
{
    internal static BattleHold? instance;

    public GameObject[] dialogs = Array.Empty<GameObject>();
    bool away;

    public static BattleHold Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>True while a dialog stands over the battle.</summary>
    public bool DialogOpen
    {
        get
        {
            foreach (var d in dialogs)
                if (d.ActiveSelf) return true;
            return false;
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnFrame() => World.Time.Held = away || DialogOpen;

    protected override void OnDisabled() => World.Time.Held = false;

    /// <summary>The window was minimised or hidden (true), or is back (false).</summary>
    public void Away(bool value)
    {
        away = value;
        World.Time.Held = away || DialogOpen;
    }
}
