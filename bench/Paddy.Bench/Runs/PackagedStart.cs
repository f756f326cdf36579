/*
 * Compares how soon the packaged game and a bare window show their first frame. Run first makes
 * sure both programs exist and are up to date, building them through the repository's scripts if
 * not, then starts them in turn and takes medians. The build and unpack helpers signal failure
 * with InvalidOperationException, which Run turns into a skipped figure, so a failed build does
 * not end the bench.
 */
using Paddy.Bench.Measure;
using Paddy.Desktop;

namespace Paddy.Bench.Runs;

/// <summary>
/// The packaged game's start against a bare Raylib-cs window's, side by side in one run: both published
/// as the game ships (tools/publish.sh), started directly, alternately, and timed from process start to
/// the line their first drawn frame prints.
/// </summary>
public static class PackagedStart
{
    public const string Figure = "first_frame_ratio";
    /// <summary>
    /// Must match the start of the line the programs print on standard error; it both stops the
    /// child and marks the time.
    /// </summary>
    const string FirstFrameLine = "paddy: first frame after";

    public static void Run(Mode mode)
    {
        var root = Paths.Repository();
        if (root == null)
        {
            Report.Skip(Figure, "not run from the repository, so there is no package to build or find");
            return;
        }
        string game, bare;
        try
        {
            game = Unpacked(Packaged(root));
            bare = Bare(root);
        }
        catch (InvalidOperationException e)
        {
            Report.Skip(Figure, e.Message);
            return;
        }
        var data = Paths.TempFolder("packaged");
        // A copy of the shared drawing environment, so the added variable does not leak into other
        // measurements.
        var env = new Dictionary<string, string>(WindowFigures.DrawEnvironment) { ["PADDY_REPORT_STARTUP"] = "1" };
        var packaged = new List<double>();
        var bareTimes = new List<double>();
        // Alternating the two spreads any change in the machine's load over both sets of times.
        for (var i = 0; i < mode.StartRuns; i++)
        {
            bareTimes.Add(FirstFrame(bare, [], env));
            packaged.Add(FirstFrame(game, ["--data-dir", data, "--quit-after", "2"], env));
        }
        Directory.Delete(data, true);
        // The program sits at folder/paddy-defence/paddy-defence, so going up twice from it
        // reaches the temporary folder that held the unpacked archive.
        Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(game)!)!, true);
        // One failed start skips the whole comparison, since a NaN among the times would spoil the
        // medians.
        if (packaged.Concat(bareTimes).Any(double.IsNaN))
        {
            Report.Skip(Figure, "a program printed no first-frame line");
            return;
        }
        Report.Figure("first_frame_bare_ms", Stats.Median(bareTimes), "ms");
        Report.Figure("first_frame_packaged_ms", Stats.Median(packaged), "ms");
        Report.Figure(Figure, Stats.Median(packaged) / Stats.Median(bareTimes), "x");
    }

    static double FirstFrame(string program, string[] args, Dictionary<string, string> env)
    {
        // The child is killed as soon as the line appears, so its exit code says nothing here and
        // is not looked at.
        var result = Child.Run(program, args, env, TimeSpan.FromSeconds(30), line => line.StartsWith(FirstFrameLine, StringComparison.Ordinal));
        var line = result.Err.FirstOrDefault(e => e.Line.StartsWith(FirstFrameLine, StringComparison.Ordinal));
        // When no line matched, FirstOrDefault gives a default tuple whose Line is null, and NaN
        // carries that failure to Run.
        return line.Line == null ? double.NaN : line.Ms;
    }

    /// <summary>The Linux archive in dist/, built by tools/package.sh when it is missing or older than the sources.</summary>
    static string Packaged(string root)
    {
        var archive = Path.Combine(root, "dist", $"paddy-defence-{Paddy.Game.GameVersion.Current}-linux-x64.tar.gz");
        // The scripts count as inputs along with the sources, so a change to how the package is
        // made also rebuilds it.
        if (!Fresh(archive, Path.Combine(root, "src"), Path.Combine(root, "tools")))
            Build(root, "tools/package.sh", "linux-x64");
        Console.Error.WriteLine($"bench: the packaged game is {archive}");
        return archive;
    }

    /// <summary>The bare window, published as the game is, kept under its project's bin folder.</summary>
    static string Bare(string root)
    {
        var project = Path.Combine(root, "bench", "Paddy.Bench.Bare");
        var output = Path.Combine(project, "bin", "shipped-linux-x64");
        var program = Path.Combine(output, "Paddy.Bench.Bare");
        if (!Fresh(program, Path.Combine(project, "Program.cs"), Path.Combine(root, "tools", "publish.sh")))
            Build(root, "tools/publish.sh", "bench/Paddy.Bench.Bare", "linux-x64", output);
        return program;
    }

    /// <summary>
    /// Unpacks into a new temporary folder, which Run deletes after the last start, and returns the
    /// path of the executable inside.
    /// </summary>
    static string Unpacked(string archive)
    {
        var folder = Paths.TempFolder("unpacked");
        var result = Child.Run("tar", ["-xzf", archive, "-C", folder], new Dictionary<string, string>(), TimeSpan.FromMinutes(2));
        if (result.ExitCode != 0) throw new InvalidOperationException($"could not unpack {archive}");
        return Path.Combine(folder, "paddy-defence", "paddy-defence");
    }

    /// <summary>
    /// Blocks until the script ends, for ten minutes at most; a timeout also fails, as its exit
    /// code is -1. The last three error lines go into the message and so into the skip reason.
    /// </summary>
    static void Build(string root, string script, params string[] args)
    {
        Console.Error.WriteLine($"bench: running {script} {string.Join(' ', args)}");
        var result = Child.Run("bash", [Path.Combine(root, script), .. args], new Dictionary<string, string>(), TimeSpan.FromMinutes(10));
        if (result.ExitCode != 0)
            throw new InvalidOperationException($"{script} failed ({result.ExitCode}): {string.Join(" | ", result.Err.Select(e => e.Line).TakeLast(3))}");
    }

    /// <summary>The file exists and is newer than every file of the given folders or files (build output aside).</summary>
    static bool Fresh(string file, params string[] sources)
    {
        if (!File.Exists(file)) return false;
        var built = File.GetLastWriteTimeUtc(file);
        var sep = Path.DirectorySeparatorChar;
        // A folder stands for all the files beneath it and a plain file for itself; bin and obj
        // are left out because building rewrites them.
        var inputs = sources.SelectMany(s => Directory.Exists(s) ? Directory.EnumerateFiles(s, "*", SearchOption.AllDirectories) : [s])
            .Where(f => !f.Contains($"{sep}bin{sep}") && !f.Contains($"{sep}obj{sep}"));
        // Equal times count as fresh; a single newer input is enough to force a rebuild.
        return inputs.All(f => File.GetLastWriteTimeUtc(f) <= built);
    }
}
