using System.Globalization;
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The battle's controls and aids: the hand that holds a plant or the shovel, the bar's looks, speed switch, keys
/// and their labels, the cell cursor and the rice flowers picked up for the player, the player's pause
/// with its settings and the question before leaving, the hold behind dialogs, the cell cue, wave flags
/// and banners, the first levels' hints, the card for a new zombie and the jolts of blasts. New panels
/// start hidden, and what covers the field never takes the pointer.
/// </summary>
static class BattleControls
{
    // The cards on the dike below the field, clear of its bottom row.
    const float BottomCardTop = BattleSceneBuilder.FieldTop + BattleSceneBuilder.Rows * 100f;
    const float BottomCardHeight = 718f - BottomCardTop;

    /// <summary>The components, made first so the scene's buttons can be wired to them.</summary>
    public static (GameObject Holder, PlayerPause Pause, PlayerHand Hand, BattleHold Hold) Prepare(World world)
    {
        // NOTE: the holder and the overlay keep the names they were first given: a recorded battle's state hash counts every object's name.
        var holder = world.CreateObject("Battle Comforts");
        var hand = holder.AddComponent<PlayerHand>();
        hand.shake = holder.AddComponent<SlotShake>();
        return (holder, holder.AddComponent<PlayerPause>(), hand, holder.AddComponent<BattleHold>());
    }

    public static void Build(GameObject holder, GameObject hud, GameObject dialogs, GameObject pausePanel, GameUI gameUI,
        GameManager manager, ObjectSpawn spawner, Camera camera, bool waveBanners = true)
    {
        var world = holder.World;
        var overlay = Ui.Canvas(world, "Comforts", 5);
        var plantBar = gameUI.selectPanel;
        var pause = holder.GetComponent<PlayerPause>()!;
        pause.pausePanel = pausePanel;
        pause.leavePanel = LeavePanel(dialogs, pause);
        pause.restartPanel = RestartPanel(dialogs, pause);
        pause.settings = MenuPanels.Settings(dialogs);
        pause.menuScene = GameContent.MenuScene;
        pause.battleScene = GameContent.BattleScene;

        var hold = holder.GetComponent<BattleHold>()!;
        hold.dialogs = new[] { pausePanel, pause.leavePanel, pause.restartPanel, pause.settings.panel, manager.panelReward, manager.panelNoReward };

        var hand = holder.GetComponent<PlayerHand>()!;
        var shake = hand.shake;
        shake.slots = plantBar.Transform.Children.Select(c => c.GameObject.GetComponent<Animator>()!).ToArray();
        hand.slots = plantBar.Transform.Children.Select(c => c.GameObject.GetComponent<RectTransform>()!).ToArray();
        hand.shovelSlot = gameUI.shovelImage.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        hand.catcher = Catcher(overlay, hand);
        CardLooks(holder, plantBar, hand);
        var flowers = holder.AddComponent<FlowerPicker>();
        flowers.autoAfter = 1f;
        // After the catcher, so that a plant held by a key leaves the field to the keys.
        var cursor = FieldCursor(overlay, hand, flowers);

        var speed = holder.AddComponent<GameSpeed>();
        Ui.IconButton(hud, "Speed Button", "ui/icon_speed", 1024, 14, 74, () => speed.Toggle());
        speed.label = Ui.Text(hud, "Speed Label", "", 1024, 86, 74, 24, 22, Ui.Cream);
        speed.label.Bold = true;
        speed.label.Outline = Ui.Ink;

        KeyLabels(hud);
        RechargeTimes(holder, hud);
        var keys = holder.AddComponent<BattleKeys>();
        keys.speed = speed;
        keys.pause = pause;
        keys.hand = hand;
        keys.cursor = cursor;

        var cue = holder.AddComponent<CellCue>();
        cue.cue = CueSprite(world);
        cue.freeCell = ArtBook.Get("ui/cell_ok");
        cue.takenCell = ArtBook.Get("ui/cell_no");

        // The endless mode has no last wave to flag or announce; it shows the wave itself.
        if (waveBanners) Waves(holder, hud, overlay, gameUI.zombieSlider, spawner);
        Hints(holder, overlay, Array.FindIndex(gameUI.plantList.plant, p => p.template == PlantTemplates.Rice));
        NewZombieCard(holder, overlay, spawner);
        Jolts(holder, overlay, manager, camera);
        SoundCueLayout.Build(holder, overlay, manager);
    }

