/*
 * Reads a real gamepad through raylib: Poll settles which slot is in use, and IsDown and LeftStick
 * then query that slot, reporting nothing held and a centred stick until a Poll has found one.
 */
using System.Numerics;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>The first gamepad raylib knows of, looked for again each frame, so that one plugged in later is found.</summary>
public sealed class RaylibPad : IPadSource
{
    const int Slots = 4;
    int pad = -1;

    public bool Poll()
    {
        // A pad still connected keeps its slot, even when another appears in a lower one.
        if (pad >= 0 && Raylib.IsGamepadAvailable(pad)) return true;
        pad = -1;
        // The lowest connected slot wins: with pads in 1 and 3, the loop ends with 1.
        for (var i = 0; i < Slots && pad < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) pad = i;
        return pad >= 0;
    }

    /// <summary>
    /// Face buttons map by position, A being the bottom one; a value without its own case reads the
    /// middle left button.
    /// </summary>
    public bool IsDown(PadButton button) => pad >= 0 && Raylib.IsGamepadButtonDown(pad, button switch
    {
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.Start => GamepadButton.MiddleRight,
        _ => GamepadButton.MiddleLeft,
    });

    public Vector2 LeftStick => pad < 0
        ? Vector2.Zero
        : new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
