using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of plant selection that the screen writes as the player looks over the cards.</summary>
public static class PlantChoiceTexts
{
    public static readonly DeviceText LookAtOne = new(
        new("Point at a plant to see what it does.", "Rê chuột lên một cây để xem nó làm gì."),
        new("Move onto a plant with the arrows to see what it does.", "Dùng phím mũi tên tới một cây để xem nó làm gì."),
        new("Move onto a plant with the stick to see what it does.", "Dùng cần điều khiển tới một cây để xem nó làm gì."));

    public static readonly Bilingual Closed = new("Win more levels to open this plant.", "Thắng thêm màn để mở khóa cây này.");

    /// <summary>Which level the choice is for, shown as the player sees it (from 1).</summary>
    public static readonly Bilingual ForLevel = new("Level {0}", "Màn {0}");
}
