using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Fills its label from the stored text under <see cref="KeyPref"/>, or keeps the authored text.</summary>
public class TextWapper : Component, ILocalized
{
    public string KeyPref = "";

    protected override void OnFirstFrame() => Relocalize();

    public void Relocalize()
    {
        var label = GetComponent<Text>()!;
        label.Value = World.Preferences.GetString(KeyPref, label.Value);
    }
}
