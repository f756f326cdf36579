namespace Paddy.Game;

/// <summary>Every plant kind, in unlocking order; a kind's number is its position.</summary>
public sealed class PlantStorageList
{
    public Plant[] plant = Array.Empty<Plant>();
}
