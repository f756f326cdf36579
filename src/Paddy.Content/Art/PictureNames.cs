namespace Paddy.Content;

/// <summary>
/// How the units' pictures are named: a folder, a family and a pose ("plants/carrot_half",
/// "zombies/hat_walk1"). The templates and controllers name their pictures from these, and the
/// built-in player tells the pictures it sees apart by them.
/// </summary>
public static class PictureNames
{
    public const string PlantFolder = "plants/";
    public const string ZombieFolder = "zombies/";
    public const string RiceFlower = "effects/rice_flower";

    // The plants' families.
    public const string Rice = "rice";
    public const string Bamboo = "bamboo_shooter";
    public const string Frost = "frost_lily";
    public const string Chili = "chili";
    public const string Star = "star_fruit";
    public const string Coconut = "coconut";
    public const string Lotus = "lotus_lobber";
    public const string Dragon = "dragon";
    public const string Carrot = "carrot";
    public const string Mushroom = "mushroom";
    public const string Peanut = "peanut";
    public const string Pumpkin = "pumpkin";
    public const string Scarecrow = "scarecrow";

    // The carrot's last look, bitten down to its last life.
    public const string LastLifePose = "half";

    // The zombies' kinds, and the pose that only flyers have.
    public const string Farmer = "farmer";
    public const string Runner = "runner";
    public const string Hat = "hat";
    public const string Brute = "brute";
    public const string Kite = "kite";
    public const string FlyPose = "fly";

    /// <summary>A plant's picture in a pose: ("carrot", "half") is "plants/carrot_half".</summary>
    public static string Plant(string family, string pose) => $"{PlantFolder}{family}_{pose}";

    /// <summary>A zombie's picture in a pose: ("hat", "walk1") is "zombies/hat_walk1".</summary>
    public static string Zombie(string kind, string pose) => $"{ZombieFolder}{kind}_{pose}";
}