    /// <summary>A warm flash over everything but the dialogs, and the camera whose picture shakes.</summary>
    static void Jolts(GameObject holder, GameObject overlay, GameManager manager, Camera camera)
    {
        var jolt = holder.AddComponent<ScreenJolt>();
        jolt.manager = manager;
        jolt.view = camera;
        var flash = Ui.Stretched(overlay, "Flash").AddComponent<Image>();
        flash.Color = new Color(1f, 0.93f, 0.75f, 0f);
        flash.RaycastTarget = false;
        flash.Enabled = false;
        jolt.flash = flash;
    }

    /// <summary>Each slot's card and icon dim and its price reddens while the purse is short; the held slot shows its outline.</summary>
    static void CardLooks(GameObject holder, GameObject plantBar, PlayerHand hand)
    {
        var looks = holder.AddComponent<CardLooks>();
        var slots = plantBar.Transform.Children.Select(c => c.GameObject).ToArray();
        looks.hand = hand;
        looks.cards = slots.Select(c => c.GetComponent<Image>()!).ToArray();
        looks.icons = slots.Select(c => c.Transform.GetChild(0).GameObject.GetComponent<Image>()!).ToArray();
        looks.prices = slots.Select(c => c.Transform.GetChild(1).GetChild(0).GameObject.GetComponent<Text>()!).ToArray();
        looks.outlines = slots.Select(c => c.Transform.GetChild(2).GameObject).ToArray();
        looks.priceColor = Ui.Ink;
        looks.shortColor = Color.FromRgb(0xff4030);
        looks.dimmed = new Color(0.5f, 0.5f, 0.5f);
    }

    static GameObject LeavePanel(GameObject dialogs, PlayerPause pause)
    {
        var panel = SceneCommon.Dialog(dialogs, "Leave Panel", "ui/panel_small", 460, 260);
        var area = SceneCommon.PanelArea(panel, 460, 260);
        Ui.Label(area, "Question", "Leave this battle? It will be lost.", "Rời trận này? Trận đấu sẽ bị bỏ dở.", 60, 50, 340, 80, 28).Wrap = true;
        Ui.TextButton(area, "Leave", "ui/button_red", "Leave", "Rời đi", 40, 140, 180, 70, pause.Leave);
        // The keys start on staying: a battle is not lost by one press too many.
        Ui.TextButton(area, "Stay", "ui/button_green", "Stay", "Ở lại", 240, 140, 180, 70, pause.StayInBattle).FocusFirst = true;
        return panel;
    }

    static GameObject RestartPanel(GameObject dialogs, PlayerPause pause)
    {
        var panel = SceneCommon.Dialog(dialogs, "Restart Panel", "ui/panel_small", 460, 260);
        var area = SceneCommon.PanelArea(panel, 460, 260);
        Ui.Label(area, "Question", "Play this level again from the start? This battle will be lost.",
            "Chơi lại màn này từ đầu? Trận đấu này sẽ bị bỏ dở.", 60, 44, 340, 92, 26).Wrap = true;
        Ui.TextButton(area, "Confirm Restart", "ui/button_red", "Restart", "Chơi lại", 40, 140, 180, 70, pause.Restart);
        // As in the leave question, the keys start on going on.
        var keep = Ui.TextButton(area, "Keep Playing", "ui/button_green", "Keep playing", "Chơi tiếp", 240, 140, 180, 70, pause.KeepPlaying);
        keep.FocusFirst = true;
        keep.Cancel = true;
        return panel;
    }

