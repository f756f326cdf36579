/*
 * Runs the desktop program as a child process and checks its exit code, output lines and error
 * lines when it is given a replay. One headless autoplay run, started by the first test that needs
 * it, supplies the recorded battle that the tests share. Tests play that file as it is, or have
 * Variant, Cut or Trailing write a changed copy, and Replay starts the program on it. Code 0 goes
 * with a replay that ended as its battle did or was stopped by --quit-after, 1 with one that went
 * otherwise or stood still, and 2 with a file refused before play.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Tests.Window;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Replays;

/// <summary>The program plays its own replays back, in a window and headless, and refuses with one line what it cannot play.</summary>
public class ReplayProcessTests
{
    /// <summary>
    /// The factory runs once, however many tests ask, and Lazy also keeps an exception it throws,
    /// so a failed recording fails each test that reads Value. The data folder must outlive the
    /// recording, since File points into it.
    /// </summary>
    static readonly Lazy<(string Line, string File)> Recorded = new(() =>
    {
        var data = DesktopProcess.TempFolder();
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "--levels", "2", "--seed", "11", "--data-dir", data);
        Assert.True(code == 0, err);
        // Two levels are played but last.json holds one battle, so the last output line is the one
        // paired with it; the tests expect a replay to print that same line first.
        return (DesktopProcess.Lines(output)[^1], Path.Combine(data, "replays", "last.json"));
    });

    static (int Code, string[] Out, string[] Err) Replay(string file, params string[] more)
    {
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(240), new[] { "--replay", file }.Concat(more).ToArray());
        return (code, DesktopProcess.Lines(output), DesktopProcess.Lines(err));
    }

    /// <summary>
    /// Parses the recording afresh on each call and saves the edit in a new folder, so the shared
    /// file stays as recorded and edits from different tests never add up.
    /// </summary>
    static string Variant(Action<JsonObject> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(Recorded.Value.File))!.AsObject();
        change(json);
        var path = Path.Combine(DesktopProcess.TempFolder(), "changed.json");
        File.WriteAllText(path, json.ToJsonString());
        return path;
    }

    [Fact]
    public void A_headless_replay_prints_its_battles_line_and_final_state_and_leaves_the_data_folder_as_it_was()
    {
        var (line, file) = Recorded.Value;
        // Going up twice turns data/replays/last.json into data, the folder the recording run
        // used.
        var folder = Path.GetDirectoryName(Path.GetDirectoryName(file))!;
        // Keyed by path with the bytes as value, so a file added, removed or rewritten by the
        // replay would show up in the comparison at the end.
        var before = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        var state = JsonNode.Parse(File.ReadAllText(file))!["state"]!.GetValue<string>();

        var (code, output, err) = Replay(file, "--headless", "--data-dir", folder);

        Assert.True(code == 0, string.Join('\n', err));
        // Exactly two lines are allowed: the battle's own line, then a JSON object with the state
        // stored in the replay file.
        Assert.Equal(new[] { line, $"{{\"state\":\"{state}\"}}" }, output);
        Assert.Equal(before, Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes));
    }

    [Fact]
    public void A_headless_replay_writes_its_battles_whole_mix_to_a_stereo_wave_file()
    {
        var (line, file) = Recorded.Value;
        var steps = JsonNode.Parse(File.ReadAllText(file))!["steps"]!.GetValue<long>();
        var wav = Path.Combine(DesktopProcess.TempFolder(), "mix.wav");

        var (code, output, err) = Replay(file, "--headless", "--render-audio", wav);

        Assert.True(code == 0, string.Join('\n', err));
        Assert.Equal(line, output[0]);
        // The sums below take a 44-byte header, then frames of 4 bytes: two channels of 16 bits.
        // With 60 steps to a second, a battle of 600 steps must give between 10 and 15 seconds of
        // sound.
        var bytes = File.ReadAllBytes(wav);
        // In a plain WAV header the channel count stands at byte 22 and the sample rate at byte
        // 24.
        Assert.Equal((2, 44100), (BitConverter.ToInt16(bytes, 22), BitConverter.ToInt32(bytes, 24)));
        // Every step of the battle, then a few seconds for the last sounds to ring out.
        Assert.InRange((bytes.Length - 44) / 4 / 44100.0, steps / 60.0, steps / 60.0 + 5);
        // The cast to int comes before Math.Abs because the absolute value of -32768 does not fit
        // a short and would throw.
        var samples = Enumerable.Range(0, (bytes.Length - 44) / 2).Select(i => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + 2 * i))).ToArray();
        // The loudest sample must lie between 1638 and about 26213 of 32767: loud enough to show
        // that the mix is not silent, and short of full scale.
        Assert.InRange(samples.Max(), short.MaxValue / 20, short.MaxValue * 0.8);
    }

    [WindowFact]
    public void A_replay_in_a_window_ends_as_the_same_replay_headless()
    {
        // Pressed at the battle's first step, the speed key plays the window at 2×, which changes no rule.
        var fast = Variant(json => json["input"]!.AsArray().Insert(0, new JsonArray(0, "c", GamePlatform.KeyCommand, (int)BattleKey.Speed)));
        // Both runs get the same edited file, so the extra key press is in each and the only
        // difference left is the window.
        var headless = Replay(fast, "--headless");
        var window = Replay(fast);

        Assert.True(window.Code == 0, string.Join('\n', window.Err));
        Assert.Equal(2, headless.Out.Length);
        // Compared with the unedited recording, this shows that the added key press left the
        // battle's result alone; the next check then ties the window to the headless run.
        Assert.Equal(Recorded.Value.Line, headless.Out[0]);
        Assert.Equal(headless.Out, window.Out);
    }

    /// <summary>The replay's panel in the window, by its keys and a click: its controls change the pace and never the battle's end.</summary>
    [DrivenWindowFact]
    public void In_a_window_the_replay_pauses_plays_at_four_times_skips_on_and_ends_on_its_dialog_which_Esc_leaves()
    {
        var (line, file) = Recorded.Value;
        var state = JsonNode.Parse(File.ReadAllText(file))!["state"]!.GetValue<string>();
        using var window = DrivenWindow.Replaying(file);

        window.Key("space");
        var paused = window.Number("time");
        // A second and a half of real time passes, so a battle clock that still ran would show a
        // different number.
        Thread.Sleep(1500);
        Assert.Equal(paused, window.Number("time"));

        window.Key("space");
        // Two presses lead to 4×, where 2 seconds of waiting cover about 8 seconds of battle. The
        // bound of 6 allows for a slow machine and still lies above the 4 seconds that 2× would
        // give.
        window.Key("f");
        window.Key("f");
        var from = window.Number("time");
        Thread.Sleep(2000);
        var gone = window.Number("time") - from;
        Assert.True(gone >= 6, $"{gone} s of the battle in 2 s: not at 4×");

        // Read ahead of the key press, so that the whole skip counts towards the ten seconds.
        var before = window.Number("time");
        window.Key("Right");
        window.WaitFor(w => w.Number("time") >= before + 10, "ten seconds on");

        // The panel's last button runs the replay on to its end dialog.
        var end = ReplayOverlay.Buttons[(int)ReplayAction.End];
        window.Click(((int)(end.X + end.Width / 2), (int)(end.Y + end.Height / 2)));
        window.WaitFor(w => w.Shows("Watch Replay"), "the end dialog");
        Assert.True(window.Said(line), $"the replay did not end as its battle did, {line}");
        Assert.True(window.Said($"{{\"state\":\"{state}\"}}"), "the replay ended in another state than its battle");

        window.Key("Escape");
        // The loop polls every 50 ms for at most 1.5 seconds. Ended is asked once more after it,
        // which gives the verdict and the exit code whichever condition stopped the loop.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int code;
        while (!window.Ended(out code) && clock.Elapsed < TimeSpan.FromSeconds(1.5)) Thread.Sleep(50);
        Assert.True(window.Ended(out code), "Esc at the replay's end dialog did not leave it (the window closes at once then)");
        Assert.Equal(0, code);
    }

    /// <summary>
    /// The first value picks the edit in the test's switch, the second is how the message must go
    /// on after the file's name. Levels are stored from zero and told from one, so a stored 22 is
    /// refused as level 23.
    /// </summary>
    public static TheoryData<string, string> Misfits => new()
    {
        { "game", "was played with version 0.0.1 of the game, and this is version" },
        { "data", "was played with other level or plant data than this game's" },
        { "format", "was written in replay format 2, and this game reads format 1" },
        { "campaign", "was played in the campaign 'elsewhere', which this game does not have" },
        { "level", "names level 23, which the campaign does not have" },
        { "late input", "is damaged: input 0 comes after the battle's end" },
        { "path", "is damaged: its campaign is no campaign name" },
        { "cut", "is damaged: it is not well-formed JSON of a replay" },
        { "trailing", "is damaged: it is not well-formed JSON of a replay" },
        { "fraction", "is damaged: its steps holds something other than a whole number" },
        { "endless", "is damaged: its endless holds something other than true or false" },
        { "pipe", "is not a file but a pipe" },
        { "folder", "is not a file" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_replay_that_does_not_fit_is_refused_with_one_line_and_code_2(string misfit, string said)
    {
        // An input at a step equal to the step count already lies past the end. The last arm
        // serves "missing" with a path that is never created, so a new row without its own arm
        // would also run as a missing file.
        var file = misfit switch
        {
            "game" => Variant(j => j["game"] = "0.0.1"),
            "data" => Variant(j => j["data"] = "0123456789abcdef"),
            "format" => Variant(j => j["replay"] = 2),
            "campaign" => Variant(j => j["campaign"] = "elsewhere"),
            "level" => Variant(j => j["level"] = 22),
            "late input" => Variant(j => j["input"]!.AsArray().Insert(0, new JsonArray(j["steps"]!.GetValue<long>(), "m", 1, 1))),
            "path" => Variant(j => j["campaign"] = "../../etc"),
            "cut" => Cut(),
            "trailing" => Trailing(),
            "fraction" => Variant(j => j["steps"] = 1.5),
            "endless" => Variant(j => j["endless"] = "no"),
            "pipe" => Pipe(),
            "folder" => DesktopProcess.TempFolder(),
            _ => Path.Combine(DesktopProcess.TempFolder(), "none.json"),
        };

        var (code, output, err) = Replay(file, "--headless");

        Assert.Equal(2, code);
        Assert.Empty(output);
        // Only the start of the single error line is compared, so details after it, such as the
        // current version, may change freely. A line shorter than the expected start makes the
        // range throw, which fails the test too.
        Assert.Equal($"paddy: the replay {file} {said}", Assert.Single(err)[..($"paddy: the replay {file} ".Length + said.Length)]);
    }

    /// <summary>
    /// Half of the text leaves the outer JSON object unclosed, so the parser meets the end of the
    /// file too early.
    /// </summary>
    static string Cut()
    {
        var path = Path.Combine(DesktopProcess.TempFolder(), "cut.json");
        var text = File.ReadAllText(Recorded.Value.File);
        File.WriteAllText(path, text[..(text.Length / 2)]);
        return path;
    }

    /// <summary>
    /// The replay itself is complete here; only the second JSON value after it makes the file
    /// malformed.
    /// </summary>
    static string Trailing()
    {
        var path = Path.Combine(DesktopProcess.TempFolder(), "trailing.json");
        File.WriteAllText(path, File.ReadAllText(Recorded.Value.File) + "\n{\"more\":1}");
        return path;
    }

    /// <summary>
    /// Makes a named pipe with the mkfifo command, which has to exist on the machine. Nothing ever
    /// writes to the pipe, so a program that opened it for reading in the ordinary way would block
    /// until the time limit.
    /// </summary>
    static string Pipe()
    {
        var path = Path.Combine(DesktopProcess.TempFolder(), "pipe.json");
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        // The pipe must exist before its path is handed on, or the case would test a missing file
        // instead.
        mkfifo.WaitForExit();
        return path;
    }

    // Each edit makes the battle play otherwise than it was recorded: it ends otherwise (its line and state
    // printed), or, with other plants in the bar, it may not end at all within the margin.
    [Theory]
    [InlineData("state")]
    [InlineData("draws")]
    [InlineData("plants")]
    public void A_replay_that_plays_otherwise_than_its_battle_says_so_and_exits_with_code_1(string edited)
    {
        var file = Variant(j =>
        {
            if (edited == "state") j["state"] = "0000000000000000";
            else if (edited == "draws") j["draws"] = j["draws"]!.GetValue<long>() + 100;
            else j["plants"] = new JsonArray(4, 3, 2, 1, 0);
        });

        var (code, output, err) = Replay(file, "--headless");

        Assert.Equal(1, code);
        var said = Assert.Single(err);
        // A replay that never reached an end has no result to print. One that did end still prints
        // its line and state, and the error line tells that they differ from the recording.
        if (said.Contains("did not end within", StringComparison.Ordinal)) Assert.Empty(output);
        else
        {
            Assert.Equal(2, output.Length);
            Assert.Contains("paddy: the replay went otherwise than its battle", said);
        }
    }

    [Fact]
    public void A_replay_whose_time_stands_still_with_no_input_left_ends_at_once_with_code_1()
    {
        // With the time scale at 0 and no inputs, nothing can start the clock again. The step
        // count is set to the allowed maximum so that the file's own length cannot be what ends
        // the run early.
        var file = Variant(j =>
        {
            j["timeScale"] = 0;
            j["steps"] = ReplayJson.MaxSteps;
            j["input"] = new JsonArray();
        });

        var (code, output, err) = Replay(file, "--headless");

        Assert.Equal(1, code);
        Assert.Empty(output);
        var told = Regex.Match(Assert.Single(err), @"^paddy: the replay stands still at step (\d+): its battle's time is stopped and no input is left to start it");
        Assert.True(told.Success, err[0]);
        // Stopped after a second of play, not after the twenty million steps the file claims.
        Assert.True(long.Parse(told.Groups[1].Value) < 200, err[0]);
    }

    [Fact]
    public void A_replay_cut_short_by_quit_after_says_so()
    {
        var (code, output, err) = Replay(Recorded.Value.File, "--headless", "--quit-after", "1");

        // Being cut short on request counts as success, but there is no result to print, so the
        // only trace is the line on the error stream.
        Assert.True(code == 0, string.Join('\n', err));
        Assert.Empty(output);
        Assert.Matches(@"^paddy: --quit-after 1 ended the replay at step \d+, before its battle's end after \d+ steps$", Assert.Single(err));
    }

    [Fact]
    public void A_replay_whose_stored_progress_is_out_of_range_does_not_promise_a_save()
    {
        // This changes the progress stored inside the replay, not its level field: 99 is brought
        // down to 22 and told, while a level field of 22 is refused outright.
        var file = Variant(j => j["preferences"]!["int"]!["Level"] = 99);

        // The exit code and the output are left out on purpose of this check, which concerns only
        // the wording; other error lines may stand beside the one looked for.
        var (_, _, err) = Replay(file, "--headless");

        var told = Assert.Single(err, l => l.Contains("out of range"));
        Assert.Equal("paddy: the stored progress was out of range and is played as Level 22 instead of 99", told);
    }
}
