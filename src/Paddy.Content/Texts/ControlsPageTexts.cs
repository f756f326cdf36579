/*
 * Supplies the labels of the page where keys and buttons are changed, and the table of its rows.
 * In a row, a null Key means FixedKey is shown, and a null Pad means FixedPad is, so each null
 * needs its text filled in. The two actions can differ within one row, as with Shovel on the
 * keyboard and ShovelButton on the pad.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of the settings' page of keys and gamepad buttons.</summary>
static class ControlsPageTexts
{
    public static readonly Bilingual Title = new("Keys and buttons", "Phím và nút bấm");
    public static readonly Bilingual Action = new("Action", "Hành động");
    public static readonly Bilingual Keyboard = new("Keyboard", "Bàn phím");
    public static readonly Bilingual Gamepad = new("Gamepad", "Tay cầm");
    public static readonly Bilingual Defaults = new("As they came", "Như ban đầu");
    public static readonly Bilingual Done = new("Done", "Xong");
    public static readonly Bilingual Cancel = new("Keep the old one", "Giữ như cũ");
    /// <summary>
    /// {0} takes the action's name, so both languages must keep it; the button question below works
    /// the same way.
    /// </summary>
    public static readonly Bilingual KeyQuestion = new("Press the new key for: {0}", "Nhấn phím mới cho: {0}");
    public static readonly Bilingual ButtonQuestion = new("Press the new button for: {0}", "Nhấn nút mới cho: {0}");
    /// <summary>
    /// Same wording as Title but a separate entry, so rewording one leaves the other as it is.
    /// </summary>
    public static readonly Bilingual SettingsRow = new("Keys and buttons", "Phím và nút bấm");
    public static readonly Bilingual Change = new("Change", "Đổi");

    /// <summary>The page's rows: each action's name, the key action and pad action it shows (null: a fixed control, named instead).</summary>
    public static readonly (Bilingual Name, BattleKey? Key, string FixedKey, BattleKey? Pad, Bilingual FixedPad)[] Rows =
    {
        (new("Press, choose", "Bấm, chọn"), null, "Enter", BattleKey.Press, default),
        (new("Back, put back", "Quay lại, trả lại"), null, "Esc", BattleKey.Back, default),
        (new("Shovel", "Xẻng"), BattleKey.Shovel, "", BattleKey.ShovelButton, default),
        (new("Collect a rice flower", "Nhặt bông lúa"), BattleKey.Collect, "", BattleKey.Collect, default),
        (new("Previous plant", "Cây trước"), BattleKey.CardPrevious, "", BattleKey.CardPrevious, default),
        (new("Next plant", "Cây sau"), BattleKey.CardNext, "", BattleKey.CardNext, default),
        (new("Speed", "Tốc độ"), BattleKey.Speed, "", BattleKey.Speed, default),
        (new("Pause", "Tạm dừng"), BattleKey.Pause, "", BattleKey.Pause, default),
        (new("Restart the level", "Chơi lại màn"), BattleKey.Restart, "", null, new("[Pad.Collect] when paused", "[Pad.Collect] khi tạm dừng")),
    };
}
