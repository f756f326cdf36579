using Paddy.Content;

namespace Paddy.Autoplay;

/// <summary>A plant standing on a cell: its picture ("plants/carrot_half"), the picture's family ("plants/carrot") and its role.</summary>
readonly record struct FieldPlant(string Picture)
{
    public string Family => Pictures.Family(Picture);

    public PlantRole Role => Pictures.RoleOf(Picture);

    /// <summary>A wall on its last life shows its most bitten picture.</summary>
    public bool Worn => Picture.EndsWith("_" + PictureNames.LastLifePose, StringComparison.Ordinal);
}
