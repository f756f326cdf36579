using System.Globalization;
using Paddy.Engine;

// Saves progress through the engine in a loop until it is killed. Arguments: the data folder and a seed.
// Each line on standard output is the level of a save that has completed; a problem ends the process.
var file = new PreferenceFile(args[0]);
file.Problem += message =>
{
    Console.Error.WriteLine(message);
    Environment.Exit(3);
};
var world = new World(new WorldSettings { PreferenceStorage = file, Seed = 1 });
var prefs = world.Preferences;
var random = new Random(int.Parse(args[1], CultureInfo.InvariantCulture));
while (true)
{
    var level = prefs.GetInt("Level") + 1;
    prefs.SetInt("Level", level);
    // The two keys of one save must never be found mixed with those of another.
    prefs.SetInt("Plant", level + 1000);
    // Files of changing length, some large, so that kills land in every part of a write.
    prefs.SetString("Notes", new string('n', random.Next(0, 256 * 1024)));
    world.Step();
    Console.Out.WriteLine(level.ToString(CultureInfo.InvariantCulture));
}
