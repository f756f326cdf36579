using Paddy.Game;

namespace Paddy.Content;

/// <summary>The hints that name the controls, for the mouse, the keyboard and the gamepad, in both languages.</summary>
static class ControlTexts
{
    public static readonly DeviceText PlantHint = new(
        new("Drag a plant onto a free cell, or click it (or press 1–5) and then the cell.",
            "Kéo cây vào một ô trống, hoặc bấm vào cây (hay nhấn 1–5) rồi bấm vào ô."),
        new("Press 1–5 for a plant, go to a free cell with the arrows, then press Enter.",
            "Nhấn 1–5 để chọn cây, dùng phím mũi tên tới ô trống rồi nhấn Enter."),
        new("Take a plant with LB or RB, move to a free cell with the stick, then press A.",
            "Chọn cây bằng LB hoặc RB, dùng cần điều khiển tới ô trống rồi nhấn A."));

    public static readonly DeviceText RiceHint = new(
        new("Click the rice flowers to collect them: they pay for your plants.",
            "Bấm vào bông lúa để nhặt: bông lúa dùng để mua cây."),
        new("Press Enter on a rice flower, or C for the nearest: they pay for your plants.",
            "Nhấn Enter ở bông lúa, hay C nhặt bông gần nhất: bông lúa để mua cây."),
        new("Press Y to collect the nearest rice flower: they pay for your plants.",
            "Nhấn Y để nhặt bông lúa gần nhất: bông lúa dùng để mua cây."));

    public static readonly DeviceText ShovelHint = new(
        new("Wrong place? Drag the shovel onto a plant, or click both, to dig it up (key S).",
            "Trồng nhầm? Kéo xẻng vào cây, hoặc bấm xẻng rồi bấm cây để nhổ (phím S)."),
        new("Wrong place? Press S for the shovel, then Enter on the plant to dig it up.",
            "Trồng nhầm? Nhấn S để lấy xẻng, rồi nhấn Enter ở cây để nhổ."),
        new("Wrong place? Press X for the shovel, then A on the plant to dig it up.",
            "Trồng nhầm? Nhấn X để lấy xẻng, rồi nhấn A ở cây để nhổ."));

    static readonly Bilingual PauseByKeys = new("Esc or P: resume · R: restart", "Esc hoặc P: tiếp tục · R: chơi lại");

    public static readonly DeviceText PauseKeys = new(PauseByKeys, PauseByKeys, new("B or Start: resume · Y: restart", "B hoặc Start: tiếp tục · Y: chơi lại"));

    public static readonly DeviceText ChooseHint = new(
        new("Click five plants to take them into battle", "Bấm chọn năm cây để mang vào trận"),
        new("Press Enter on five plants to take them into battle", "Nhấn Enter ở năm cây để mang vào trận"),
        new("Press A on five plants to take them into battle", "Nhấn A ở năm cây để mang vào trận"));

    public static readonly DeviceText PutBackHint = new(
        new("Click a chosen plant to put it back", "Bấm vào cây đã chọn để bỏ ra"),
        new("Press Enter on a chosen plant to put it back", "Nhấn Enter ở cây đã chọn để bỏ ra"),
        new("Press A on a chosen plant to put it back", "Nhấn A ở cây đã chọn để bỏ ra"));

    /// <summary>The key over a bar slot: its number, and nothing for a gamepad, whose shoulders step through the cards.</summary>
    public static DeviceText SlotKey(int slot)
    {
        var number = new Bilingual($"{slot + 1}", $"{slot + 1}");
        return new DeviceText(number, number, new Bilingual("", ""));
    }

    public static readonly DeviceText ShovelKey = new(new("S", "S"), new("S", "S"), new("X", "X"));
}
