using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The ten texts the first loading screen stores, in English and in Vietnamese, in the order they are written.</summary>
public static class LocalizedTexts
{
    public static readonly IReadOnlyList<(string Key, string English, string Vietnamese)> All = new[]
    {
        ("loading_text", "Loading...", "Đang tải..."),
        ("select_level_text", "Select level", "Chọn màn chơi"),
        ("Select Plant", "Select Plant", "Chọn đồng minh"),
        ("Congratulations", "Congratulations !!!", "Chúc mừng !!!"),
        ("GIFT BOX", "Gift box", "Hộp quà"),
        ("vic_mess", "Thanks for playing !", "Cảm ơn đã chơi !"),
        ("exit_mes", "Goodbye !!!", "Tạm biệt !!!"),
        ("NO_GIFT", "\nPlease try again later, good luck!!!!", "Mời bạn thử lại lần khác, chúc bạn may mắn!!!!"),
        ("HAS_GIFT", "You just received a gift.", "Bạn vừa nhận quà tặng."),
        ("loading_waper", "Loading", "Đang tải"),
    };

    public static bool IsVietnamese(string language) => language == "vi";

    /// <summary>Stores the ten texts in the world's language, in their order.</summary>
    public static void Write(World world)
    {
        var vietnamese = IsVietnamese(world.Services.Language);
        foreach (var (key, english, vi) in All)
            world.Preferences.SetString(key, vietnamese ? vi : english);
    }
}
