using System.Globalization;
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

// Saves through the engine in a loop, the way the game saves, until it is killed. Arguments: the data
// folder, a seed, and what is saved: "prefs" (progress alone), "replay" (progress, then the battle's
// replays), "record" (progress with the level's record) or "endless" (the endless best, then its replay).
// Standard output says "p N" once progress N is saved, "w N" as the write under test begins and "d N"
// once it is done; a problem ends the process.
var folder = args[0];
var random = new Random(int.Parse(args[1], CultureInfo.InvariantCulture));
var mode = args.Length > 2 ? args[2] : "prefs";
void Fail(string message)
{
    Console.Error.WriteLine(message);
    Environment.Exit(3);
}
var file = new PreferenceFile(folder);
file.Problem += Fail;
var replays = new DocumentFolder(Path.Combine(folder, "replays"));
replays.Problem += Fail;
var world = new World(new WorldSettings { PreferenceStorage = file, Documents = replays, Seed = 1 });
var prefs = world.Preferences;
void Say(string what, int n) => Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {n}"));

while (true)
{
    var level = prefs.GetInt("Level") + 1;
    prefs.SetInt("Level", level);
    // The two keys of one save must never be found mixed with those of another.
    prefs.SetInt("Plant", level + 1000);
    // Files of changing length, some large, so that kills land in every part of a write.
    prefs.SetString("Notes", new string('n', random.Next(0, 256 * 1024)));
    switch (mode)
    {
        case "record":
            Say("w", level);
            new LevelRecord(1 + level % 3, level + 1000).Write(prefs, "", 0);
            prefs.Flush();
            Say("d", level);
            break;
        case "endless":
            prefs.Flush();
            Say("p", level);
            Say("w", level);
            prefs.SetInt(EndlessWaves.BestKey, level);
            prefs.Flush();
            world.Documents.Save("best-endless", ReplayJson.Write(Replay(level, endless: true)));
            Say("d", level);
            break;
        case "replay":
            // As at a battle's end: the progress first, then the replays.
            prefs.Flush();
            Say("p", level);
            Say("w", level);
            var json = ReplayJson.Write(Replay(level, endless: false));
            world.Documents.Save(ReplayRecorder.LastName, json);
            world.Documents.Save("best-level-1", json);
            Say("d", level);
            break;
        default:
            Say("w", level);
            world.Step();
            Say("p", level);
            break;
    }
}

// A replay of changing length that names the progress it was saved after.
BattleReplay Replay(int level, bool endless)
{
    var events = new InputEvent[random.Next(1, 60_000)];
    for (var i = 0; i < events.Length; i++) events[i] = InputEvent.Pointer(i, InputKind.Move, random.Next(0, 1280), random.Next(0, 720));
    return new BattleReplay
    {
        GameVersion = GameVersion.Current,
        DataHash = "0123456789abcdef",
        Campaign = "",
        Endless = endless,
        Level = 0,
        Plants = [0, 1, 2, 3, 4],
        Seed = level,
        Draws = level,
        TimeScale = 1,
        Preferences = prefs.Snapshot(),
        Input = new InputTape(Vector2.Zero, false, true, events),
        Steps = events.Length + 1,
        Line = "",
        State = level.ToString(CultureInfo.InvariantCulture),
    };
}
