using System.Text;

namespace Paddy.Engine;

/// <summary>
/// <c>paddy.log</c> in a data folder: the last few runs of the game, each a header line beginning
/// <c>"== "</c> and the lines told during it, for a player to send. The whole log is written again through
/// <see cref="StoredFile.Write"/> on every line, atomically, so a run that dies leaves it whole up to its
/// last line. It holds at most <see cref="MaxRuns"/> runs and <see cref="MaxBytes"/> bytes, the oldest runs
/// going first; a run that tells more than <see cref="RunBytes"/> keeps its first lines and says that the
/// rest was left out. Only the copy that holds the data folder may keep it.
/// </summary>
public sealed class RunLog
{
    public const string FileName = "paddy.log";
    public const int MaxRuns = 5;
    public const int MaxBytes = 64 * 1024;
    public const int RunBytes = 16 * 1024;
    const int LongestLine = 500;
    const string RunMark = "== ";
    const string LeftOut = "(the rest of this run's lines are left out)";

    readonly string path;
    readonly List<List<string>> earlier;
    readonly List<string> run = new();
    int runBytes;
    bool cut;

    RunLog(string path, List<List<string>> earlier)
    {
        this.path = path;
        this.earlier = earlier;
    }

    /// <summary>The log's file.</summary>
    public string Path => path;

    /// <summary>
    /// Starts a run in the log of <paramref name="folder"/> with <paramref name="header"/>, keeping the
    /// runs before it that fit; null, with <paramref name="problem"/> saying why, when the log cannot be
    /// kept there. A log that cannot be read is left as it is; one that is damaged starts again.
    /// </summary>
    public static RunLog? Start(string folder, string header, out string? problem)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        var read = StoredFile.Read(path, MaxBytes);
        if (read.Unreadable)
        {
            problem = $"cannot keep {path}: it {read.Fault}";
            return null;
        }
        var log = new RunLog(path, read.Bytes is { } bytes ? Runs(Encoding.UTF8.GetString(bytes)) : new List<List<string>>());
        problem = log.Add(RunMark + header);
        return problem == null ? log : null;
    }

    /// <summary>Adds a line to this run and writes the log; returns why it could not be written, or null.</summary>
    public string? Add(string line)
    {
        if (cut) return null;
        var kept = Printable(line);
        var bytes = Encoding.UTF8.GetByteCount(kept) + 1;
        if (run.Count > 0 && runBytes + bytes > RunBytes)
        {
            cut = true;
            kept = LeftOut;
        }
        run.Add(kept);
        runBytes += bytes;
        try
        {
            StoredFile.Write(path, Encoding.UTF8.GetBytes(Text()));
            return null;
        }
        catch (StorageException e)
        {
            return $"cannot keep {path} ({e.Message})";
        }
    }

    string Text()
    {
        var runs = earlier.TakeLast(MaxRuns - 1).Append(run).ToList();
        var size = runs.Sum(Size);
        while (runs.Count > 1 && size > MaxBytes)
        {
            size -= Size(runs[0]);
            runs.RemoveAt(0);
        }
        var text = new StringBuilder();
        foreach (var line in runs.SelectMany(r => r)) text.Append(line).Append('\n');
        return text.ToString();
    }

    static int Size(List<string> lines) => lines.Sum(l => Encoding.UTF8.GetByteCount(l) + 1);

    // The runs of a log as it was written; anything before the first header is no run's and goes.
    static List<List<string>> Runs(string text)
    {
        var runs = new List<List<string>>();
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith(RunMark, StringComparison.Ordinal)) runs.Add(new List<string>());
            if (runs.Count > 0 && line.Length > 0) runs[^1].Add(line);
        }
        return runs;
    }

    // One line whatever it holds: no line break in a path can pass for a line of its own.
    static string Printable(string line)
    {
        var kept = string.Concat(line.Select(c => char.IsControl(c) ? '?' : c));
        return kept.Length <= LongestLine ? kept : kept[..LongestLine] + "…";
    }
}
