using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A text that names the controls of the device the player used last, in both languages.</summary>
public sealed record DeviceText(Bilingual Pointer, Bilingual Keyboard, Bilingual Gamepad)
{
    public Bilingual For(InputDevice device) => device switch
    {
        InputDevice.Keyboard => Keyboard,
        InputDevice.Gamepad => Gamepad,
        _ => Pointer,
    };

    public string In(World world) => For(world.Focus.LastDevice).In(world);
}
