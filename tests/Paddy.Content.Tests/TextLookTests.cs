using System.Text.RegularExpressions;
using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Content.Tests;

/// <summary>How the texts read and look, the same from one screen to the next.</summary>
public partial class TextLookTests
{
    /// <summary>Every text a player reads on the screens and in the help, in both languages, for every device.</summary>
    static IEnumerable<(string Where, string Text)> Texts(string language)
    {
        foreach (var scene in ContentScenes.Numbers.Select(n => (int)n[0]))
        {
            var world = ContentScenes.Build(scene, language);
            foreach (var go in world.Objects)
            {
                if (go.GetComponent<Text>() is { Value.Length: > 0 } t) yield return (go.Name, t.Value);
                if (go.GetComponent<HelpPages>() is { } help)
                    foreach (var page in help.pages)
                        foreach (var device in Enum.GetValues<InputDevice>())
                            yield return ("help", page.For(device).In(world));
            }
        }
        foreach (var (key, english, vietnamese) in LocalizedTexts.All) yield return (key, language == "vi" ? vietnamese : english);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void No_text_writes_a_word_twice_in_a_row(string language)
    {
        var doubled = Texts(language).Where(t => Twice().IsMatch(t.Text)).Select(t => $"{t.Where}: {Twice().Match(t.Text).Value}");

        Assert.Empty(doubled);
    }

    /// <summary>
    /// Titles are written as sentences, as their Vietnamese are; only short key names stand in capitals,
    /// and the stored texts, whose values are fixed ("SELECT LEVEL", "GIFT BOX"), as they are.
    /// </summary>
    [Fact]
    public void No_english_text_stands_in_capitals()
    {
        var stored = LocalizedTexts.All.Select(t => t.English).ToHashSet();
        var shouted = Texts("en").Where(t => Capitals().IsMatch(t.Text) && !stored.Contains(t.Text)).Select(t => $"{t.Where}: {t.Text}");

        Assert.Empty(shouted);
    }

    /// <summary>The title of every dialog, in the menu and in the battle, in the same red and bold.</summary>
    [Theory]
    [InlineData(GameContent.MenuScene)]
    [InlineData(GameContent.BattleScene)]
    public void Every_dialog_title_is_red_and_bold(int scene)
    {
        var world = ContentScenes.Build(scene);
        var titles = world.Objects.Where(o => o.Name == "Title" && OnAPanel(o)).Select(o => o.GetComponent<Text>()!).ToList();

        Assert.True(titles.Count >= 3, $"only {titles.Count} dialog titles");
        Assert.All(titles, t => Assert.True(t.Bold && t.Color == Color.FromRgb(0xb0301c), $"{t.GameObject.Transform.Parent!.Parent!.GameObject.Name}'s title is not red and bold"));
    }

    [Fact]
    public void The_volume_buttons_signs_fill_their_buttons()
    {
        var world = ContentScenes.Build(GameContent.MenuScene);
        var signs = world.Objects.Where(o => o.Name.EndsWith(" Down", StringComparison.Ordinal) || o.Name.EndsWith(" Up", StringComparison.Ordinal))
            .Select(o => (Button: o.GetComponent<RectTransform>()!.Rect, Sign: o.FindChild("Caption")!.GetComponent<Text>()!)).ToList();

        Assert.Equal(4, signs.Count);
        Assert.All(signs, s => Assert.True(s.Sign.FontSize >= 0.6f * s.Button.Height && s.Sign.MinFontSize >= 0.6f * s.Button.Height,
            $"a {s.Sign.FontSize} px sign on a {s.Button.Height} px button"));
    }

    static bool OnAPanel(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { Sprite.Name: "ui/panel" or "ui/panel_small" }) return true;
        // A dialog's content stands beside its panel, over it.
        return go.Transform.Parent?.GameObject.Name == "Content";
    }

    [GeneratedRegex(@"\b(\w+) \1\b", RegexOptions.IgnoreCase)]
    private static partial Regex Twice();

    [GeneratedRegex(@"\b\p{Lu}{3,}\b")]
    private static partial Regex Capitals();
}
