using System.Text.Json.Nodes;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Tests.Window;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Replays;

/// <summary>The program plays its own replays back, in a window and headless, and refuses with one line what it cannot play.</summary>
public class ReplayProcessTests
{
    static readonly Lazy<(string Line, string File)> Recorded = new(() =>
    {
        var data = DesktopProcess.TempFolder();
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "--levels", "2", "--seed", "11", "--data-dir", data);
        Assert.True(code == 0, err);
        return (DesktopProcess.Lines(output)[^1], Path.Combine(data, "replays", "last.json"));
    });

    static (int Code, string[] Out, string[] Err) Replay(string file, params string[] more)
    {
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(240), new[] { "--replay", file }.Concat(more).ToArray());
        return (code, DesktopProcess.Lines(output), DesktopProcess.Lines(err));
    }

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
        var folder = Path.GetDirectoryName(Path.GetDirectoryName(file))!;
        var before = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        var state = JsonNode.Parse(File.ReadAllText(file))!["state"]!.GetValue<string>();

        var (code, output, err) = Replay(file, "--headless", "--data-dir", folder);

        Assert.True(code == 0, string.Join('\n', err));
        Assert.Equal(new[] { line, $"{{\"state\":\"{state}\"}}" }, output);
        Assert.Equal(before, Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes));
    }

    [WindowFact]
    public void A_replay_in_a_window_ends_as_the_same_replay_headless()
    {
        // Pressed at the battle's first step, the speed key plays the window at 2×, which changes no rule.
        var fast = Variant(json => json["input"]!.AsArray().Insert(0, new JsonArray(0, "c", GamePlatform.KeyCommand, (int)BattleKey.Speed)));
        var headless = Replay(fast, "--headless");
        var window = Replay(fast);

        Assert.True(window.Code == 0, string.Join('\n', window.Err));
        Assert.Equal(2, headless.Out.Length);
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
        Thread.Sleep(1500);
        Assert.Equal(paused, window.Number("time"));

        window.Key("space");
        window.Key("f");
        window.Key("f");
        var from = window.Number("time");
        Thread.Sleep(2000);
        var gone = window.Number("time") - from;
        Assert.True(gone >= 6, $"{gone} s of the battle in 2 s: not at 4×");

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
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int code;
        while (!window.Ended(out code) && clock.Elapsed < TimeSpan.FromSeconds(1.5)) Thread.Sleep(50);
        Assert.True(window.Ended(out code), "Esc at the replay's end dialog did not leave it (the window closes at once then)");
        Assert.Equal(0, code);
    }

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
        { "folder", "is not a file" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_replay_that_does_not_fit_is_refused_with_one_line_and_code_2(string misfit, string said)
    {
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
            "folder" => DesktopProcess.TempFolder(),
            _ => Path.Combine(DesktopProcess.TempFolder(), "none.json"),
        };

        var (code, output, err) = Replay(file, "--headless");

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Equal($"paddy: the replay {file} {said}", Assert.Single(err)[..($"paddy: the replay {file} ".Length + said.Length)]);
    }

    static string Cut()
    {
        var path = Path.Combine(DesktopProcess.TempFolder(), "cut.json");
        var text = File.ReadAllText(Recorded.Value.File);
        File.WriteAllText(path, text[..(text.Length / 2)]);
        return path;
    }
}
