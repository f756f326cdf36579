using Paddy.Game;

namespace Paddy.Content;

/// <summary>The captions of the rewarded video, in both languages.</summary>
static class VideoTexts
{
    public static readonly Bilingual Title = new("Harvest time in the paddy!", "Mùa gặt trên đồng lúa!");
    public static readonly Bilingual Gift = new("+200 rice flower", "+200 bông lúa");
}
