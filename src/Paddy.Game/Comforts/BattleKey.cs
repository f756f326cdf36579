namespace Paddy.Game;

/// <summary>The battle's keys, as the desktop reports them.</summary>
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
}
