/*
 * Composes the help pages from shared passages and passages written for one device. Each page is a
 * DeviceText of mouse, keyboard and gamepad, each holding English and then Vietnamese, so a page
 * is six texts in all. What does not depend on the device is kept once per language in the
 * constants and joined in, so a change there reaches all three devices. Marks in brackets follow
 * the same scheme as the control hints, with the Pad prefix for gamepad buttons.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The pages of "How to play", in both languages, each naming the controls of the mouse, the keyboard or the
/// gamepad; marks in brackets stand for the keys and buttons the player chose.
/// </summary>
static class HelpTexts
{
    public static readonly Bilingual Title = new("How to play", "Cách chơi");

    /// <summary>
    /// Opens the first page. The two line breaks at its end leave a blank line before the bullets,
    /// so the text that follows starts directly with its own bullet.
    /// </summary>
    const string Goal = "Zombies walk in from the right along five lanes. Do not let a single one reach the farmhouse!\n\n";
    const string GoalVi = "Zombie đi vào từ bên phải theo năm hàng. Đừng để con nào tới được ngôi nhà!\n\n";
    /// <summary>
    /// Closes the first page and so has no line break at its end; the bullet joined before it must
    /// bring its own.
    /// </summary>
    const string Levels = "• Before each level, pick five plants. Win to open new levels and new plants.";
    const string LevelsVi = "• Trước mỗi màn, chọn năm cây. Thắng để mở màn mới và cây mới.";
    /// <summary>
    /// Opens the second page, with its closing blank line setting off the paragraph of controls.
    /// That the scarecrow alone reaches flying zombies is a rule of the game told here in words, so
    /// it needs changing by hand if another plant learns to hit them.
    /// </summary>
    const string Plants =
        "• Shooters fire along their lane; walls hold zombies back; mines blow up.\n" +
        "• The scarecrow swats flying zombies, which pass over every other plant.\n" +
        "• Take the shovel to dig up a plant and free its cell.\n\n";
    /// <summary>
    /// Keeps the same three bullets in the same order as the English, which makes a missing change
    /// easy to spot.
    /// </summary>
    const string PlantsVi =
        "• Cây bắn nhả đạn theo hàng; tường chặn zombie; mìn phát nổ.\n" +
        "• Bù nhìn đánh zombie bay, loài bay qua mọi cây khác.\n" +
        "• Dùng xẻng để nhổ cây và giải phóng ô.\n\n";

    /// <summary>
    /// The first page is goal, two bullets on planting and rice, then levels; the second is the
    /// plants followed by one paragraph of controls. Only the middle bullets and that paragraph
    /// vary by device, so a new or changed control usually means editing them in both languages.
    /// The fixed keys, such as 1–5, W, A, D and Tab, are plain text here and do not follow the
    /// player's choices.
    /// </summary>
    public static readonly DeviceText[] Pages =
    {
        new(
            new(Goal +
                "• Drag a plant from the bar onto a free cell, or click it and then the cell. Each plant costs rice flower.\n" +
                "• Plant rice early: it drops rice flowers. Click them to fill your purse.\n" + Levels,
                GoalVi +
                "• Kéo cây từ thanh chọn vào ô trống, hoặc bấm cây rồi bấm ô. Mỗi cây tốn bông lúa.\n" +
                "• Trồng lúa sớm: lúa rơi ra bông lúa. Bấm vào để nhận.\n" + LevelsVi),
            new(Goal +
                "• Press 1–5 (or [CardPrevious], [CardNext]) for a plant, move the cursor to a free cell with the arrows, then press Enter. Each plant costs rice flower.\n" +
                "• Plant rice early: it drops rice flowers. Press Enter on them, or [Collect] for the nearest.\n" + Levels,
                GoalVi +
                "• Nhấn 1–5 (hay [CardPrevious], [CardNext]) để chọn cây, dùng phím mũi tên đưa con trỏ tới ô trống rồi nhấn Enter. Mỗi cây tốn bông lúa.\n" +
                "• Trồng lúa sớm: lúa rơi ra bông lúa. Nhấn Enter ở bông lúa, hoặc [Collect] để nhặt bông gần nhất.\n" + LevelsVi),
            new(Goal +
                "• Take a plant with [Pad.CardPrevious] or [Pad.CardNext], move the cursor to a free cell with the stick, then press [Pad.Press]. Each plant costs rice flower.\n" +
                "• Plant rice early: it drops rice flowers. Press [Pad.Collect] to collect the nearest.\n" + Levels,
                GoalVi +
                "• Chọn cây bằng [Pad.CardPrevious] hoặc [Pad.CardNext], dùng cần điều khiển đưa con trỏ tới ô trống rồi nhấn [Pad.Press]. Mỗi cây tốn bông lúa.\n" +
                "• Trồng lúa sớm: lúa rơi ra bông lúa. Nhấn [Pad.Collect] để nhặt bông gần nhất.\n" + LevelsVi)),
        new(
            new(Plants +
                "Keys: 1–5 take a plant, [Shovel] the shovel, Esc or a right click puts it back, [Speed] changes the speed, Esc or [Pause] pauses.",
                PlantsVi +
                "Phím: 1–5 chọn cây, [Shovel] lấy xẻng, Esc hoặc chuột phải để trả lại, [Speed] đổi tốc độ, Esc hoặc [Pause] tạm dừng."),
            new(Plants +
                "Keys: the arrows or W, A, D move, Enter or Space presses, 1–5 or [CardPrevious], [CardNext] take a plant, [Shovel] the shovel, " +
                "Esc puts it back and then pauses, [Speed] changes the speed, Tab reaches the buttons. " +
                "The settings can collect rice flowers for you.",
                PlantsVi +
                "Phím: mũi tên hoặc W, A, D để di chuyển, Enter hoặc Space để bấm, 1–5 hoặc [CardPrevious], [CardNext] chọn cây, [Shovel] lấy xẻng, " +
                "Esc trả lại rồi tạm dừng, [Speed] đổi tốc độ, Tab tới các nút. " +
                "Phần cài đặt có thể tự nhặt bông lúa giúp bạn."),
            new(Plants +
                "Gamepad: the stick moves (up from the field to the bar), [Pad.Press] presses, [Pad.Back] puts back or goes back, [Pad.ShovelButton] takes the shovel, " +
                "[Pad.Collect] collects a rice flower, [Pad.CardPrevious] and [Pad.CardNext] change the plant, [Pad.Pause] pauses, [Pad.Speed] changes the speed. " +
                "The settings can collect rice flowers for you.",
                PlantsVi +
                "Tay cầm: cần điều khiển để di chuyển (đi lên từ ruộng tới thanh cây), [Pad.Press] để bấm, [Pad.Back] trả lại hoặc quay lại, [Pad.ShovelButton] lấy xẻng, " +
                "[Pad.Collect] nhặt bông lúa, [Pad.CardPrevious] và [Pad.CardNext] đổi cây, [Pad.Pause] tạm dừng, [Pad.Speed] đổi tốc độ. " +
                "Phần cài đặt có thể tự nhặt bông lúa giúp bạn.")),
    };
}
