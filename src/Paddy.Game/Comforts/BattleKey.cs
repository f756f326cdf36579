namespace Paddy.Game;

/// <summary>The battle's keys, and the mouse's right click, as the desktop reports them.</summary>
public enum BattleKey
{
    Slot1,
    Slot2,
    Slot3,
    Slot4,
    Slot5,
    Shovel,
    Pause,
    Speed,

    /// <summary>Esc: puts back what is held, else closes what stands on top, else pauses.</summary>
    Back,

    /// <summary>The right click: puts back what is held.</summary>
    PutBack,

    /// <summary>R: plays the level again from the pause panel.</summary>
    Restart,
}
