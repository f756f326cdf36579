using System.Numerics;

namespace Paddy.Game;

/// <summary>
/// A gamepad as it is at this moment, read once a frame: whether one is plugged in, which buttons are
/// down, and where the left stick leans. The window reads a real pad through raylib; tests drive a
/// scripted one, which stands for the device at the same place.
/// </summary>
public interface IPadSource
{
    /// <summary>Reads the pad's state for this frame; true while a pad is plugged in.</summary>
    bool Poll();

    bool IsDown(PadButton button);

    /// <summary>The left stick, each axis from −1 to 1, x to the right and y down.</summary>
    Vector2 LeftStick { get; }
}
