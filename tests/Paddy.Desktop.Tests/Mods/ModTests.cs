using Paddy.Content;
using Paddy.Desktop.Tests.Window;

namespace Paddy.Desktop.Tests.Mods;

/// <summary>Campaigns of one's own: the shipped example plays and is won, and a broken one is named with its reason and never stops the game.</summary>
public class ModTests
{
    /// <summary>
    /// A null text leaves that file out but still makes the campaign's folder, which is how a
    /// campaign without levels.json is set up.
    /// </summary>
    static string DataWith(params (string Name, string? Levels, string? Plants)[] mods)
    {
        var data = DesktopProcess.TempFolder();
        foreach (var (name, levels, plants) in mods)
        {
            var folder = Path.Combine(data, "mods", name);
            Directory.CreateDirectory(folder);
            if (levels != null) File.WriteAllText(Path.Combine(folder, "levels.json"), levels);
            if (plants != null) File.WriteAllText(Path.Combine(folder, "plants.json"), plants);
        }
        return data;
    }

    static string Example(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mods", "riverbank", file));

    const string OneLevel = "{\"level\":[{\"wave\":[{\"zombieNumber\":2,\"delaySpawnTime\":5}],\"zombie\":[{\"zombieID\":0,\"summonPoint\":0,\"storagePoint\":1,\"template\":\"farmer zombie\"}]}]}";

    [Fact]
    public void The_example_campaign_is_won_by_the_built_in_player_and_keeps_its_progress_apart()
    {
        var data = DataWith(("riverbank", Example("levels.json"), Example("plants.json")));

        // Five levels are allowed but the campaign ends after three, so the run must stop by
        // itself with the last-level message.
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--autoplay", "--mod", "riverbank", "--levels", "5", "--seed", "2", "--data-dir", data);

        Assert.True(code == 0, err);
        // Takes the level number from the front of each result line: {"level":2,"result":... is
        // cut at the first comma to {"level":2 and at the colon to 2.
        Assert.Equal(new[] { 0, 1, 2 }, DesktopProcess.Lines(output).Select(l => int.Parse(l.Split(',')[0].Split(':')[1])));
        Assert.All(DesktopProcess.Lines(output), l => Assert.Contains("\"won\"", l));
        Assert.Contains("the last level is won", err);
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"Mod riverbank Level\": 3", prefs);
        // The opening quote matters: the campaign's own key ends in Level": too, but has a space
        // before Level, so only the main game's key would match.
        Assert.DoesNotContain("\"Level\":", prefs);
    }

