/*
 * Holds the control hints as DeviceText values, each with a text for mouse, keyboard and gamepad
 * in that order, and each text with English before Vietnamese. A plain mark such as [Shovel]
 * stands for a key and one with the Pad prefix for a gamepad button, while fixed controls such as
 * Enter, Esc and 1–5 are typed out. Both languages of a hint have to carry the same marks, and any
 * new character must be in Glyphs, since the font is loaded with only those.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The hints that name the controls, for the mouse, the keyboard and the gamepad, in both languages; marks
/// in brackets stand for the keys and buttons the player chose (see <see cref="ControlMap"/>).
/// </summary>
static class ControlTexts
{
    public static readonly DeviceText PlantHint = new(
        new("Drag a plant onto a free cell, or click it (or press 1–5) and then the cell.",
            "Kéo cây vào một ô trống, hoặc bấm vào cây (hay nhấn 1–5) rồi bấm vào ô."),
        new("Press 1–5 for a plant, go to a free cell with the arrows, then press Enter.",
            "Nhấn 1–5 để chọn cây, dùng phím mũi tên tới ô trống rồi nhấn Enter."),
        new("Take a plant with [Pad.CardPrevious] or [Pad.CardNext] (or go up to the bar), move to a free cell, then press [Pad.Press].",
            "Chọn cây bằng [Pad.CardPrevious] hoặc [Pad.CardNext] (hay đi lên thanh cây), tới ô trống rồi nhấn [Pad.Press]."));

    /// <summary>
    /// The mouse text needs no mark because clicking is fixed; the keyboard text offers both Enter
    /// on a flower and the chosen collect key.
    /// </summary>
    public static readonly DeviceText RiceHint = new(
        new("Click the rice flowers to collect them: they pay for your plants.",
            "Bấm vào bông lúa để nhặt: bông lúa dùng để mua cây."),
        new("Press Enter on a rice flower, or [Collect] for the nearest: they pay for your plants.",
            "Nhấn Enter ở bông lúa, hay [Collect] nhặt bông gần nhất: bông lúa để mua cây."),
        new("Press [Pad.Collect] to collect the nearest rice flower: they pay for your plants.",
            "Nhấn [Pad.Collect] để nhặt bông lúa gần nhất: bông lúa dùng để mua cây."));

    public static readonly DeviceText ShovelHint = new(
        new("Wrong place? Drag the shovel onto a plant, or click both, to dig it up (key [Shovel]).",
            "Trồng nhầm? Kéo xẻng vào cây, hoặc bấm xẻng rồi bấm cây để nhổ (phím [Shovel])."),
        new("Wrong place? Press [Shovel] for the shovel, then Enter on the plant to dig it up.",
            "Trồng nhầm? Nhấn [Shovel] để lấy xẻng, rồi nhấn Enter ở cây để nhổ."),
        new("Wrong place? Press [Pad.ShovelButton] for the shovel, then [Pad.Press] on the plant to dig it up.",
            "Trồng nhầm? Nhấn [Pad.ShovelButton] để lấy xẻng, rồi nhấn [Pad.Press] ở cây để nhổ."));

    /// <summary>
    /// Used for both mouse and keyboard in PauseKeys. It has to stay above that field: static
    /// fields initialise in order, and a later one would still hold its default value when read.
    /// </summary>
    static readonly Bilingual PauseByKeys = new("Esc or [Pause]: resume · [Restart]: restart", "Esc hoặc [Pause]: tiếp tục · [Restart]: chơi lại");

    /// <summary>
    /// On the gamepad the collect button restarts while paused, as the Restart row of the controls
    /// page also says.
    /// </summary>
    public static readonly DeviceText PauseKeys = new(PauseByKeys, PauseByKeys,
        new("[Pad.Back] or [Pad.Pause]: resume · [Pad.Collect]: restart", "[Pad.Back] hoặc [Pad.Pause]: tiếp tục · [Pad.Collect]: chơi lại"));

    public static readonly DeviceText ChooseHint = new(
        new("Click five plants to take them into battle", "Bấm chọn năm cây để mang vào trận"),
        new("Press Enter on five plants to take them into battle", "Nhấn Enter ở năm cây để mang vào trận"),
        new("Press [Pad.Press] on five plants to take them into battle", "Nhấn [Pad.Press] ở năm cây để mang vào trận"));

    public static readonly DeviceText PutBackHint = new(
        new("Click a chosen plant to put it back", "Bấm vào cây đã chọn để bỏ ra"),
        new("Press Enter on a chosen plant to put it back", "Nhấn Enter ở cây đã chọn để bỏ ra"),
        new("Press [Pad.Press] on a chosen plant to put it back", "Nhấn [Pad.Press] ở cây đã chọn để bỏ ra"));

    /// <summary>The key over a bar slot: its number, and nothing for a gamepad, whose shoulders step through the cards.</summary>
    public static DeviceText SlotKey(int slot)
    {
        // Slots count from 0, so slot 0 shows "1" and slot 4 shows "5", in line with the 1–5 of
        // the hints. The digits are the same in both languages.
        var number = new Bilingual($"{slot + 1}", $"{slot + 1}");
        return new DeviceText(number, number, new Bilingual("", ""));
    }

    /// <summary>
    /// Holds only marks, so both languages are equal, and mouse players see the keyboard's key.
    /// </summary>
    public static readonly DeviceText ShovelKey = new(new("[Shovel]", "[Shovel]"), new("[Shovel]", "[Shovel]"), new("[Pad.ShovelButton]", "[Pad.ShovelButton]"));
}
