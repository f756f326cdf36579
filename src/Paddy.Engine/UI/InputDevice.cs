namespace Paddy.Engine;

/// <summary>What the player used last: hints name its keys or buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
