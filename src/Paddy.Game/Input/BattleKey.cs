namespace Paddy.Game;

/// <summary>
/// What the player's keys, gamepad buttons and the mouse's right click ask for, as the desktop reports
/// them. Every screen moves and presses its focus with them; the battle reads the rest.
/// </summary>
public enum BattleKey
{
    Slot1,
    Slot2,
    Slot3,
    Slot4,
    Slot5,

    /// <summary>S: the shovel on the field; anywhere else it is the down of W, A, S, D.</summary>
    Shovel,

    Pause,
    Speed,

    /// <summary>Esc or the gamepad's B: puts back what is held, else closes what stands on top, else pauses; away from a battle, the way back.</summary>
    Back,

    /// <summary>The right click: puts back what is held.</summary>
    PutBack,

    /// <summary>R: plays the level again from the pause panel.</summary>
    Restart,

    Up,
    Down,
    Left,
    Right,

    /// <summary>Tab and Shift+Tab: the next or previous element in reading order.</summary>
    Next,
    Previous,

    /// <summary>Enter, Space or the gamepad's A: presses what has the focus; on the field, plants, digs or collects at the cursor.</summary>
    Press,

    /// <summary>Q and E, or the gamepad's shoulders: the previous or next card of the bar, with the checks of a click.</summary>
    CardPrevious,
    CardNext,

    /// <summary>The gamepad's X: the shovel, and nothing away from the field.</summary>
    ShovelButton,

    /// <summary>C or the gamepad's Y: collects the rice flower nearest to the cursor.</summary>
    Collect,
}
