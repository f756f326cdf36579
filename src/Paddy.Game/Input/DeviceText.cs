using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A text that names the controls of the device the player used last, in both languages; marks such as
/// "[Shovel]" or "[Pad.Press]" stand for the key or button the player chose (see <see cref="ControlMap"/>).
/// </summary>
public sealed record DeviceText(Bilingual Pointer, Bilingual Keyboard, Bilingual Gamepad)
{
    public Bilingual For(InputDevice device) => device switch
    {
        InputDevice.Keyboard => Keyboard,
        InputDevice.Gamepad => Gamepad,
        _ => Pointer,
    };

    public string In(World world) => In(world, world.Focus.LastDevice);

    /// <summary>The text for <paramref name="device"/> in the player's language, naming the chosen keys and buttons.</summary>
    public string In(World world, InputDevice device) => ControlMap.Fill(world.Preferences, For(device).In(world));
}
