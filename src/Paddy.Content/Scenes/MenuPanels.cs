/*
 * Builds the settings panel and the almanac as full-screen roots that start inactive, each a
 * dimmed backdrop with a framed panel and the component that runs it. The component is added
 * before the controls, because buttons are given its methods and the texts and pictures they
 * create are stored back in its fields. Build serves the menu, while Settings and HintReplay can
 * also be called alone to put their parts on another canvas or panel. The small helpers below
 * share the column and row constants, which keep labels and controls aligned.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The menu's settings panel and almanac, each behind a round button beside the mute switches, both hidden until asked for.</summary>
static class MenuPanels
{
    public static void Build(GameObject ui, GameData data)
    {
        // The buttons come first, so that the panels, once shown, lie over them.
        SettingsPanel settings = null!;
        // The button actions capture these variables, not their present null values. They are read
        // on a press, by which time both panels have been assigned below; calling an action before
        // that would fail.
        Almanac almanac = null!;
        Ui.IconButton(ui, "Almanac Button", "ui/icon_book", 900, 24, 72, () => almanac.Open());
        Ui.IconButton(ui, "Settings Button", "ui/icon_settings", 990, 24, 72, () => settings.Open());
        settings = Settings(ui);
        almanac = Almanac(ui, data);
    }

    /// <summary>A help-page button that brings the first levels' hints back.</summary>
    public static void HintReplay(GameObject panel)
    {
        // The component sits on the caller's panel and owns the note above the button, which
        // starts empty.
        var replay = panel.AddComponent<HintReplay>();
        Ui.TextButton(panel, "Hints Again", "ui/button", "Show hints again", "Xem lại gợi ý", 110, 490, 270, 64, replay.Replay);
        replay.note = Ui.Text(panel, "Hints Note", "", 110, 428, 200, 50, 20, Ui.Ink);
        replay.note.Wrap = true;
    }

    /// <summary>
    /// The settings panel, hidden until opened; the battle opens the same panel from its pause panel. Two
    /// columns of rows, the game's on the left and the aids on the right, each row a label and its control.
    /// </summary>
    public static SettingsPanel Settings(GameObject ui)
    {
        var root = Ui.Stretched(ui, "Settings");
        Ui.Dim(root, "Dim");
        // Below the top bar, where a replay shows its own panel.
        var panel = Ui.Image(root, "Panel", "ui/panel", 80, 110, PanelWidth, 590).GameObject;
        var s = root.AddComponent<SettingsPanel>();
        // The component's panel is the root, not the framed picture, so the dimming and the
        // controls page built under it are shown and hidden along with the frame.
        s.panel = root;
        Ui.Label(panel, "Title", "Settings", "Cài đặt", 60, 40, PanelWidth - 120, 52, 40, Color.FromRgb(0xb0301c)).Bold = true;
        s.musicText = Stepper(panel, "Music", "Music volume", "Âm lượng nhạc", Left, Row(0), s.MusicDown, s.MusicUp);
        s.effectsText = Stepper(panel, "Effects", "Effects volume", "Âm lượng hiệu ứng", Left, Row(1), s.EffectsDown, s.EffectsUp);
        s.fullscreenText = Switch(panel, "Fullscreen", "Fullscreen", "Toàn màn hình", Left, Row(2), s.ToggleFullscreen);
        s.focusPauseText = Switch(panel, "Focus Pause", "Pause when the window loses focus", "Tạm dừng khi rời cửa sổ game", Left, Row(3), s.ToggleFocusPause);
        s.languageText = Switch(panel, "Language", "Language", "Ngôn ngữ", Left, Row(4), s.NextLanguage);
        // Laid out by hand because this button has a fixed caption and opens a page, so there is
        // no value text to hand back as Switch does.
        var (row, change) = (ControlsPageTexts.SettingsRow, ControlsPageTexts.Change);
        Label(panel, "Controls", row.English, row.Vietnamese, Left, Row(5));
        Ui.TextButton(panel, "Controls Button", "ui/button", change.English, change.Vietnamese, Left + LabelWidth + 10, Row(5), ControlWidth, RowHeight, s.OpenControls);
        s.reduceMotionText = Switch(panel, "Reduce Motion", "Reduce motion", "Giảm chuyển động", Right, Row(0), s.ToggleReduceMotion);
        s.textSizeText = Switch(panel, "Text Size", "Text size", "Cỡ chữ", Right, Row(1), s.NextTextSize);
        s.soundCuesText = Switch(panel, "Sound Cues", "Show sounds on the field", "Hiện âm thanh trên ruộng", Right, Row(2), s.ToggleSoundCues);
        s.highContrastText = Switch(panel, "High Contrast", "High-contrast focus outline", "Khung chọn tương phản cao", Right, Row(3), s.ToggleHighContrast);
        s.autoCollectText = Switch(panel, "Auto Collect", "Collect rice flowers automatically", "Tự động nhặt bông lúa", Right, Row(4), s.ToggleAutoCollect);
        s.flowerStayText = Switch(panel, "Flower Stay", "Rice flowers stay longer", "Bông lúa nằm lâu hơn", Right, Row(5), s.NextFlowerStay);
        Ui.TextButton(panel, "Done", "ui/button_green", "Done", "Xong", PanelWidth / 2 - 110, 494, 220, 56, s.Close).Cancel = true;
        s.controls = ControlsLayout.Build(root);
        root.SetActive(false);
        return s;
    }

    const float PanelWidth = 1120f;

    // The two columns' left edges, and the rows, one under another.
    const float Left = 60f;
    /// <summary>
    /// A row is 250 of label, 10 of gap and 220 of control, 480 in all. The left column thus runs
    /// from 60 to 540 and the right from 580 to 1060, leaving the same margin of 60 at the panel's
    /// right edge.
    /// </summary>
    const float Right = 580f;
    const float RowHeight = 54f;
    const float LabelWidth = 250f;
    const float ControlWidth = 220f;

    /// <summary>The top of the settings panel's row <paramref name="i"/>.</summary>
    static float Row(int i) => 96 + i * (RowHeight + 8);

    static void Label(GameObject panel, string name, string english, string vietnamese, float x, float y) =>
        Ui.Label(panel, name + " Label", english, vietnamese, x, y, LabelWidth, RowHeight, 24, Ui.Ink, TextAlign.Left).Wrap = true;

    /// <summary>
    /// Puts a label, a minus button, a value and a plus button in one row and returns the empty
    /// value text for the settings component to keep. Within the control's 220 units the buttons
    /// take 54 at each end, and the value gets 220 - 108 - 8 = 104, with 4 free on either side.
    /// </summary>
    static Text Stepper(GameObject panel, string name, string english, string vietnamese, float x, float y, Action down, Action up)
    {
        Label(panel, name, english, vietnamese, x, y);
        var at = x + LabelWidth + 10;
        Sign(Ui.TextButton(panel, name + " Down", "ui/button_round", "–", "–", at, y, RowHeight, RowHeight, down));
        var value = Ui.Text(panel, name + " Value", "", at + RowHeight + 4, y, ControlWidth - 2 * RowHeight - 8, RowHeight, 28, Ui.Ink);
        value.Bold = true;
        Sign(Ui.TextButton(panel, name + " Up", "ui/button_round", "+", "+", at + ControlWidth - RowHeight, y, RowHeight, RowHeight, up));
        return value;
    }

    /// <summary>A sign as large as its round button allows, to be read at a glance.</summary>
    static void Sign(Button button)
    {
        var sign = button.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
        // Both sizes are set to 37.8, so the minimum leaves no room for a smaller sign. The lookup
        // above relies on the text button naming its text child "Caption".
        sign.FontSize = sign.MinFontSize = RowHeight * 0.7f;
    }

    /// <summary>
    /// Returns the text on the button, not the button: the label says what is set, and this text is
    /// left empty for the current state.
    /// </summary>
    static Text Switch(GameObject panel, string name, string english, string vietnamese, float x, float y, Action toggle)
    {
        Label(panel, name, english, vietnamese, x, y);
        var button = Ui.Button(panel, name + " Switch", "ui/button", x + LabelWidth + 10, y, ControlWidth, RowHeight, toggle);
        var value = Ui.Text(button.GameObject, "Value", "", 0, 0, ControlWidth, RowHeight, 24, Ui.Cream);
        value.Bold = true;
        value.Outline = Ui.Ink;
        return value;
    }

    static Almanac Almanac(GameObject ui, GameData data)
    {
        var root = Ui.Stretched(ui, "Almanac");
        Ui.Dim(root, "Dim");
        var panel = Ui.Image(root, "Panel", "ui/panel", 140, 112, 1000, 600).GameObject;
        var a = root.AddComponent<Almanac>();
        a.panel = root;
        a.plantStorageList = data.Plants;
        // Names are looked up by plant kind, so PlantInfo must follow the same order as the plants
        // in data.Plants.
        a.plantEnglish = data.PlantInfo.Select(p => p.English).ToArray();
        a.plantVietnamese = data.PlantInfo.Select(p => p.Vietnamese).ToArray();
        a.zombies = ZombieBook.Entries();
        a.lockedSprite = ArtBook.Get("ui/icon_lock");
        Ui.Label(panel, "Title", "Almanac", "Cẩm nang", 60, 40, 880, 52, 40, Color.FromRgb(0xb0301c)).Bold = true;

        Ui.Label(panel, "Plants", "Plants", "Cây trồng", 60, 100, 560, 36, 28, Ui.Ink, TextAlign.Left).Bold = true;
        a.plantButtons = new Image[data.Plants.plant.Length];
        for (var k = 0; k < a.plantButtons.Length; k++)
        {
            // A for loop has one variable for all its rounds, so a lambda using k would show the
            // final count on every button. The copy keeps each button's own kind; the zombie loop
            // does the same.
            var kind = k;
            a.plantButtons[k] = Entry(panel, $"Almanac Plant {k}", 60 + k % 7 * 80, 140 + k / 7 * 92, () => a.ShowPlant(kind));
        }
        // Adding 6 before dividing by 7 rounds the number of plant rows up: 14 plants give 20 / 7
        // = 2 rows and a heading at 336, while 15 give 3 rows and 428.
        var zombiesTop = 140 + (a.plantButtons.Length + 6) / 7 * 92 + 12;
        Ui.Label(panel, "Zombies", "Zombies", "Zombie", 60, zombiesTop, 560, 36, 28, Ui.Ink, TextAlign.Left).Bold = true;
        a.zombieButtons = new Image[a.zombies.Length];
        for (var z = 0; z < a.zombieButtons.Length; z++)
        {
            var index = z;
            a.zombieButtons[z] = Entry(panel, $"Almanac Zombie {z}", 60 + z * 80, zombiesTop + 40, () => a.ShowZombie(index));
        }

        // The card's own name plate carries the name of what it shows.
        var card = Ui.Image(panel, "Card", "ui/card", 690, 96, 200, 236).GameObject;
        // The picture and name are children of the card and use its coordinates; the figures
        // belong to the panel and are centred under the card, both around x = 790.
        a.picture = Ui.Picture(card, "Picture", 26, 24, 148, 142);
        a.title = Ui.Heading(card, "Name", 24, 180, 152, 36, 22, TextAlign.Center);
        a.figures = Ui.Paragraph(panel, "Figures", 640, 344, 300, 150, 22);
        Ui.TextButton(panel, "Close", "ui/button_green", "Close", "Đóng", 390, 500, 220, 60, a.Close).Cancel = true;
        root.SetActive(false);
        return a;
    }

    /// <summary>A seed-packet button with the kind's picture as its first child.</summary>
    static Image Entry(GameObject panel, string name, float x, float y, Action show)
    {
        // The Image returned is the picture, not the slot behind it, so the almanac's button
        // arrays hold pictures whose sprites can change while the slot stays.
        var button = Ui.Button(panel, name, "ui/slot", x, y, 72, 84, show);
        return Ui.Picture(button.GameObject, "Picture", 8, 10, 56, 56);
    }
}
