using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

public sealed partial class GameData
{
    public const string EndlessFile = "Data/endless.json";

    /// <summary>How the endless mode's waves grow; the game's own data has it, a campaign of one's own has none.</summary>
    public EndlessRule? Endless { get; private init; }

    /// <summary>True for the data of an endless battle: its one level is the endless rule's, grown as the battle goes.</summary>
    public bool EndlessBattle { get; private init; }

    // The hash of an endless battle's data.
    string endlessHash = "";

    /// <summary>
    /// The data of a new endless battle: the game's own plant kinds, and one level that begins with the
    /// rule's first two waves, its own, since the battle adds to it. Its hash covers the endless file too.
    /// </summary>
    public GameData ForEndless() => new(Plants, PlantInfo, new LevelStorageList
    {
        level = new[] { new Level { wave = new[] { Endless!.WaveAt(0), Endless.WaveAt(1) }, zombie = Endless.zombie } },
    }, endlessHash)
    {
        Endless = Endless,
        EndlessBattle = true,
    };

    static GameData WithEndless(GameData data, string endlessJson) => new(data.Plants, data.PlantInfo, data.Levels, data.Hash)
    {
        Endless = BuildEndless(Deserialize(EndlessFile, endlessJson, Json.Default.EndlessDoc)),
        endlessHash = HashOf(endlessJson, data.Hash),
    };

    static EndlessRule BuildEndless(EndlessDoc doc)
    {
        const string file = EndlessFile;
        const string rec = "(file)";
        var kinds = doc.zombie ?? throw new ContentException(file, rec, "zombie", "missing");
        if (kinds.Length == 0) throw new ContentException(file, rec, "zombie", "the endless mode needs at least one zombie kind");
        var rule = new EndlessRule
        {
            zombie = Kinds(file, rec, kinds, ZombieTemplates.Endless),
            firstZombies = Within(doc.firstZombies, 1, EndlessRule.MaxZombies, file, rec, "firstZombies"),
            moreZombiesPerWave = Between(doc.moreZombiesPerWave, 0f, 100f, file, "moreZombiesPerWave"),
            firstDelay = Between(doc.firstDelay, 0f, DataLimits.SpawnDelaySeconds, file, "firstDelay"),
            // Waves come no slower as they go on.
            delayFactor = Between(doc.delayFactor, 0.01f, 1f, file, "delayFactor"),
            shortestDelay = Between(doc.shortestDelay, 0f, DataLimits.SpawnDelaySeconds, file, "shortestDelay"),
            fasterPerWave = Between(doc.fasterPerWave, 0f, 1f, file, "fasterPerWave"),
            fastest = Between(doc.fastest, 1f, 10f, file, "fastest"),
        };
        return rule;
    }

    static float Between(float? value, float lowest, float highest, string file, string field)
    {
        var v = value ?? throw new ContentException(file, "(file)", field, "missing");
        return v >= lowest && v <= highest ? v : throw new ContentException(file, "(file)", field, $"must be from {lowest} to {highest}, not {v}");
    }

    sealed class EndlessDoc
    {
        public ZombieDoc?[]? zombie { get; set; }
        public int? firstZombies { get; set; }
        public float? moreZombiesPerWave { get; set; }
        public float? firstDelay { get; set; }
        public float? delayFactor { get; set; }
        public float? shortestDelay { get; set; }
        public float? fasterPerWave { get; set; }
        public float? fastest { get; set; }
    }
}
