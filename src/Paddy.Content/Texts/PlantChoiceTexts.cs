using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of plant selection that the screen writes as the player looks over the cards.</summary>
public static class PlantChoiceTexts
{
    public static readonly Bilingual PointAtOne = new("Point at a plant to see what it does.", "Rê chuột lên một cây để xem nó làm gì.");
    public static readonly Bilingual Closed = new("Win more levels to open this plant.", "Thắng thêm màn để mở khóa cây này.");
}
