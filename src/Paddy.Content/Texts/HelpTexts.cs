using Paddy.Game;

namespace Paddy.Content;

/// <summary>The pages of "How to play", in both languages, each naming the controls of the mouse, the keyboard or the gamepad.</summary>
static class HelpTexts
{
    public static readonly Bilingual Title = new("How to play", "Cách chơi");

    const string Goal = "Zombies walk in from the right along five lanes. Do not let a single one reach the farmhouse!\n\n";
    const string GoalVi = "Zombie đi vào từ bên phải theo năm hàng. Đừng để con nào tới được ngôi nhà!\n\n";
    const string Levels = "• Before each level, pick five plants. Win to open new levels and new plants.";
    const string LevelsVi = "• Trước mỗi màn, chọn năm cây. Thắng để mở màn mới và cây mới.";
    const string Plants =
        "• Shooters fire along their lane; walls hold zombies back; mines blow up.\n" +
        "• The scarecrow swats flying zombies, which pass over every other plant.\n" +
        "• Take the shovel to dig up a plant and free its cell.\n\n";
    const string PlantsVi =
        "• Cây bắn nhả đạn theo hàng; tường chặn zombie; mìn phát nổ.\n" +
        "• Bù nhìn đánh zombie bay, loài bay qua mọi cây khác.\n" +
        "• Dùng xẻng để nhổ cây và giải phóng ô.\n\n";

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
                "• Press 1–5 (or Q, E) for a plant, move the cursor to a free cell with the arrows, then press Enter. Each plant costs rice flower.\n" +
                "• Plant rice early: it drops rice flowers. Press Enter on them, or C for the nearest.\n" + Levels,
                GoalVi +
                "• Nhấn 1–5 (hay Q, E) để chọn cây, dùng phím mũi tên đưa con trỏ tới ô trống rồi nhấn Enter. Mỗi cây tốn bông lúa.\n" +
                "• Trồng lúa sớm: lúa rơi ra bông lúa. Nhấn Enter ở bông lúa, hoặc C để nhặt bông gần nhất.\n" + LevelsVi),
            new(Goal +
                "• Take a plant with LB or RB, move the cursor to a free cell with the stick, then press A. Each plant costs rice flower.\n" +
                "• Plant rice early: it drops rice flowers. Press Y to collect the nearest.\n" + Levels,
                GoalVi +
                "• Chọn cây bằng LB hoặc RB, dùng cần điều khiển đưa con trỏ tới ô trống rồi nhấn A. Mỗi cây tốn bông lúa.\n" +
                "• Trồng lúa sớm: lúa rơi ra bông lúa. Nhấn Y để nhặt bông gần nhất.\n" + LevelsVi)),
        new(
            new(Plants +
                "Keys: 1–5 take a plant, S the shovel, Esc or a right click puts it back, F plays at double speed, Esc or P pauses.",
                PlantsVi +
                "Phím: 1–5 chọn cây, S lấy xẻng, Esc hoặc chuột phải để trả lại, F chơi nhanh gấp đôi, Esc hoặc P tạm dừng."),
            new(Plants +
                "Keys: the arrows or W, A, D move, Enter or Space presses, 1–5 or Q, E take a plant, S the shovel, " +
                "Esc puts it back and then pauses, F plays at double speed, Tab reaches the buttons. " +
                "The settings can collect rice flowers for you.",
                PlantsVi +
                "Phím: mũi tên hoặc W, A, D để di chuyển, Enter hoặc Space để bấm, 1–5 hoặc Q, E chọn cây, S lấy xẻng, " +
                "Esc trả lại rồi tạm dừng, F chơi nhanh gấp đôi, Tab tới các nút. " +
                "Phần cài đặt có thể tự nhặt bông lúa giúp bạn."),
            new(Plants +
                "Gamepad: the stick moves, A presses, B puts back or goes back, X takes the shovel, Y collects a rice flower, " +
                "LB and RB change the plant, Start pauses, Back plays at double speed. " +
                "The settings can collect rice flowers for you.",
                PlantsVi +
                "Tay cầm: cần điều khiển để di chuyển, A để bấm, B trả lại hoặc quay lại, X lấy xẻng, Y nhặt bông lúa, " +
                "LB và RB đổi cây, Start tạm dừng, Back chơi nhanh gấp đôi. " +
                "Phần cài đặt có thể tự nhặt bông lúa giúp bạn.")),
    };
}
