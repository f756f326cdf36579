using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Shows the English (entry 0) or the Vietnamese (entry 1) picture by the device's language, at its own size.</summary>
public class ImageWapper : Component, ILocalized
{
    public Sprite[] ImageWithLangue = Array.Empty<Sprite>();

    protected override void OnFirstFrame() => Relocalize();

    public void Relocalize()
    {
        var image = GetComponent<Image>()!;
        image.Sprite = ImageWithLangue[LocalizedTexts.IsVietnamese(World.Services.Language) ? 1 : 0];
        image.SetNativeSize();
    }
}
