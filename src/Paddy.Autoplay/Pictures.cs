using Paddy.Content;

namespace Paddy.Autoplay;

/// <summary>
/// What the built-in player knows about the pictures it sees, as a player who has read the help and
/// played a few battles would: which plant does what, and how hard each zombie is to stop.
/// </summary>
static class Pictures
{
    const string PlantFolder = PictureNames.PlantFolder;
    const string ZombieFolder = PictureNames.ZombieFolder;
    public const string Flower = PictureNames.RiceFlower;

    static readonly (string Family, PlantRole Role)[] Plants =
    {
        (PictureNames.Rice, PlantRole.Producer),
        (PictureNames.Bamboo, PlantRole.Shooter),
        (PictureNames.Frost, PlantRole.Shooter),
        (PictureNames.Chili, PlantRole.Shooter),
        (PictureNames.Star, PlantRole.Shooter),
        (PictureNames.Coconut, PlantRole.Shooter),
        (PictureNames.Lotus, PlantRole.Shooter),
        (PictureNames.Dragon, PlantRole.Burner),
        (PictureNames.Carrot, PlantRole.Wall),
        (PictureNames.Mushroom, PlantRole.Mine),
        (PictureNames.Peanut, PlantRole.Mine),
        (PictureNames.Pumpkin, PlantRole.Roller),
        (PictureNames.Scarecrow, PlantRole.AntiAir),
    };

    /// <summary>A picture's family: its name without the pose ("plants/carrot_half" is "plants/carrot").</summary>
    public static string Family(string picture)
    {
        var cut = picture.LastIndexOf('_');
        return cut > picture.LastIndexOf('/') ? picture[..cut] : picture;
    }

    public static bool IsPlant(string picture) => picture.StartsWith(PlantFolder, StringComparison.Ordinal);

    public static bool IsZombie(string picture) => picture.StartsWith(ZombieFolder, StringComparison.Ordinal);

    public static PlantRole RoleOf(string picture)
    {
        if (!IsPlant(picture)) return PlantRole.Unknown;
        var family = Family(picture)[PlantFolder.Length..];
        foreach (var (f, role) in Plants)
            if (f == family) return role;
        return PlantRole.Unknown;
    }

    /// <summary>The lobber's seed hits hardest of all the shots, which is what a pot helmet or a brute takes.</summary>
    public static bool HitsHardest(string picture) => Family(picture).EndsWith(PictureNames.Lotus, StringComparison.Ordinal);

    /// <summary>Seconds ahead of a zombie that a mine is set: the slow mushroom so long that the zombie reaches it just before it is ready, the others quick.</summary>
    public static float MineLead(string picture) => IsMushroom(picture) ? 10f : 1.5f;

    /// <summary>Seconds a mine charges before it can go off.</summary>
    public static float MineCharge(string picture) => IsMushroom(picture) ? 12f : 2f;

    /// <summary>How far a mine's blast reaches: the lanes beside its own it catches, and the cells to either side.</summary>
    public static (int Lanes, float Cells) MineReach(string picture) => IsMushroom(picture) ? (1, 1f) : (1, 1.5f);

    static bool IsMushroom(string picture) => Family(picture).EndsWith(PictureNames.Mushroom, StringComparison.Ordinal);

    /// <summary>A zombie's kind from its picture ("zombies/hat_walk1" is "hat").</summary>
    public static string ZombieKind(string picture)
    {
        var rest = picture[ZombieFolder.Length..];
        var cut = rest.IndexOf('_');
        return cut < 0 ? rest : rest[..cut];
    }

    public static bool Flies(string picture) => picture.Contains("_" + PictureNames.FlyPose, StringComparison.Ordinal);

    /// <summary>A zombie that one mine's blast takes: the runner, fast but frail.</summary>
    public static bool Frail(string kind) => kind == PictureNames.Runner;

    /// <summary>How much shooting a zombie of this kind takes, counted in plain shooters' worth.</summary>
    public static float Threat(string kind) => kind switch
    {
        PictureNames.Farmer => 1f,
        PictureNames.Runner => 1f,
        PictureNames.Hat => 2.6f,
        PictureNames.Brute => 2.4f,
        _ => 1.5f,
    };
}
