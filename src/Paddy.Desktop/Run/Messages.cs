using System.Globalization;
using System.Runtime.InteropServices;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// The one place where what the game has to say goes. Each message is a line on the terminal
/// ("paddy: …"), a line in paddy.log, and, where the player must know it, a notice in the window, since a
/// game started from a menu has no terminal that anyone reads. The log belongs to the copy that holds the
/// data folder: lines told before it is started wait for it, and none is written once the folder is let
/// go. Messages are told from any thread (the window's workers tell what they met while it opens).
/// </summary>
public sealed class Messages
{
    // Lines told before the log starts that are kept for it, at most.
    const int Waiting = 200;
    readonly object gate = new();
    readonly TextWriter terminal;
    readonly IReadOnlyList<string> args;
    readonly Func<DateTime> clock;
    readonly List<string> waiting = new();
    RunLog? log;
    bool unlogged;

    /// <param name="args">The command line, which heads the run in the log.</param>
    public Messages(TextWriter terminal, IReadOnlyList<string> args, Func<DateTime>? clock = null)
    {
        this.terminal = terminal;
        this.args = args;
        this.clock = clock ?? (() => DateTime.Now);
    }

    /// <summary>What the window shows of them.</summary>
    public NoticeBoard Notices { get; } = new();

    /// <summary>For what says its lines on a writer ("paddy: …"): each line written is told here.</summary>
    public TextWriter Writer => With(null);

    /// <summary>A writer whose every line is told here with <paramref name="notice"/>.</summary>
    public TextWriter With(Notice? notice) => new MessageWriter(this, notice);

    /// <summary>Says <paramref name="message"/> on the terminal and in the log, and shows <paramref name="notice"/> in the window.</summary>
    public void Tell(string message, Notice? notice = null)
    {
        lock (gate)
        {
            terminal.WriteLine($"paddy: {message}");
            terminal.Flush();
            Log(clock().ToString("HH:mm:ss ", CultureInfo.InvariantCulture) + message);
        }
        if (notice != null) Notices.Raise(notice);
    }

    /// <summary>Shows a notice in the window whose lines were told already.</summary>
    public void Show(Notice notice) => Notices.Raise(notice);

    /// <summary>Starts this run in the log of <paramref name="folder"/>, which this copy holds, with the lines told so far.</summary>
    public void StartLog(string folder)
    {
        lock (gate)
        {
            var header = $"{GameVersion.Title} · {clock().ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)} · " +
                         $"{RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}) · {CommandLine()}";
            log = RunLog.Start(folder, header, out var problem);
            if (log == null)
            {
                Unlogged(problem!);
                return;
            }
            var told = waiting.ToArray();
            waiting.Clear();
            foreach (var line in told) Log(line);
        }
    }

    /// <summary>Ends the run in the log with its exit code, which it returns.</summary>
    public int Ended(int code)
    {
        lock (gate) Log(clock().ToString("HH:mm:ss ", CultureInfo.InvariantCulture) + $"ended with exit code {code}");
        return code;
    }

    /// <summary>No more lines go to the log: the folder is about to be let go.</summary>
    public void StopLog()
    {
        lock (gate)
        {
            log = null;
            unlogged = true;
        }
    }

    /// <summary>
    /// For a run refused before it started: its lines go to the log of its data folder too, when that folder
    /// is there already (none is made for it) and no other copy holds it. Returns <paramref name="code"/>.
    /// </summary>
    public int Refused(string? dataDir, int code)
    {
        if (DataFolder.Candidates(dataDir).FirstOrDefault() is not { } folder || FileEntry.At(folder).Kind != EntryKind.Folder) return code;
        try
        {
            using var held = DataFolderLock.Take(folder);
            StartLog(held.Folder);
            Ended(code);
            StopLog();
        }
        catch (IOException)
        {
            // Held by a copy that keeps a log of its own, or unusable: the terminal has said it all.
        }
        return code;
    }

    void Log(string line)
    {
        if (log == null)
        {
            if (!unlogged && waiting.Count < Waiting) waiting.Add(line);
            return;
        }
        if (log.Add(line) is { } problem) Unlogged(problem);
    }

    void Unlogged(string problem)
    {
        log = null;
        unlogged = true;
        waiting.Clear();
        terminal.WriteLine($"paddy: {problem}; playing on without a log");
    }

    string CommandLine() => args.Count == 0 ? "no options" : string.Join(' ', args.Select(a => a.Contains(' ') || a.Length == 0 ? $"\"{a}\"" : a));
}
