using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A label authored in both languages; it shows the one of the device's language.</summary>
public class LocalizedLabel : Component, ILocalized
{
    public string english = "";
    public string vietnamese = "";

    protected override void OnFirstFrame() => Relocalize();

    public void Relocalize() => GetComponent<Text>()!.Value = LocalizedTexts.IsVietnamese(World.Services.Language) ? vietnamese : english;
}
