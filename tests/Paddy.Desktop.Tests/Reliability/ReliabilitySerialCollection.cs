namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// Tests that run the game in this process. The game keeps its single instances in static fields
/// (one run at a time), so these run alone, after the tests that may run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReliabilitySerialCollection
{
    public const string Name = "the game's single instances";
}
