using Paddy.Game;

namespace Paddy.Content;

/// <summary>The pages of "How to play", in both languages.</summary>
static class HelpTexts
{
    public static readonly Bilingual Title = new("How to play", "Cách chơi");

    public static readonly Bilingual[] Pages =
    {
        new(
            "Zombies walk in from the right along five lanes. Do not let a single one reach the farmhouse!\n\n" +
            "• Drag a plant from the bar onto a free cell, or click it and then the cell. Each plant costs rice flower.\n" +
            "• Plant rice early: it drops rice flowers. Click them to fill your purse.\n" +
            "• Before each level, pick five plants. Win to open new levels and new plants.",
            "Zombie đi vào từ bên phải theo năm hàng. Đừng để con nào tới được ngôi nhà!\n\n" +
            "• Kéo cây từ thanh chọn vào ô trống, hoặc bấm cây rồi bấm ô. Mỗi cây tốn bông lúa.\n" +
            "• Trồng lúa sớm: lúa rơi ra bông lúa. Bấm vào để nhận.\n" +
            "• Trước mỗi màn, chọn năm cây. Thắng để mở màn mới và cây mới."),
        new(
            "• Shooters fire along their lane; walls hold zombies back; mines blow up.\n" +
            "• The scarecrow swats flying zombies, which pass over every other plant.\n" +
            "• Take the shovel to dig up a plant and free its cell.\n\n" +
            "Keys: 1–5 take a plant, S the shovel, Esc or a right click puts it back, F plays at double speed, Esc or P pauses.",
            "• Cây bắn bắn theo hàng; tường chặn zombie; mìn phát nổ.\n" +
            "• Bù nhìn đánh zombie bay, loài bay qua mọi cây khác.\n" +
            "• Dùng xẻng để nhổ cây và giải phóng ô.\n\n" +
            "Phím: 1–5 chọn cây, S lấy xẻng, Esc hoặc chuột phải để trả lại, F chơi nhanh gấp đôi, Esc hoặc P tạm dừng."),
    };
}
