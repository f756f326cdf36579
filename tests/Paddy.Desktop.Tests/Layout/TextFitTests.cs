/*
 * Measures texts against their boxes: TextFit lays each one out with metrics read from the game's
 * font, and the outcome is compared with the box, the screen and the panel frame. The main theory
 * builds a screen, then lets States change it step by step and checks its texts after each step.
 * Problem judges one text, and Lines works out where its lines fall. Captions of the rewarded
 * video and the replay panel are fitted directly, without a scene. The battle states reach the
 * game through the static GameManager.Instance, so the battle scene has to be built before they
 * run.
 */
using System.Text.RegularExpressions;
using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>
/// Every text of every screen, in both languages and at the smallest and largest text size of the settings,
/// laid out at the reference resolution with the metrics of the game's own font: each fits its box at
/// no less than its smallest size, stays on the screen, and inside the frame of the panel it sits on, clear
/// of the panel's corner ornaments. Texts that the game writes at run time are tried with every value they can show.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class TextFitTests
{
    /// <summary>
    /// Loaded once, on first use, and shared by the tests of the class. An unreadable font stops
    /// them with an exception, where a null would surface later as an unclear failure.
    /// </summary>
    static readonly Lazy<FontMetrics> Metrics = new(() =>
    {
        return FontMetrics.Load(OwnFont.Read(), TextPainter.LoadSize, Glyphs.Codepoints) ?? throw new InvalidOperationException("the game's own font cannot be read");
    });

    static readonly UiRect Screen = new(0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);

    /// <summary>
    /// Crosses each scene and language with the first and last entry of TextSizes, on the footing
    /// that the extremes bound the sizes between them.
    /// </summary>
    public static IEnumerable<object[]> ScenesLanguagesAndSizes =>
        Screens.NumbersAndLanguages.SelectMany(s => new[] { PlayerSettings.TextSizes[0], PlayerSettings.TextSizes[^1] }.Select(size => s.Append(size).ToArray()));

    [Theory]
    [MemberData(nameof(ScenesLanguagesAndSizes))]
    public void Every_text_of_a_screen_fits_its_box(int scene, string language, int textSize)
    {
        // Text sizes are percentages, so 100 leaves a text at its own size.
        var scale = textSize / 100f;
        var world = Screens.Build(scene, language);
        // A text that stays wrong through many states gives the same message each time; the set
        // keeps it once, and ordinal order makes the report stable.
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        var checkedTexts = 0;
        // Goes over hidden objects too, so closed dialogs are judged along with open ones. Empty
        // texts are passed over, and the count shows afterwards that the walk met any text at all.
        void Check()
        {
            foreach (var go in world.Objects)
            {
                if (go.GetComponent<Paddy.Engine.Text>() is not { Value.Length: > 0 } text) continue;
                checkedTexts++;
                if (Problem(text, scale) is { } problem) problems.Add($"{Screens.PathOf(go)}: {problem}");
            }
        }

        Check();
        // Hints and key labels name the controls of the device used last.
        foreach (var device in Enum.GetValues<InputDevice>())
        {
            world.Focus.Use(device);
            foreach (var localized in world.Objects.SelectMany(o => o.Components).OfType<ILocalized>().ToList()) localized.Relocalize();
            Check();
        }
        world.Focus.Use(InputDevice.Pointer);
        // States is lazy: it changes the screen, yields, and goes on only when the check is done.
        // The yielded numbers are ignored. Collecting the states into a list first would leave
        // just the last one on the screen to be measured.
        foreach (var _ in States(world, scene)) Check();

        Assert.True(checkedTexts > 0);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The rewarded video draws its captions with the same painter, over no panel.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void Every_text_of_the_rewarded_video_fits_its_box(string language)
    {
        // Captions may shrink to six tenths of their size, so one of 40 may go down to 24, and the
        // box itself has to lie on the screen.
        var misfits = HarvestClip.Clip.Texts
            .Select(t => (Value: language == "vi" ? t.Text.Vietnamese : t.Text.English, Text: t))
            .Select(t => (t.Value, Layout: TextFit.Fit(Metrics.Value, t.Value, t.Text.Width, t.Text.Height, t.Text.Size, t.Text.Size * 0.6f, false), t.Text))
            .Where(t => !t.Layout.Fits || !Frames.Within(new UiRect(t.Text.X, t.Text.Y, t.Text.Width, t.Text.Height), Screen))
            .Select(t => $"\"{t.Value}\" needs {t.Layout.Width:0}×{t.Layout.Height:0} in {t.Text.Width:0}×{t.Text.Height:0}");
        // The counter shows the purse, as large as the battle's own counter is tried with, and the gift on it.
        var counts = HarvestClip.Clip.Counts
            .Select(c => (Value: (99999 + c.Added).ToString(System.Globalization.CultureInfo.InvariantCulture), Count: c))
            .Where(c => !TextFit.Fit(Metrics.Value, c.Value, c.Count.Width, c.Count.Height, c.Count.Size, c.Count.Size * 0.6f, false).Fits)
            .Select(c => $"\"{c.Value}\" does not fit {c.Count.Width:0}×{c.Count.Height:0}");

        Assert.Empty(misfits.Concat(counts));
    }

    /// <summary>
    /// A bar card's price stays on its cost band (x 9–81, y 73–88 of the card's 90×96), with no line of it
    /// on the band's edge, as the card stands and as it grows under the pointer or sinks under a press.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("hovered")]
    [InlineData("pressed")]
    public void A_bar_cards_price_lies_on_its_cost_band_hovered_pressed_or_not(string look)
    {
        var world = Screens.Build(GameContent.BattleScene, "en");
        var problems = new List<string>();
        var slots = GameManager.Instance.gameUI.selectPanel.Transform.Children;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s].GameObject;
            var card = slot.GetComponent<RectTransform>()!;
            // The look has to be set before DrawRect is read, as the drawn rectangle follows it
            // while Rect keeps the resting one.
            card.Look = look switch { "hovered" => Button.HoverLook, "pressed" => Button.PressedLook, _ => UiLook.Plain };
            var drawn = card.DrawRect;
            // Factors from the card's 90×96 to its size as drawn. With both at 1, the band below
            // reaches from 10.5 to 79.5 across and from 74.5 to 87 down, measured from the card's
            // corner.
            var (sx, sy) = (drawn.Width / 90f, drawn.Height / 96f);
            // Inside the band's dark outline.
            var band = new UiRect(drawn.X + 10.5f * sx, drawn.Y + 74.5f * sy, 69f * sx, 12.5f * sy);
            var price = GameManager.Instance.gameUI.PriceText[s];
            price.Value = "125";
            var box = price.RectTransform.DrawRect;
            // The text is fitted at its resting size and the result enlarged or shrunk afterwards,
            // so hovering cannot make TextFit choose another font size. A box drawn 99 wide and 90
            // at rest gives 1.1.
            var scale = box.Width / price.RectTransform.Rect.Width;
            var layout = TextFit.Fit(Metrics.Value, price.Value, box.Width / scale, box.Height / scale, price.FontSize, price.MinFontSize, price.Wrap);
            // The digits stand inside their line, below its top by a fifth of the size and above its foot.
            var line = Lines(price, box, new TextLayout { Size = layout.Size * scale, Height = layout.Height * scale, Fits = layout.Fits, Widths = { layout.Widths[0] * scale } }).Single();
            var digits = new UiRect(line.X, line.Y + line.Height * 0.2f, line.Width, line.Height * 0.75f);
            // No slack here, unlike the half pixel that Within allows by default: digits reaching
            // past the band at all count as a problem.
            if (!Frames.Within(digits, band, slack: 0f)) problems.Add($"{slot.Name}: the price's digits at {digits} leave its band {band}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The replay's panel draws its captions with the same painter, shrinking them down to seven tenths.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void Every_text_of_the_replay_panel_fits_its_box(string language)
    {
        string In(Bilingual b) => language == "vi" ? b.Vietnamese : b.English;
        var end = ReplayOverlay.EndBand;
        var captions = new[] { ReplayTexts.Watching, ReplayTexts.Paused, ReplayTexts.RunningOn }.Select(t => (In(t), ReplayOverlay.Title, ReplayOverlay.TitleSize))
            .Concat(new[] { ReplayTexts.Leave, ReplayTexts.PadLeave }.Select(t => (In(t), end, ReplayOverlay.TitleSize)))
            .Concat(new[] { "4×", In(ReplayTexts.Skip) }.Select(t => (t, ReplayOverlay.Buttons[0], ReplayOverlay.ButtonSize)))
            .Concat(ReplayTexts.Keys.Concat(ReplayTexts.PadButtons).Select(t => (In(t), ReplayOverlay.KeyUnder(0), ReplayOverlay.KeySize)));

        var misfits = captions
            .Where(c => !TextFit.Fit(Metrics.Value, c.Item1, c.Item2.Width, c.Item2.Height, c.Item3, c.Item3 * 0.7f, false).Fits)
            .Select(c => $"\"{c.Item1}\" does not fit {c.Item2.Width:0}×{c.Item2.Height:0}");

        Assert.Empty(misfits);
    }

    [Theory]
    [InlineData("A line that is much too long for its box", false, 200f, 40f)]
    [InlineData("Words that wrap over far too many lines for a box this small", true, 200f, 40f)]
    public void A_text_that_cannot_fit_even_at_its_smallest_size_is_found(string value, bool wrap, float width, float height)
    {
        // These cases prove that Fits can turn false; without them the tests above could pass with
        // a layout that accepts everything. The size must stop at the floor of 20 instead of
        // shrinking on.
        var layout = TextFit.Fit(Metrics.Value, value, width, height, 28f, 20f, wrap);

        Assert.False(layout.Fits);
        Assert.Equal(20f, layout.Size);
    }

    [Fact]
    public void A_text_too_wide_at_its_size_shrinks_until_it_fits()
    {
        const string value = "Congratulations !!!";
        // Letter spacing is part of the width and grows with the font size, so it is passed for 40
        // pixels here.
        var wide = Metrics.Value.Width(value, 40f, 40f * TextFit.Spacing);

        // A box of 80% of the full width should bring the size from 40 down to about 32, inside
        // the 30 to 33 asked for below.
        var layout = TextFit.Fit(Metrics.Value, value, wide * 0.8f, 60f, 40f, 20f, wrap: false);

        Assert.True(layout.Fits);
        Assert.InRange(layout.Size, 30f, 33f);
        Assert.InRange(layout.Width, wide * 0.7f, wide * 0.8f + 0.5f);
    }

    /// <summary>Raylib's own measure, on the same glyphs read without a window, agrees with the metrics the layout uses.</summary>
    [Theory]
    [InlineData("Congratulations !!!", 40f)]
    [InlineData("Chúc mừng !!! Cảm ơn đã chơi !", 22f)]
    [InlineData("Tốc độ: 0,22 ô mỗi giây", 15f)]
    public unsafe void Lines_are_as_wide_as_raylib_measures_them(string line, float size)
    {
        var data = OwnFont.Read();
        var points = Glyphs.Codepoints.ToArray();
        Raylib_cs.GlyphInfo* glyphs;
        // The managed arrays are pinned just for the loading call; the glyphs it returns lie in
        // raylib's own memory and stay until UnloadFontData.
        fixed (byte* bytes = data)
        fixed (int* cps = points)
            glyphs = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, TextPainter.LoadSize, cps, points.Length, Raylib_cs.FontType.Default);
        var recs = new Raylib_cs.Rectangle[points.Length];
        // No atlas is drawn, so the positions can be zero. The widths matter, as raylib falls back
        // on them for a glyph without an advance.
        for (var i = 0; i < recs.Length; i++) recs[i] = new Raylib_cs.Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        try
        {
            fixed (Raylib_cs.Rectangle* r = recs)
            {
                var font = new Raylib_cs.Font { BaseSize = TextPainter.LoadSize, GlyphCount = points.Length, Glyphs = glyphs, Recs = r };
                var spacing = size * TextFit.Spacing;
                // Composed form turns a letter and its separate accent into one codepoint, and
                // raylib looks glyphs up by codepoint. Both sides get the same string, so a
                // difference can only come from the measuring.
                Assert.Equal(Raylib_cs.Raylib.MeasureTextEx(font, line.Normalize(System.Text.NormalizationForm.FormC), size, spacing).X,
                    Metrics.Value.Width(line.Normalize(System.Text.NormalizationForm.FormC), size, spacing), 0.01f);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, points.Length);
        }
    }

    /// <summary>
    /// Gives the first thing wrong with a text, or null. The order matters: the lines are placed
    /// only once the text is known to fit, and the frame is looked at last, because a text outside
    /// any framed panel has only the screen to respect.
    /// </summary>
    static string? Problem(Paddy.Engine.Text text, float scale)
    {
        var value = text.Value;
        // Whole words only and case-sensitive, so Tap is caught while Tape or tap is not.
        if (Regex.IsMatch(value, @"\bTap\b|\bChạm\b")) return $"\"{value}\" says tap where the game is clicked";
        var box = text.RectTransform.Rect;
        var layout = TextFit.Fit(Metrics.Value, text, box.Width, box.Height, scale);
        var said = $"\"{value.Replace("\n", "\\n")}\" at {layout.Size:0.#} px";
        if (!layout.Fits) return $"{said} needs {layout.Width:0}×{layout.Height:0} in a box of {box.Width:0}×{box.Height:0}";
        var lines = Lines(text, box, layout).ToList();
        if (lines.Any(l => !Frames.Within(l, Screen))) return $"{said} leaves the screen";
        if (Frames.Around(text.GameObject) is not { } frame) return null;
        if (lines.Any(l => !Frames.Within(l, Frames.Inside(frame)))) return $"{said} runs onto the frame of {Screens.PathOf(frame.GameObject)}";
        // The corner squares reach further in than the border, so a line may pass the check before
        // and still touch an ornament. On a panel at its own 600×400 the border is 25 wide and the
        // corner square 66.
        if (lines.Any(l => Frames.Corners(frame).Any(c => Frames.Overlap(l, c)))) return $"{said} runs behind a corner ornament of {Screens.PathOf(frame.GameObject)}";
        return null;
    }

    /// <summary>Where each line is drawn, as the painter places it.</summary>
    static IEnumerable<UiRect> Lines(Paddy.Engine.Text text, UiRect box, TextLayout layout)
    {
        // A layout 40 high in a box of 100 starts 30 below the top when centred, and at the top
        // otherwise.
        var y = text.VerticalCenter ? box.Y + (box.Height - layout.Height) / 2f : box.Y;
        foreach (var width in layout.Widths)
        {
            var x = text.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            // An empty line has no rectangle to test but still moves the next one down. The
            // rectangle is as high as the font size, while the step to the next line is that size
            // times LineHeight.
            if (width > 0) yield return new UiRect(x, y, width, layout.Size);
            y += layout.Size * TextFit.LineHeight;
        }
    }

    /// <summary>Puts the screen through the states that change its texts, one after another.</summary>
    static IEnumerable<int> States(World world, int scene)
    {
        var prefs = world.Preferences;
        switch (scene)
        {
            case GameContent.LoadingScene:
                Find<Loading>(world).loadingText.Value = "100%";
                yield return 0;
                break;
            case GameContent.MenuScene:
                var help = Find<HelpPages>(world).GameObject;
                help.SetActive(true);
                world.Step();
                var pages = help.GetComponent<HelpPages>()!;
                for (var p = 0; p < pages.pages.Length; p++)
                {
                    // The first page shows already, so turning starts with the second.
                    if (p > 0) pages.Next();
                    foreach (var device in Enum.GetValues<InputDevice>())
                    {
                        world.Focus.Use(device);
                        pages.Relocalize();
                        yield return p;
                    }
                }
                // Back to the pointer, so the states that follow do not keep the last device's
                // wording.
                world.Focus.Use(InputDevice.Pointer);
                Find<HintReplay>(world).Replay();
                yield return 0;
                help.SetActive(false);
                var settings = Find<SettingsPanel>(world);
                settings.Open();
                // Yielding before the changes gives three views: the panel as opened, after one
                // round and after two. A setting with two positions is thus seen in both.
                for (var i = 0; i < 3; i++)
                {
                    yield return i;
                    settings.NextLanguage();
                    settings.ToggleFullscreen();
                    settings.ToggleFocusPause();
                    settings.ToggleReduceMotion();
                    settings.ToggleAutoCollect();
                    settings.MusicDown();
                    settings.NextTextSize();
                    settings.ToggleSoundCues();
                    settings.ToggleHighContrast();
                    settings.NextFlowerStay();
                }
                var controls = Find<ControlsPanel>(world);
                settings.OpenControls();
                for (var k = 0; k < ControlMap.KeyActions.Length; k++)
                {
                    controls.AskKey(k);
                    yield return k;
                }
                for (var b = 0; b < ControlMap.PadActions.Length; b++)
                {
                    controls.AskButton(b);
                    yield return b;
                }
                settings.Close();
                settings.Close();
                settings.Close();
                var almanac = Find<Almanac>(world);
                almanac.Open();
                for (var k = 0; k < almanac.plantButtons.Length; k++)
                {
                    almanac.ShowPlant(k);
                    yield return k;
                }
                for (var z = 0; z < almanac.zombieButtons.Length; z++)
                {
                    almanac.ShowZombie(z);
                    yield return z;
                }
                break;
            case GameContent.LevelScene:
                var levels = Find<SelectLevelUI>(world);
                // The stored name can be absent, in which case the fallback stands in; the second
                // state shows the fallback whatever was stored.
                levels.loading.Value = prefs.GetString("loading_waper", SelectLevelUI.loadingFallback) + ".....";
                yield return 0;
                levels.loading.Value = SelectLevelUI.loadingFallback + ".....";
                yield return 1;
                var locked = Find<LockedLevels>(world);
                locked.note.GameObject.SetActive(true);
                locked.note.Value = LevelTexts.Locked.Format(world, Config.defaultMaxLevel, Config.defaultMaxLevel - 1);
                yield return 2;
                break;
            case GameContent.PlantScene:
                var highest = GameData.Shipped.Plants.plant.Max(p => p.consumePrice).ToString(System.Globalization.CultureInfo.InvariantCulture);
                foreach (var value in new[] { highest, SelectPlantUI.lockedPrice })
                {
                    // All price labels of the scene take the value at once, so each card is tried
                    // with the dearest price and with the locked mark.
                    foreach (var price in world.Objects.Where(o => o.Name == "Price")) price.GetComponent<Paddy.Engine.Text>()!.Value = value;
                    yield return 0;
                }
                var about = Find<PlantCardNames>(world);
                about.count.Value = "5/5";
                foreach (var name in about.names) name.Value = SelectPlantUI.lockedPrice;
                yield return 0;
                // Names and lines are parallel arrays: entry k of both belongs to the same plant.
                for (var k = 0; k < about.plantNames.Length; k++)
                {
                    about.infoName.Value = about.plantNames[k].In(world);
                    about.infoLine.Value = about.plantLines[k].In(world);
                    yield return k;
                }
                foreach (var line in new[] { about.lookAtOne.Pointer, about.lookAtOne.Keyboard, about.lookAtOne.Gamepad, about.closedLine })
                {
                    about.infoLine.Value = line.In(world);
                    yield return 0;
                }
                break;
            case GameContent.BattleScene:
                foreach (var state in BattleStates(world)) yield return state;
                break;
        }
    }

    /// <summary>The component on any object of the scene, shown or not.</summary>
    static T Find<T>(World world) where T : Component =>
        world.Objects.Select(o => o.GetComponent<T>()).First(c => c != null)!;

    static IEnumerable<int> BattleStates(World world)
    {
        var manager = GameManager.Instance;
        // The texts set from here on are not yielded one by one. They stay in place and are
        // measured together at the first hint.
        manager.gameUI.UpdateRiceFlowerText(99999);
        // ½×, the widest label of the speed switch.
        Find<GameSpeed>(world).Toggle();
        Find<GameSpeed>(world).Toggle();
        var waves = GameData.Shipped.Levels.level.Max(l => l.wave.Length);
        Find<WaveBanner>(world).bannerText.Value = LiveTexts.Wave.Format(world, waves, waves);
        var longest = GameData.Shipped.Plants.plant.Max(p => p.cooldown).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var seconds in Find<RechargeClock>(world).seconds) seconds.Value = longest;
        var hints = Find<HintGuide>(world);
        foreach (var hint in new[] { hints.plantHint, hints.riceHint, hints.shovelHint })
            foreach (var device in Enum.GetValues<InputDevice>())
            {
                hints.text.Value = hint.In(world, device);
                yield return 0;
            }
        var intro = Find<ZombieIntro>(world);
        foreach (var entry in intro.zombies)
        {
            intro.title.Value = entry.Name(world);
            intro.figures.Value = ZombieIntro.FiguresOf(world, entry.template);
            yield return 0;
        }
        // Found by position, as second child of the panel's second child, so reordering that
        // panel's children breaks this line.
        var message = manager.panelNoReward.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Paddy.Engine.Text>()!;
        manager.OkShowReward();
        yield return 0;
        manager.ShowReward();
        yield return 0;
        foreach (var fallback in new[] { GameManager.noGiftFallback, GameManager.hasGiftFallback })
        {
            message.Value = fallback;
            yield return 0;
        }
        foreach (var state in ResultStates(world)) yield return state;
    }

    /// <summary>The end dialogs with the longest figures they can show, every plant card, every row and tip, and the campaign's totals.</summary>
    static IEnumerable<int> ResultStates(World world)
    {
        // The record line above the figures, made as the battle ends, with an hour's times.
        Find<BattleRecords>(world).show!(new RecordOutcome(true, 3, 35990, false, new LevelRecord(3, 35980), 0));
        var win = Find<WinResults>(world);
        win.title.Value = win.titleText.Format(world, Config.defaultMaxLevel);
        // The limits of zombies per wave and waves per level multiply to an upper bound for one
        // battle, whatever the shipped levels hold.
        win.stopped.Value = win.stoppedText.Format(world, DataLimits.ZombiesPerWave * DataLimits.WavesPerLevel);
        win.lost.Value = win.lostText.Format(world, 9999);
        // Name and line of plant k are shown together, while the title and figures set above stay
        // and are measured with the first plant.
        for (var k = 0; k < win.plantNames.Length; k++)
        {
            win.plantName.Value = win.plantNames[k].In(world);
            win.plantLine.Value = win.plantLines[k].In(world);
            yield return k;
        }
        var loss = Find<LossResults>(world);
        foreach (var row in loss.rowNames)
        {
            loss.lane.Value = loss.laneText.Format(world, row.In(world));
            yield return 0;
        }
        foreach (var tip in new[] { loss.noShooterTip, loss.flyerTip, loss.riceTip, loss.wallTip })
        {
            loss.tip.Value = tip.In(world);
            yield return 0;
        }
        var totals = Find<CampaignTotals>(world);
        totals.levels.Value = totals.levelsText.Format(world, Config.defaultMaxLevel, Config.defaultMaxLevel);
        totals.stopped.Value = totals.stoppedText.Format(world, 9_999_999);
        totals.lost.Value = totals.lostText.Format(world, 999_999);
        // The time comes to 999 × 36,000 + 35,990 = 35,999,990, just ten short of the next
        // multiple of 36,000.
        totals.time.Value = totals.timeText.Format(world, CampaignTotals.Clock(999 * 36000 + 35990));
        yield return 0;
    }
}