    /// <summary>Each slot's key at its top-right corner, kept outside the plant bar, whose texts are its prices.</summary>
    static void KeyLabels(GameObject hud)
    {
        var keys = Ui.Node(hud, "Slot Keys", 0, 0, 1280, 110);
        for (var s = 0; s < Config.defaultPlantCount; s++)
            KeyLabel(keys, $"Key {s + 1}", ControlTexts.SlotKey(s), BattleSceneBuilder.SlotX + s * BattleSceneBuilder.SlotStep + 66, 4);
        KeyLabel(keys, "Shovel Key", ControlTexts.ShovelKey, 662 + 72, 8);
    }

    /// <summary>The seconds each card still recharges, over its picture; kept outside the plant bar too.</summary>
    static void RechargeTimes(GameObject holder, GameObject hud)
    {
        var clock = holder.AddComponent<RechargeClock>();
        var times = Ui.Node(hud, "Recharge Times", 0, 0, 1280, 110);
        clock.seconds = Enumerable.Range(0, Config.defaultPlantCount).Select(s =>
        {
            var t = Ui.Text(times, $"Recharge {s + 1}", "", BattleSceneBuilder.SlotX + s * BattleSceneBuilder.SlotStep, 20, 90, 48, 36, Ui.Cream);
            t.Bold = true;
            t.Outline = Ui.Ink;
            return t;
        }).ToArray();
    }

    static void KeyLabel(GameObject parent, string name, DeviceText key, float x, float y)
    {
        var t = Ui.ForDevice(parent, name, key, x, y, 22, 22, 18, Ui.Gold);
        t.Bold = true;
        t.Outline = Ui.Ink;
    }

    static GameObject Catcher(GameObject overlay, PlayerHand hand)
    {
        var catcher = Ui.Stretched(overlay, "Key Catcher");
        var img = catcher.AddComponent<Image>();
        img.Color = Color.Clear;
        img.RaycastTarget = true;
        catcher.AddComponent<PointerEvents>().Press.Add(_ => hand.LetGo());
        catcher.SetActive(false);
        return catcher;
    }

    /// <summary>The field as one element of the keys' focus, over the 9×5 cells, with its cursor hidden until the keys steer.</summary>
    static FieldCursor FieldCursor(GameObject overlay, PlayerHand hand, FlowerPicker flowers)
    {
        const float size = 100f;
        var area = Ui.Node(overlay, "Field Cursor", 640f - BattleSceneBuilder.Columns * size / 2f, BattleSceneBuilder.FieldTop,
            BattleSceneBuilder.Columns * size, BattleSceneBuilder.Rows * size);
        var cursor = area.AddComponent<FieldCursor>();
        cursor.hand = hand;
        cursor.flowers = flowers;
        cursor.row = BattleSceneBuilder.Rows / 2;
        var marker = Ui.Image(area, "Cursor", "ui/cell_cursor", 0, 0, size, size).GameObject;
        marker.AddComponent<Animator>().Controller = Controllers.Breathe();
        marker.SetActive(false);
        cursor.marker = marker.GetComponent<RectTransform>()!;
        return cursor;
    }

    static SpriteRenderer CueSprite(World world)
    {
        var go = world.CreateObject("Cell Cue");
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ArtBook.Get("ui/cell_ok");
        r.SortingLayerName = SortingOrder.Preview;
        // Under the held plant's preview, which shares the layer.
        r.OrderInLayer = -1;
        go.SetActive(false);
        return r;
    }

