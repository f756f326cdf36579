namespace Paddy.Autoplay;

/// <summary>What a kind of plant is for, as a player learns it from its picture.</summary>
enum PlantRole
{
    Unknown,
    Producer,
    Shooter,
    Burner,
    Wall,
    Mine,
    Roller,
    AntiAir,
}
