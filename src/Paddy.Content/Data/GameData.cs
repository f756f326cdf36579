/*
 * Turns the text of the plant and level files into the plants, levels, waves and zombies the game
 * plays with, or throws at the first broken rule. Deserialize fills document classes whose fields
 * may be null, then BuildPlants and BuildLevels check these and swap template and picture names
 * for the objects they name. The private constructor keeps the result with a hash of the raw text,
 * so an instance exists only once its checks have passed. The shipped data comes from embedded
 * resources on first use and gets the endless rule added; a campaign's level text comes from the
 * caller, and its data gets no such rule.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The plant and level data assets, read from Data/plants.json and Data/levels.json and checked as
/// they load: a broken file stops the game with a message naming the file, the record and the field.
/// </summary>
public sealed partial class GameData
{
    /// <summary>
    /// Serves both as the embedded resource's name and as the file name that error messages begin
    /// with.
    /// </summary>
    public const string PlantsFile = "Data/plants.json";
    public const string LevelsFile = "Data/levels.json";

    /// <summary>
    /// Checks nothing itself: callers pass in lists that are already built and checked, and a hash
    /// worked out beforehand.
    /// </summary>
    GameData(PlantStorageList plants, IReadOnlyList<PlantInfo> info, LevelStorageList levels, string hash)
    {
        Plants = plants;
        PlantInfo = info;
        Levels = levels;
        Hash = hash;
    }

    /// <summary>
    /// Runs parallel to PlantInfo: index i in both is the same kind. Replays name plants by that
    /// index too, so the order of the file's records matters.
    /// </summary>
    public PlantStorageList Plants { get; }
    public IReadOnlyList<PlantInfo> PlantInfo { get; }
    public LevelStorageList Levels { get; }

    /// <summary>A hash of the files' text: a replay fits only the data it was played with.</summary>
    public string Hash { get; }

    /// <summary>
    /// Built once, at the first use of Shipped. If a check throws, Lazy keeps the exception and
    /// throws it again at each later use, without reading the files a second time.
    /// </summary>
    static readonly Lazy<GameData> shipped = new(() => WithEndless(Parse(Resource(PlantsFile), Resource(LevelsFile)), Resource(EndlessFile)));

    /// <summary>The data the game ships with.</summary>
    public static GameData Shipped => shipped.Value;

    /// <summary>Reads and checks both files' text; throws <see cref="ContentException"/> on the first rule broken.</summary>
    public static GameData Parse(string plantsJson, string levelsJson) => Parse(PlantsFile, plantsJson, LevelsFile, levelsJson, mod: false);

    /// <summary>
    /// Reads and checks a campaign of one's own, <c>mods/NAME/</c>, by the same rules as the game's own data,
    /// but with from 1 to 22 levels; without a plants file it has the game's own plant kinds.
    /// </summary>
    public static GameData ParseMod(string name, string? plantsJson, string levelsJson) =>
        Parse(plantsJson == null ? PlantsFile : $"mods/{name}/plants.json", plantsJson ?? Resource(PlantsFile),
            $"mods/{name}/levels.json", levelsJson, mod: true);

    /// <summary>
    /// The file names only label errors; the texts are already read. With mod true only the rule
    /// for the number of levels changes.
    /// </summary>
    static GameData Parse(string plantsFile, string plantsJson, string levelsFile, string levelsJson, bool mod)
    {
        // Both texts are deserialized before either is checked, so malformed level text is
        // reported ahead of a bad value in a plant record.
        var plantsDoc = Deserialize(plantsFile, plantsJson, Json.Default.PlantsDoc);
        var levelsDoc = Deserialize(levelsFile, levelsJson, Json.Default.LevelsDoc);
        var (plants, info) = BuildPlants(plantsFile, plantsDoc);
        // The hash is taken from the text and not from the built objects, so even a changed space
        // or comment gives another hash, and replays made before it no longer fit.
        return new GameData(plants, info, BuildLevels(levelsFile, levelsDoc, mod), HashOf(plantsJson, levelsJson));
    }

    static T Deserialize<T>(string file, string json, JsonTypeInfo<T> type)
    {
        try
        {
            // The JSON text "null" is valid and deserializes to null, which is refused here as
            // empty.
            return JsonSerializer.Deserialize(json, type) ?? throw new ContentException(file, "(file)", "(root)", "empty");
        }
        catch (JsonException e)
        {
            // In the game's own words: the serializer's messages name the game's classes and repeat the place.
            var at = e.LineNumber is { } line ? $" (line {line + 1}, column {e.BytePositionInLine + 1})" : "";
            // The serializer throws the same exception type for bad syntax and for a bad field, so
            // the text is parsed a second time to tell which it was.
            var what = WellFormed(json) ? "a field the game does not know, or a value of the wrong kind" : "the text is not well-formed JSON";
            throw new ContentException(file, "(file)", e.Path ?? "(root)", what + at);
        }
    }

    static bool WellFormed(string json)
    {
        try
        {
            // Allows comments and trailing commas just as the Json context below does. If the two
            // differed, a file with a comment and one wrong value would be reported as not
            // well-formed.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static (PlantStorageList, IReadOnlyList<PlantInfo>) BuildPlants(string file, PlantsDoc doc)
    {
        var list = doc.plant ?? throw new ContentException(file, "(file)", "plant", "missing");
        // defaultPlantUnlock is used as an index: the kinds from 0 up to and including it are
        // exempt from the unlock order below, hence the + 1 for the count.
        if (list.Length < Config.defaultPlantUnlock + 1)
            throw new ContentException(file, "(file)", "plant", $"needs at least {Config.defaultPlantUnlock + 1} plant kinds, found {list.Length}");
        var plants = new Plant[list.Length];
        var info = new PlantInfo[list.Length];
        // Moves only for kinds past defaultPlantUnlock; the unlock levels of the earlier ones play
        // no part in the order.
        var lastUnlock = 0;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Length; i++)
        {
            var d = list[i] ?? throw new ContentException(file, $"plant[{i}]", "(record)", "missing");
            // Built before the name is checked, so a record without a name still gets a label,
            // such as "plant[4] (?)".
            var rec = $"plant[{i}] ({d.name ?? "?"})";
            var name = Need(d.name, file, rec, "name");
            // Names are compared by exact characters: "Rice" and "rice" count as two kinds.
            if (!names.Add(name)) throw new ContentException(file, rec, "name", $"another plant kind is already named '{name}'");
            var title = d.title ?? throw new ContentException(file, rec, "title", "missing");
            // The initializer runs from top to bottom, so with several bad fields the topmost is
            // the one reported. Need comes before the template lookup because a dictionary throws
            // its own exception on a null key.
            var p = new Plant
            {
                cooldown = Within(d.cooldown, 0, DataLimits.CooldownSeconds, file, rec, "cooldown"),
                unlockLevel = NonNegative(d.unlockLevel, file, rec, "unlockLevel"),
                consumePrice = Within(d.consumePrice, 0, DataLimits.Price, file, rec, "consumePrice"),
                template = PlantTemplates.ByName.TryGetValue(Need(d.template, file, rec, "template"), out var t)
                    ? t : throw new ContentException(file, rec, "template", $"no template named '{d.template}'"),
                selectIcon = Art(d.selectIcon, file, rec, "selectIcon"),
                previewImage = Art(d.previewImage, file, rec, "previewImage"),
                selectButtonLock = Art(d.selectButtonLock, file, rec, "selectButtonLock"),
                selectButtonUnlock = Art(d.selectButtonUnlock, file, rec, "selectButtonUnlock"),
            };
            // The upper bound is the same for a campaign with fewer levels: it comes from
            // defaultMaxLevel, not from the campaign's own count.
            if (i > Config.defaultPlantUnlock)
            {
                // Only the next closed kind is ever examined, so kinds must open at rising levels that a win opens.
                if (p.unlockLevel < 1 || p.unlockLevel > Config.defaultMaxLevel - 1)
                    throw new ContentException(file, rec, "unlockLevel", $"must be a level from 1 to {Config.defaultMaxLevel - 1}, not {p.unlockLevel}");
                // Equal levels are refused too: for later kinds opening at 3, 5 and 5, the third
                // fails because 5 is not above lastUnlock, which is 5.
                if (p.unlockLevel <= lastUnlock)
                    throw new ContentException(file, rec, "unlockLevel", $"must be above the previous kind's {lastUnlock}");
                lastUnlock = p.unlockLevel;
            }
            plants[i] = p;
            info[i] = new PlantInfo(name, Need(title.en, file, rec, "title.en"), Need(title.vi, file, rec, "title.vi"));
        }
        return (new PlantStorageList { plant = plants }, info);
    }

    static LevelStorageList BuildLevels(string file, LevelsDoc doc, bool mod)
    {
        var list = doc.level ?? throw new ContentException(file, "(file)", "level", "missing");
        if (!mod && list.Length != Config.defaultMaxLevel)
            throw new ContentException(file, "(file)", "level", $"needs exactly {Config.defaultMaxLevel} levels, found {list.Length}");
        // Both bounds belong to one pattern, so mod governs the two of them.
        if (mod && list.Length is < 1 or > Config.defaultMaxLevel)
            throw new ContentException(file, "(file)", "level", $"needs from 1 to {Config.defaultMaxLevel} levels, found {list.Length}");
        var levels = new Level[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            // Counts from 0, as a JSON path does: the file's first level is "level[0]".
            var rec = $"level[{i}]";
            var d = list[i] ?? throw new ContentException(file, rec, "(record)", "missing");
            var waves = d.wave ?? throw new ContentException(file, rec, "wave", "missing");
            if (waves.Length == 0) throw new ContentException(file, rec, "wave", "a level needs at least one wave");
            if (waves.Length > DataLimits.WavesPerLevel)
                throw new ContentException(file, rec, "wave", $"a level has at most {DataLimits.WavesPerLevel} waves, not {waves.Length}");
            var kinds = d.zombie ?? throw new ContentException(file, rec, "zombie", "missing");
            if (kinds.Length == 0) throw new ContentException(file, rec, "zombie", "a level needs at least one zombie kind");
            // ToArray runs the checks at once. Left as a lazy query, a broken wave would throw
            // only when something later read it, outside the load.
            levels[i] = new Level
            {
                wave = waves.Select((w, k) =>
                {
                    var wr = $"{rec}.wave[{k}]";
                    if (w == null) throw new ContentException(file, wr, "(record)", "missing");
                    var number = w.zombieNumber ?? throw new ContentException(file, wr, "zombieNumber", "missing");
                    if (number < 1) throw new ContentException(file, wr, "zombieNumber", $"a wave needs at least one zombie, not {number}");
                    if (number > DataLimits.ZombiesPerWave)
                        throw new ContentException(file, wr, "zombieNumber", $"a wave has at most {DataLimits.ZombiesPerWave} zombies, not {number}");
                    var delay = w.delaySpawnTime ?? throw new ContentException(file, wr, "delaySpawnTime", "missing");
                    // Written as a negated range so that NaN, for which both comparisons are
                    // false, is refused as well.
                    if (!(delay >= 0f && delay <= DataLimits.SpawnDelaySeconds))
                        throw new ContentException(file, wr, "delaySpawnTime", $"must be a time from 0 to {DataLimits.SpawnDelaySeconds} seconds, not {delay}");
                    return new Wave { zombieNumber = number, delaySpawnTime = delay };
                }).ToArray(),
                zombie = Kinds(file, rec, kinds, ZombieTemplates.ByName),
            };
        }
        return new LevelStorageList { level = levels };
    }

    /// <summary>
    /// Shared by levels and the endless rule, which pass different template tables, so a template
    /// name is valid only where its table has it. An empty list passes here; the callers refuse it
    /// first. Repeated kinds are allowed.
    /// </summary>
    static Zombie[] Kinds(string file, string rec, ZombieDoc?[] kinds, IReadOnlyDictionary<string, Template> templates) =>
        kinds.Select((z, k) =>
        {
            var zr = $"{rec}.zombie[{k}]";
            if (z == null) throw new ContentException(file, zr, "(record)", "missing");
            return new Zombie
            {
                zombieID = Look(z.zombieID, file, zr),
                summonPoint = Within(z.summonPoint, 0, DataLimits.SummonPoints, file, zr, "summonPoint"),
                storagePoint = Within(z.storagePoint, 0, DataLimits.StoragePoints, file, zr, "storagePoint"),
                template = templates.TryGetValue(Need(z.template, file, zr, "template"), out var t)
                    ? t : throw new ContentException(file, zr, "template", $"no template named '{z.template}'"),
            };
        }).ToArray();

    // The files' texts cannot hold a zero character: it keeps one file's end from passing for another's start.
    static string HashOf(params string[] texts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', texts))), 0, 8);

    /// <summary>
    /// Text of spaces alone counts as missing, but accepted text is returned untrimmed, so "
    /// carrot" keeps its space.
    /// </summary>
    static string Need(string? value, string file, string record, string field) =>
        string.IsNullOrWhiteSpace(value) ? throw new ContentException(file, record, field, "missing") : value;

    /// <summary>
    /// Sets no upper limit; for unlockLevel, BuildPlants adds one for the later kinds.
    /// </summary>
    static int NonNegative(int? value, string file, string record, string field)
    {
        var v = value ?? throw new ContentException(file, record, field, "missing");
        return v >= 0 ? v : throw new ContentException(file, record, field, $"must be 0 or more, not {v}");
    }

    /// <summary>
    /// Both ends are allowed: with cooldown's limits of 0 and 600, 600 passes and 601 gives "must
    /// be from 0 to 600, not 601". An absent field is an error and never becomes 0.
    /// </summary>
    static int Within(int? value, int lowest, int highest, string file, string record, string field)
    {
        var v = value ?? throw new ContentException(file, record, field, "missing");
        return v >= lowest && v <= highest ? v : throw new ContentException(file, record, field, $"must be from {lowest} to {highest}, not {v}");
    }

    /// <summary>A zombie kind's look on the plant screen: one of the looks its preview can show.</summary>
    static int Look(int? value, string file, string record)
    {
        var v = value ?? throw new ContentException(file, record, "zombieID", "missing");
        // Read from the plant screen's own table, so a look added there is accepted here and
        // listed in the message with no change to this method.
        var looks = PlantSceneBuilder.ZombieLooks.Select(l => l.Id).ToArray();
        return looks.Contains(v) ? v : throw new ContentException(file, record, "zombieID", $"must name a zombie look ({string.Join(", ", looks)}), not {v}");
    }

    static Sprite Art(string? name, string file, string record, string field)
    {
        var n = Need(name, file, record, field);
        // Looked up at load time, so a misspelt picture name stops the load instead of surfacing
        // when the picture is drawn.
        return ArtBook.Exists(n) ? ArtBook.Get(n) : throw new ContentException(file, record, field, $"no picture named '{n}'");
    }

    static string Resource(string name)
    {
        // The name must match the embedded resource's exactly; the lookup returns null for an
        // unknown one.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
                           ?? throw new ContentException(name, "(file)", "(file)", "not found in the game's content");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // Readers written at build time: no reflection over the records when the game starts, and a trimmed
    // build keeps what they need.
    [JsonSourceGenerationOptions(
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(PlantsDoc))]
    [JsonSerializable(typeof(LevelsDoc))]
    [JsonSerializable(typeof(EndlessDoc))]
    sealed partial class Json : JsonSerializerContext;

    /// <summary>
    /// In these document classes the property names are the file format: matching is case-sensitive
    /// and unknown fields are refused, so renaming a property breaks existing files. Fields are
    /// nullable so that an absent one can be told from 0 or empty text.
    /// </summary>
    sealed class PlantsDoc
    {
        /// <summary>
        /// The elements are nullable as well, since a list may hold a literal null; BuildPlants
        /// reports it as a missing record.
        /// </summary>
        public PlantDoc?[]? plant { get; set; }
    }

    sealed class PlantDoc
    {
        public string? name { get; set; }
        public TitleDoc? title { get; set; }
        public int? cooldown { get; set; }
        public int? unlockLevel { get; set; }
        public int? consumePrice { get; set; }
        public string? template { get; set; }
        public string? selectIcon { get; set; }
        public string? previewImage { get; set; }
        public string? selectButtonLock { get; set; }
        public string? selectButtonUnlock { get; set; }
    }

    /// <summary>
    /// Both languages are required: BuildPlants refuses a title that lacks either.
    /// </summary>
    sealed class TitleDoc
    {
        public string? en { get; set; }
        public string? vi { get; set; }
    }

    sealed class LevelsDoc
    {
        public LevelDoc?[]? level { get; set; }
    }

    sealed class LevelDoc
    {
        public WaveDoc?[]? wave { get; set; }
        public ZombieDoc?[]? zombie { get; set; }
    }

    sealed class WaveDoc
    {
        public int? zombieNumber { get; set; }
        public float? delaySpawnTime { get; set; }
    }

    /// <summary>
    /// Also the record type of the endless file's zombie list, so a field added here becomes
    /// accepted in both files.
    /// </summary>
    sealed class ZombieDoc
    {
        public int? zombieID { get; set; }
        public int? summonPoint { get; set; }
        public int? storagePoint { get; set; }
        public string? template { get; set; }
    }
}
