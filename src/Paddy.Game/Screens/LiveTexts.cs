using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The texts that the game writes at run time; labels that never change are authored with the scenes.</summary>
public static class LiveTexts
{
    public static readonly Bilingual On = new("On", "Bật");
    public static readonly Bilingual Off = new("Off", "Tắt");
    public static readonly Bilingual SystemLanguage = new("System", "Theo hệ thống");
    public static readonly Bilingual English = new("English", "English");
    public static readonly Bilingual Vietnamese = new("Tiếng Việt", "Tiếng Việt");
    public static readonly Bilingual Percent = new("{0} %", "{0} %");
    public static readonly Bilingual Speed = new("{0}×", "{0}×");

    /// <summary>How long rice flowers lie, by the settings' choices in order.</summary>
    public static readonly Bilingual[] FlowerStays =
    {
        new("As usual", "Như thường"), new("Twice as long", "Lâu gấp đôi"), new("Three times", "Lâu gấp ba"),
    };

    public static readonly Bilingual Wave = new("Wave {0}/{1}", "Đợt {0}/{1}");

    public static readonly Bilingual Price = new("Price: {0} rice flower", "Giá: {0} bông lúa");
    public static readonly Bilingual Cooldown = new("Cooldown: {0} s", "Hồi lại: {0} giây");
    public static readonly Bilingual HitPoints = new("Hit points: {0}", "Máu: {0}");
    public static readonly Bilingual Damage = new("Damage: {0}", "Sát thương: {0}");
    public static readonly Bilingual ShotEvery = new("Speed: a shot every {0} s", "Tốc độ: mỗi {0} giây một phát");
    public static readonly Bilingual FlowerEvery = new("Speed: a rice flower every {0} s", "Tốc độ: mỗi {0} giây một bông lúa");
    public static readonly Bilingual CellsPerSecond = new("Speed: {0} cells a second", "Tốc độ: {0} ô mỗi giây");

    public static readonly Bilingual HintsBack = new("The hints will show again.", "Gợi ý sẽ hiện lại.");

    /// <summary>A figure with at most two decimals, with the decimal mark of the language.</summary>
    public static string Number(World world, float value)
    {
        var s = value.ToString("0.##", CultureInfo.InvariantCulture);
        return LocalizedTexts.IsVietnamese(world.Services.Language) ? s.Replace('.', ',') : s;
    }
}