    static void Waves(GameObject holder, GameObject hud, GameObject overlay, Slider zombieSlider, ObjectSpawn spawner)
    {
        var waves = holder.AddComponent<WaveBanner>();
        waves.spawner = spawner;
        waves.slider = zombieSlider;
        var bar = zombieSlider.GetComponent<RectTransform>()!.Rect;
        waves.flags = Ui.Node(hud, "Wave Flags", bar.X, bar.Y, bar.Width, bar.Height).GetComponent<RectTransform>()!;
        waves.flagSprite = ArtBook.Get("ui/wave_flag");
        waves.flagWidth = 24;
        waves.flagHeight = 32;
        waves.poleOffset = 4;

        var plain = Ui.Text(overlay, "Wave Banner", "", 390, 124, 500, 70, 44, Ui.Cream);
        plain.Bold = true;
        plain.Outline = Ui.Ink;
        waves.bannerText = plain;
        waves.banner = Banner(plain.GameObject, 2.0f);

        var final = Ui.Image(overlay, "Final Wave Banner", "effects/fight_banner", 380, 112, 520, 160).GameObject;
        var word = Ui.Label(final, "Word", "Final wave!", "Đợt cuối!", 90, 45, 340, 70, 48, Ui.Gold);
        word.Bold = true;
        word.Outline = Ui.Ink;
        waves.finalBanner = Banner(final, 3.0f);
    }

    static GameObject Banner(GameObject go, float seconds)
    {
        go.AddComponent<Animator>().Controller = Controllers.Banner(seconds);
        go.AddComponent<HideSelf>();
        go.SetActive(false);
        return go;
    }

    static void Hints(GameObject holder, GameObject overlay, int riceKind)
    {
        var hints = holder.AddComponent<HintGuide>();
        // On the dike below the field, left of the zombie slider and its head at the start: it hides no lane and no part of the slider.
        var card = Ui.Image(overlay, "Hint Card", "ui/note", 8, BottomCardTop, 404, BottomCardHeight).GameObject;
        hints.text = Ui.Text(card, "Hint", "", 16, 10, 372, 58, 22, Ui.Ink);
        hints.text.Wrap = true;
        card.SetActive(false);
        hints.card = card;
        hints.arrowUp = Arrow(overlay, "Hint Arrow Up", "ui/hint_arrow_up");
        hints.arrowDown = Arrow(overlay, "Hint Arrow Down", "ui/hint_arrow");
        // The help says to plant rice first: the tip at the foot of its card, below the price, so that the arrow hides
        // none of the card and hardly reaches the field; and on the lower part of the shovel.
        hints.barPoint = new Vector2(BattleSceneBuilder.SlotX + 45, 100);
        hints.slotStep = BattleSceneBuilder.SlotStep;
        hints.firstKind = riceKind;
        hints.shovelPoint = new Vector2(662 + 48, 74);
        hints.startDelay = 2f;
        hints.shovelDelay = 25f;
        hints.showSeconds = 12f;
        hints.plantHint = ControlTexts.PlantHint;
        hints.riceHint = ControlTexts.RiceHint;
        hints.shovelHint = ControlTexts.ShovelHint;
    }

    static RectTransform Arrow(GameObject overlay, string name, string sprite)
    {
        var arrow = Ui.Image(overlay, name, sprite, 0, 0, 44, 44).GameObject;
        arrow.AddComponent<Animator>().Controller = Controllers.Pulse();
        arrow.SetActive(false);
        return arrow.GetComponent<RectTransform>()!;
    }

    /// <summary>On the dike below the field, right of the zombie slider and its flags: it hides no lane and not the farmhouse.</summary>
    static void NewZombieCard(GameObject holder, GameObject overlay, ObjectSpawn spawner)
    {
        var intro = holder.AddComponent<ZombieIntro>();
        intro.spawner = spawner;
        intro.zombies = ZombieBook.Entries();
        intro.showSeconds = 7f;
        var card = Ui.Image(overlay, ObjectNames.ZombieCard, "ui/note", 866, BottomCardTop, 408, BottomCardHeight).GameObject;
        Ui.Label(card, "Title", "New zombie!", "Zombie mới!", 96, 9, 124, 22, 18, Color.FromRgb(0xb0301c), TextAlign.Left).Bold = true;
        intro.picture = Ui.Picture(card, ObjectNames.Picture, 14, 10, 72, 58);
        intro.title = Ui.Heading(card, "Name", 222, 9, 174, 22, 20);
        intro.figures = Ui.Paragraph(card, "Figures", 96, 31, 298, 38, 15);
        card.SetActive(false);
        intro.card = card;
    }
}
