using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A label that names the keys or buttons of the device the player used last, in the player's language.</summary>
public class DeviceLabel : Component, ILocalized
{
    public DeviceText texts = null!;
    InputDevice shown;

    protected override void OnFirstFrame() => Relocalize();

    protected override void OnFrame()
    {
        if (World.Focus.LastDevice != shown) Relocalize();
    }

    public void Relocalize()
    {
        shown = World.Focus.LastDevice;
        GetComponent<Text>()!.Value = texts.In(World, shown);
    }
}
