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
        Almanac almanac = null!;
        Ui.IconButton(ui, "Almanac Button", "ui/icon_book", 900, 24, 72, () => almanac.Open());
        Ui.IconButton(ui, "Settings Button", "ui/icon_settings", 990, 24, 72, () => settings.Open());
        settings = Settings(ui);
        almanac = Almanac(ui, data);
    }

    /// <summary>A help-page button that brings the first levels' hints back.</summary>
    public static void HintReplay(GameObject panel)
    {
        var replay = panel.AddComponent<HintReplay>();
        Ui.TextButton(panel, "Hints Again", "ui/button", "Show hints again", "Xem lại gợi ý", 110, 490, 270, 64, replay.Replay);
        replay.note = Ui.Text(panel, "Hints Note", "", 110, 428, 200, 50, 20, Ui.Ink);
        replay.note.Wrap = true;
    }

    /// <summary>The settings panel, hidden until opened; the battle opens the same panel from its pause panel.</summary>
    public static SettingsPanel Settings(GameObject ui)
    {
        var root = Ui.Stretched(ui, "Settings");
        Ui.Dim(root, "Dim");
        var panel = Ui.Image(root, "Panel", "ui/panel", 240, 112, 800, 600).GameObject;
        var s = root.AddComponent<SettingsPanel>();
        s.panel = root;
        Ui.Label(panel, "Title", "Settings", "Cài đặt", 60, 32, 680, 52, 40, Color.FromRgb(0xb0301c)).Bold = true;
        s.musicText = Stepper(panel, "Music", "Music volume", "Âm lượng nhạc", Row(0), s.MusicDown, s.MusicUp);
        s.effectsText = Stepper(panel, "Effects", "Effects volume", "Âm lượng hiệu ứng", Row(1), s.EffectsDown, s.EffectsUp);
        s.fullscreenText = Switch(panel, "Fullscreen", "Fullscreen", "Toàn màn hình", Row(2), s.ToggleFullscreen);
        s.focusPauseText = Switch(panel, "Focus Pause", "Pause when the window loses focus", "Tạm dừng khi rời cửa sổ game", Row(3), s.ToggleFocusPause);
        s.reduceMotionText = Switch(panel, "Reduce Motion", "Reduce motion", "Giảm chuyển động", Row(4), s.ToggleReduceMotion);
        s.autoCollectText = Switch(panel, "Auto Collect", "Collect rice flowers automatically", "Tự động nhặt bông lúa", Row(5), s.ToggleAutoCollect);
        s.languageText = Switch(panel, "Language", "Language", "Ngôn ngữ", Row(6), s.NextLanguage);
        Ui.TextButton(panel, "Done", "ui/button_green", "Done", "Xong", 290, 494, 220, 56, s.Close).Cancel = true;
        root.SetActive(false);
        return s;
    }

    // Rows of the settings panel, one under another.
    const float RowHeight = 52f;

    /// <summary>The top of the settings panel's row <paramref name="i"/>.</summary>
    static float Row(int i) => 86 + i * (RowHeight + 4);

    static Text Row(GameObject panel, string name, string english, string vietnamese, float y) =>
        Ui.Label(panel, name + " Label", english, vietnamese, 60, y, 300, RowHeight, 26, Ui.Ink, TextAlign.Left);

    static Text Stepper(GameObject panel, string name, string english, string vietnamese, float y, Action down, Action up)
    {
        Row(panel, name, english, vietnamese, y).Wrap = true;
        Sign(Ui.TextButton(panel, name + " Down", "ui/button_round", "–", "–", 384, y, RowHeight, RowHeight, down));
        var value = Ui.Text(panel, name + " Value", "", 452, y, 200, RowHeight, 30, Ui.Ink);
        value.Bold = true;
        Sign(Ui.TextButton(panel, name + " Up", "ui/button_round", "+", "+", 664, y, RowHeight, RowHeight, up));
        return value;
    }

    /// <summary>A sign as large as its round button allows, to be read at a glance.</summary>
    static void Sign(Button button)
    {
        var sign = button.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
        sign.FontSize = sign.MinFontSize = RowHeight * 0.7f;
    }

    static Text Switch(GameObject panel, string name, string english, string vietnamese, float y, Action toggle)
    {
        Row(panel, name, english, vietnamese, y).Wrap = true;
        var button = Ui.Button(panel, name + " Switch", "ui/button", 400, y, 300, RowHeight, toggle);
        var value = Ui.Text(button.GameObject, "Value", "", 0, 0, 300, RowHeight, 26, Ui.Cream);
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
        a.plantEnglish = data.PlantInfo.Select(p => p.English).ToArray();
        a.plantVietnamese = data.PlantInfo.Select(p => p.Vietnamese).ToArray();
        a.zombies = ZombieBook.Entries();
        a.lockedSprite = ArtBook.Get("ui/icon_lock");
        Ui.Label(panel, "Title", "Almanac", "Cẩm nang", 60, 34, 880, 56, 40, Color.FromRgb(0xb0301c)).Bold = true;

        Ui.Label(panel, "Plants", "Plants", "Cây trồng", 60, 100, 560, 36, 28, Ui.Ink, TextAlign.Left).Bold = true;
        a.plantButtons = new Image[data.Plants.plant.Length];
        for (var k = 0; k < a.plantButtons.Length; k++)
        {
            var kind = k;
            a.plantButtons[k] = Entry(panel, $"Almanac Plant {k}", 60 + k % 7 * 80, 140 + k / 7 * 92, () => a.ShowPlant(kind));
        }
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
        var button = Ui.Button(panel, name, "ui/slot", x, y, 72, 84, show);
        return Ui.Picture(button.GameObject, "Picture", 8, 10, 56, 56);
    }
}
