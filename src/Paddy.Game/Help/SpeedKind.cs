namespace Paddy.Game;

/// <summary>What a unit's speed figure measures.</summary>
public enum SpeedKind
{
    None,
    SecondsPerShot,
    SecondsPerFlower,
    CellsPerSecond,
}