    public static TheoryData<string, string?, string?, string> Broken => new()
    {
        { "empty", null, null, "mods/empty/levels.json does not exist" },
        { "cut", "{\"level\":[", null, "mods/cut/levels.json: (file): $.level[0]: the text is not well-formed JSON (line 1, column 11)" },
        { "kind", "{\"level\":[{\"wave\":\"x\"}]}", null, "mods/kind/levels.json: (file): $.level[0].wave: a field the game does not know, or a value of the wrong kind (line 1, column 22)" },
        { "rules", OneLevel.Replace("\"zombieNumber\":2", "\"zombieNumber\":0"), null, "mods/rules/levels.json: level[0].wave[0]: zombieNumber: a wave needs at least one zombie, not 0" },
        { "ghost", OneLevel.Replace("farmer zombie", "ghost zombie"), null, "mods/ghost/levels.json: level[0].zombie[0]: template: no template named 'ghost zombie'" },
        { "few-plants", OneLevel, "{\"plant\":[]}", "mods/few-plants/plants.json: (file): plant: needs at least 5 plant kinds, found 0" },
        { "two words", OneLevel, null, "the folder's name must be 1 to 32 letters" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_campaign_is_kept_with_its_one_line_reason(string name, string? levels, string? plants, string reason)
    {
        // A sound campaign lies beside the broken one to show that one fault does not keep the
        // other from loading.
        var data = DataWith(("good", OneLevel, null), (name, levels, plants));

        var found = ModFolder.Load(data);

        Assert.Equal(2, found.Count);
        var good = Assert.Single(found, m => m.Data != null);
        Assert.Equal(1, good.Data!.Levels.level.Length);
        var broken = Assert.Single(found, m => m.Data == null);
        Assert.StartsWith(reason, broken.Fault);
        // The program prints the reason as a single line of error output, which the run below
        // counts on.
        Assert.DoesNotContain('\n', broken.Fault);
        // A name that is no campaign name is refused by the command line itself, as below.
        if (name.Contains(' ')) return;

        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--mod", name, "--data-dir", data);
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains(reason, Assert.Single(DesktopProcess.Lines(err)));
    }

    [Fact]
    public void A_broken_campaign_does_not_stop_the_game_and_a_missing_one_is_refused()
    {
        var data = DataWith(("cut", "{\"level\":[", null));

        var played = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data);
        var missing = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--mod", "nowhere", "--data-dir", data);
        var outside = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--mod", "../cut", "--data-dir", data);

        Assert.True(played.Code == 0, played.Err);
        Assert.StartsWith("{\"level\":0,", played.Out);
        // Comparing the whole trimmed error text also proves that nothing else was printed.
        Assert.Equal((2, $"paddy: --mod nowhere: there is no folder {Path.Combine(data, "mods", "nowhere")}"), (missing.Code, missing.Err.Trim()));
        Assert.Equal(2, outside.Code);
        Assert.Contains("--mod expects a campaign's folder name", outside.Err);
    }

    [Fact]
    public void A_campaign_cut_short_keeps_its_stored_progress_while_the_game_s_own_is_played()
    {
        var data = DataWith(("rb", OneLevel, null));
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"int\":{\"Mod rb Level\":3,\"Mod rb Plant\":7}}");

        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data);

        Assert.True(code == 0, err);
        Assert.StartsWith("{\"level\":0,\"result\":\"won\"", output);
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"Mod rb Level\": 3", prefs);
        Assert.Contains("\"Mod rb Plant\": 7", prefs);
        Assert.Contains("\"Level\": 1", prefs);
    }

    [Theory]
    [InlineData("rb\n")]
    [InlineData("rb\r")]
    public void A_folder_whose_name_ends_in_a_line_break_is_refused_before_play(string name)
    {
        var data = DataWith((name, OneLevel, null));

        var found = Assert.Single(ModFolder.Load(data));
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--autoplay", "--levels", "1", "--mod", name, "--data-dir", data);

        Assert.Null(found.Data);
        Assert.Equal("rb?", found.Name);
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("--mod expects a campaign's folder name", err);
    }

    [Fact]
    public void More_campaigns_than_are_read_are_told_and_the_one_left_out_is_named_with_the_limit()
    {
        var data = DataWith(Enumerable.Range(0, ModFolder.MaxCampaigns + 2).Select(i => ($"m{i:000}", (string?)OneLevel, (string?)null)).ToArray());
        var told = new List<string>();

        var found = ModFolder.Load(data, told.Add);
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--mod", "m065", "--data-dir", data);

        Assert.Equal(ModFolder.MaxCampaigns, found.Count);
        Assert.Contains($"holds {ModFolder.MaxCampaigns + 2} folders: only the first {ModFolder.MaxCampaigns} in name order are read", Assert.Single(told));
        Assert.Equal(2, code);
        var lines = DesktopProcess.Lines(err);
        Assert.Equal(2, lines.Length);
        Assert.Contains($"only the first {ModFolder.MaxCampaigns} in name order", lines[0]);
        Assert.Equal($"paddy: --mod m065: only the first {ModFolder.MaxCampaigns} campaigns in name order are read from {Path.Combine(data, "mods")}, and m065 comes after them", lines[1]);
    }
}
