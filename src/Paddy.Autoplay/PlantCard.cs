using System.Numerics;

namespace Paddy.Autoplay;

/// <summary>One card of the plant-selection grid as it looks: its picture, its price ("???" while locked) and where to tap it.</summary>
readonly record struct PlantCard(int Position, string Picture, int Price, Vector2 Centre)
{
    public bool Open => Price >= 0;

    public PlantRole Role => Pictures.RoleOf(Picture);
}
