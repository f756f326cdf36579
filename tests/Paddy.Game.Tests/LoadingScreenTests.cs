/*
 * Drives the first loading screen, the loading caption and the text and image wrappers inside a
 * simulated game, and checks what they leave in preferences, images and captions. A test registers
 * a builder in `game.Scenes`, and `Load` runs it, so variables the builder captures are null until
 * then. Some tests assert straight after `Load`, which means those components must finish their
 * work during the load. The timed ones call `Step` in a loop and record what changes, measuring
 * from the elapsed time read just after loading.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The first loading screen (texts by language, the bar, the way to the menu), the loading caption and the two wrappers.</summary>
public class LoadingScreenTests
{
    /// <summary>
    /// Position links the three arrays: entry i of `English` and `Vietnamese` is the text expected
    /// under `Keys[i]`. A new key therefore needs its texts at the same index in both.
    /// </summary>
    static readonly string[] Keys =
    {
        "loading_text", "select_level_text", "Select Plant", "Congratulations", "GIFT BOX",
        "vic_mess", "exit_mes", "NO_GIFT", "HAS_GIFT", "loading_waper",
    };

    static readonly string[] English =
    {
        "Loading...", "Select level", "Select Plant", "Congratulations !!!", "Gift box",
        "Thanks for playing !", "Goodbye !!!", "\nPlease try again later, good luck!!!!", "You just received a gift.", "Loading",
    };

    static readonly string[] Vietnamese =
    {
        "Đang tải...", "Chọn màn chơi", "Chọn đồng minh", "Chúc mừng !!!", "Hộp quà",
        "Cảm ơn đã chơi !", "Tạm biệt !!!", "Mời bạn thử lại lần khác, chúc bạn may mắn!!!!", "Bạn vừa nhận quà tặng.", "Đang tải",
    };

    /// <summary>Scene 0 with the first loading screen and its bar (authored empty).</summary>
    static (TestGame Game, Image Bar) FirstScreen(TestGame game)
    {
        // Filled in by the builder, so it is non-null only once `Load(0)` has run.
        Image? bar = null;
        game.Scenes[0] = w =>
        {
            var go = w.CreateObject("Loading Screen");
            bar = w.CreateObject("Bar", go).AddComponent<Image>();
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0f;
            go.AddComponent<LoadMN>().probar = bar;
        };
        game.Load(0);
        return (game, bar!);
    }

    /// <summary>
    /// Reads in the order of `Keys`, so the result compares directly with either text array. A key
    /// that was not stored shows up as "&lt;absent&gt;" and matches no expected text.
    /// </summary>
    static string[] Stored(TestGame game) => Keys.Select(k => game.Preferences.GetString(k, "<absent>")).ToArray();

    /// <summary>
    /// "fr" has no texts of its own here and must end up with the English ones.
    /// </summary>
    [Theory]
    [InlineData("vi", true)]
    [InlineData("fr", false)]
    [InlineData("en", false)]
    public void TheFirstScreenStoresAllTenTextsInTheDevicesLanguageOrEnglish(string language, bool vietnamese)
    {
        var (game, _) = FirstScreen(new TestGame(language));

        Assert.Equal(vietnamese ? Vietnamese : English, Stored(game));
    }

    [Fact]
    public void AChangeOfDeviceLanguageBetweenStartsReplacesEveryText()
    {
        var (first, _) = FirstScreen(new TestGame("vi"));
        first.Step();

        var (second, _) = FirstScreen(first.Restart(language: "en"));

        // Compares all ten keys, so a single text left in Vietnamese from the first start fails
        // the test.
        Assert.Equal(English, Stored(second));
    }

    [Fact]
    public void TheEnglishNoGiftMessageOpensWithAnEmptyLine()
    {
        var (game, _) = FirstScreen(new TestGame("en"));

        // Splitting "\nPlease..." at the newline gives an empty string and then the message, which
        // is the empty first line expected below.
        var lines = game.Preferences.GetString("NO_GIFT").Split('\n');

        Assert.Equal(new[] { "", "Please try again later, good luck!!!!" }, lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBarFillsInOneHundredAndOneStepsThenTheMenuLoadsWithOrWithoutAnAdvertisement(bool hostFails)
    {
        var game = new TestGame(host: new FakeHost { Fails = hostFails });
        var (_, bar) = FirstScreen(game);
        var start = game.World.Time.Elapsed;
        Assert.Equal(0f, bar.FillAmount);

        var fills = new List<float>();
        var last = bar.FillAmount;
        // The frame limit ends the loop if the menu never loads; the assertions below then fail
        // instead of the test hanging.
        while (game.World.ActiveSceneIndex == 0 && game.World.Time.Frame < 1000)
        {
            game.Step();
            // Records changes only, so steps in which the bar stands still do not count as fills.
            if (bar.FillAmount != last) fills.Add(last = bar.FillAmount);
        }

        // A hundred additions of 0.01 in single precision stop just short of 1, so one more fill
        // is needed to reach exactly 1. At 0.05 s a fill, 101 fills take the 5.05 s checked below.
        Assert.Equal(101, fills.Count);
        Assert.Equal(0.01f, fills[0], 1e-6f);
        Assert.True(fills[99] < 1f, $"the hundredth fill is {fills[99]}");
        Assert.Equal(1f, fills[100]);
        Assert.Equal("Menu", game.World.ActiveSceneName);
        // The bar is full 5.05 s after the screen's first frame; the menu loads at the start of the next step.
        Assert.InRange(game.World.Time.Elapsed - start, 5.05, 5.05 + 1.5 / 60);
        // One request is expected in both cases: a failing host must neither hold back the menu
        // nor cause a second call.
        Assert.Equal(new[] { HostActivity.showFullAdsNormal }, game.Host.Calls);
    }

    [Fact]
    public void TheLoadingCaptionCountsToAHundredChangingColourAndPictureEveryFifthThenShowsItsClosingObject()
    {
        var game = new TestGame();
        // Red runs from 0.1 to 0.5 with no repeats, because the loop below notices a change only
        // when the colour differs from the previous one.
        var colours = Enumerable.Range(1, 5).Select(i => new Color(i / 10f, 0f, 0f)).ToArray();
        var sprites = Enumerable.Range(1, 5).Select(i => new Sprite($"pot{i}", 50, 50)).ToArray();
        Text? caption = null;
        Image? pot = null;
        GameObject? pig = null;
        game.Scenes[2] = w =>
        {
            var go = w.CreateObject("Loading");
            caption = w.CreateObject("Caption", go).AddComponent<Text>();
            pot = w.CreateObject("Pot", go).AddComponent<Image>();
            pig = w.CreateObject("Intro", go);
            pig.SetActive(false);
            var loading = go.AddComponent<Loading>();
            loading.loadingText = caption;
            loading.potionLoading = pot;
            loading.introPig = pig;
            loading.switchColor = colours;
            loading.potionSprite = sprites;
        };
        game.Load(2);
        var start = game.World.Time.Elapsed;

        // Taken before any step: the caption must already read "1%" after the load, as the
        // expected list starts there.
        var captions = new List<string> { caption!.Value };
        var changes = new List<(string Caption, Color Colour, Sprite? Sprite)>();
        double? hundredAt = null, pigAt = null;
        var colour = caption.Color;
        while (pigAt == null && game.World.Time.Frame < 1000)
        {
            game.Step();
            if (caption.Value != captions[^1]) captions.Add(caption.Value);
            // Caption, colour and picture are read after the same step, so the entry matches only
            // if all three changed together.
            if (caption.Color != colour) changes.Add((caption.Value, colour = caption.Color, pot!.Sprite));
            // `??=` keeps the first time the caption reads 100%, though it stays so for further
            // steps.
            if (caption.Value == "100%") hundredAt ??= game.World.Time.Elapsed - start;
            if (pig!.ActiveSelf) pigAt = game.World.Time.Elapsed - start;
        }

        Assert.Equal(Enumerable.Range(1, 100).Select(p => $"{p}%"), captions);
        // One change per 20 percent: 20% takes the first colour and sprite, 100% the fifth.
        Assert.Equal(new[] { "20%", "40%", "60%", "80%", "100%" }, changes.Select(c => c.Caption));
        Assert.Equal(colours, changes.Select(c => c.Colour));
        Assert.Equal(sprites, changes.Select(c => c.Sprite));
        // From 1% to 100% is 99 changes of 0.05 s, or 4.95 s; the closing object follows one
        // interval later, at 5.0 s.
        Assert.Equal(4.95, hundredAt!.Value, 1e-3);
        Assert.Equal(5.0, pigAt!.Value, 1e-3);
    }

    [Theory]
    [InlineData("GIFT BOX", "Hộp quà")]
    [InlineData("never_written", "authored")]
    public void ATextWrapperShowsTheStoredTextOrKeepsItsAuthoredOne(string key, string shown)
    {
        var game = new TestGame();
        game.Preferences.SetString("GIFT BOX", "Hộp quà");
        Text? label = null;
        game.Scenes[1] = w =>
        {
            var go = w.CreateObject("Label");
            label = go.AddComponent<Text>();
            label.Value = "authored";
            // The key is assigned after the component is added, so the wrapper has to read it
            // later than that, yet before `Load` returns.
            go.AddComponent<TextWapper>().KeyPref = key;
        };

        game.Load(1);

        Assert.Equal(shown, label!.Value);
    }

    [Theory]
    [InlineData("en", 0)]
    [InlineData("fr", 0)]
    [InlineData("vi", 1)]
    public void AnImageWrapperShowsThePictureOfTheDevicesLanguageAtItsOwnSize(string language, int entry)
    {
        var game = new TestGame(language);
        // The two sizes differ from each other and from the 10 by 10 rectangle below, so the size
        // check proves the picture's own size was applied.
        var pictures = new[] { new Sprite("title en", 420, 120), new Sprite("title vi", 380, 140) };
        Image? image = null;
        game.Scenes[1] = w =>
        {
            var go = w.CreateObject("Title");
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 10f);
            image = go.AddComponent<Image>();
            go.AddComponent<ImageWapper>().ImageWithLangue = pictures;
        };

        game.Load(1);

        Assert.Same(pictures[entry], image!.Sprite);
        Assert.Equal(new Vector2(pictures[entry].Width, pictures[entry].Height), image.RectTransform.SizeDelta);
    }
}
