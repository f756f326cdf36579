using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of campaigns of one's own on level selection.</summary>
public static class ModTexts
{
    public static readonly Bilingual OwnCampaign = new("Paddy Defence", "Giữ Ruộng Lúa");
    public static readonly Bilingual CannotPlay = new("This campaign cannot be played: {0}", "Không chơi được chiến dịch này: {0}");
}
