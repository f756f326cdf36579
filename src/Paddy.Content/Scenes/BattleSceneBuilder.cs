using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The battle: the 9×5 field with its floor, the farmhouse (the brain) on the left and the limit zone on
/// the right, five spawn points, the plant bar, the shovel, the rice counter, the zombie slider, pause,
/// the gift and the end dialogs.
/// </summary>
static class BattleSceneBuilder
{
    /// <summary>
    /// The size feeds the floor collider, the manager's floor width and height and the field
    /// cursor, so these stay in step. The farmhouse, limit zone and spawn heights are written as
    /// plain numbers and must be moved by hand if the field changes.
    /// </summary>
    public const int Columns = 9;
    public const int Rows = 5;
    /// <summary>
    /// Left edge of slot 0 in the HUD; slot s starts at SlotX + s * SlotStep, so slot 2 starts at
    /// 176 + 184 = 360. BattleComforts places key labels and a hint arrow by the same two
    /// constants.
    /// </summary>
    public const float SlotX = 176f;
    /// <summary>
    /// Slots are drawn 90 wide, so a step of 92 leaves a gap of 2 between neighbours.
    /// </summary>
    public const float SlotStep = 92f;

    /// <summary>
    /// How far (world units) the view stands above the field's middle: the field is drawn that much lower
    /// than the screen's middle, so that the heads of the top row's zombies stay clear of the bar.
    /// </summary>
    public const float ViewRise = 0.3f;

    /// <summary>The top of the field on the screen, in reference pixels.</summary>
    public const float FieldTop = 360f - Rows * 50f + ViewRise * 100f;

    public static void Build(World world, GameData data)
    {
        var camera = SceneCommon.Camera(world);
        camera.Transform.Position += new Vector3(0f, ViewRise, 0f);
        SceneCommon.Background(world, "field/field");
        TopBar(world);
        SceneCommon.Music(world, Sounds.BattleMusic);
        var field = Field(world);

        var hud = Ui.Canvas(world, "HUD");
        var dialogs = Ui.Canvas(world, "Dialogs", 10);
        var gameUI = world.CreateObject("Game UI").AddComponent<GameUI>();
        var manager = world.CreateObject("Game Manager").AddComponent<GameManager>();
        var spawner = world.CreateObject("Object Spawn").AddComponent<ObjectSpawn>();
        var controls = BattleControls.Prepare(world);

        var counterText = Counter(hud, out var counterPoint);
        gameUI.selectPanel = PlantBar(hud, controls.Hand);
        gameUI.shovelImage = Shovel(hud, controls.Hand);
        gameUI.riceFlowerText = counterText;
        gameUI.zombieSlider = ZombieSlider(hud);
        gameUI.transitionSFX = Sounds.Transition;
        gameUI.plantList = data.Plants;

        var pause = PausePanel(dialogs, controls.Pause);
        Ui.IconButton(hud, "Pause Button", "ui/icon_pause", 1192, 14, 74, () => controls.Pause.Pause());
        Ui.IconButton(hud, "Gift Button", "ui/icon_gift", 1108, 14, 74, () => manager.ShowGiftPanel());

        gameUI.loserPanel = ResultLayouts.LossDialog(dialogs, manager);
        gameUI.winnerPanel = ResultLayouts.WinDialog(dialogs, manager, spawner, data);
        gameUI.victoryPanel = ResultLayouts.VictoryPanel(dialogs, manager, spawner, data);

        manager.floorWidth = Columns;
        manager.floorHeight = Rows;
        manager.raycastDistance = 10f;
        manager.finalPosition = counterPoint(world).Transform;
        manager.gameUI = gameUI;
        manager.preview = Preview(world);
        manager.floorLayer = Layers.FloorMask;
        manager.shovelPreviewImage = ArtBook.Get("ui/shovel");
        manager.flowerTextAnimator = counterText.GetComponent<Animator>()!;
        manager.floorCollider = field.floor;
        manager.plantStorageList = data.Plants;
        manager.levelCount = data.Levels.level.Length;
        manager.panelReward = GiftOffer(dialogs, () => manager, controls.Hold);
        manager.panelNoReward = GiftMessage(dialogs);
        manager.loserSFX = Sounds.Loss;
        manager.winnerSFX = Sounds.Win;
        manager.shovelSFX = Sounds.Shovel;
        manager.buzzerSFX = Sounds.Buzzer;

        spawner.gameUI = gameUI;
        spawner.fightFX = FightBanner(hud);
        spawner.epicActionSFX = Sounds.EpicAction;
        spawner.delaySpawnFirstTime = 12;
        spawner.zombieSpawnPosition = field.spawnPoints;
        spawner.levelStorageList = data.Levels;

        BattleControls.Build(controls.Holder, hud, dialogs, pause, gameUI, manager, spawner, camera, waveBanners: !data.EndlessBattle);
        if (data.EndlessBattle) EndlessLayout.Battle(hud, manager, spawner, data.Endless!);
        RecordLayouts.Battle(manager, gameUI.winnerPanel);
        BattleReplays.Build(manager, data, gameUI.winnerPanel, gameUI.loserPanel);
    }

    /// <summary>
    /// Returns the floor's collider for the manager and the lane starts for the spawner. The floor
    /// stays centred on the origin, so the cells span x from -4.5 to 4.5 and y from -2.5 to 2.5.
    /// </summary>
    static (BoxCollider floor, Transform[] spawnPoints) Field(World world)
    {
        var floor = world.CreateObject(ObjectNames.Floor);
        floor.Layer = Layers.Floor;
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector2(Columns, Rows);
        var press = floor.AddComponent<FloorInteractive>();
        press.floorLayer = Layers.FloorMask;
        press.raycastDistance = 10f;

        var brain = world.CreateObject("Farmhouse");
        brain.Tag = TagManager.brain;
        brain.Layer = Layers.Zone;
        // With a width of 0.4 the box covers x from -5.2 to -4.8, just left of the first column,
        // and its height of 5.4 reaches past the outer lanes.
        brain.Transform.Position = new Vector3(-5.0f, 0f, 0f);
        brain.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 5.4f);

        var limit = world.CreateObject("Limit Zone");
        limit.Tag = TagManager.limitZone;
        limit.Layer = Layers.Zone;
        // The strip starts a little past the lawn's edge, so a zombie biting a plant in the last column has left it.
        limit.Transform.Position = new Vector3(6.1f, 0f, 0f);
        // Centred on 6.1, the strip covers x from 4.85 to 7.35, which leaves 0.35 between the
        // lawn's edge at 4.5 and the zone.
        limit.AddComponent<BoxCollider>().Size = new Vector2(2.5f, 6.5f);

        var points = new Transform[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Spawn point 0 is the top lane.
            var p = world.CreateObject($"Spawn Point {i}");
            // Lane centres run 2, 1, 0, -1, -2 for i from 0 to 4. The 2 is half of Rows - 1, so it
            // must change along with Rows. At x = 5.6 the points lie inside the limit zone.
            p.Transform.Position = new Vector3(5.6f, 2f - i, 0f);
            points[i] = p.Transform;
        }
        return (box, points);
    }

    /// <summary>
    /// One hidden, see-through sprite with no picture of its own yet; the manager holds it. It
    /// shares its sorting layer with the cell cue, which is drawn beneath it by a lower order.
    /// </summary>
    static GameObject Preview(World world)
    {
        var go = world.CreateObject(ObjectNames.Preview);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = SortingOrder.Preview;
        r.Color = new Color(1f, 1f, 1f, 0.75f);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The wooden bar along the top, behind the cards and buttons: drawn with the field, under the plants
    /// and zombies, so that the heads of the top row's tall zombies show over its lower edge.
    /// </summary>
    static void TopBar(World world)
    {
        var bar = world.CreateObject("Bar");
        bar.Transform.Position = Ui.ScreenToWorld(640f, 109f / 2f) + new Vector3(0f, ViewRise, 0f);
        Content.Build.Sprite(bar, "ui/top_bar", SortingOrder.Background).OrderInLayer = 1;
    }

    static Text Counter(GameObject hud, out Func<World, GameObject> point)
    {
        var plate = Ui.Image(hud, ObjectNames.RiceCounter, "ui/counter", 18, 22, 150, 60).GameObject;
        Ui.Image(plate, ObjectNames.Icon, "effects/rice_flower_icon", 6, 6, 48, 48);
        var text = Ui.Text(plate, ObjectNames.Amount, "100", 60, 8, 84, 44, 32, Ui.Cream);
        text.Bold = true;
        text.GameObject.AddComponent<Animator>().Controller = Controllers.Buzzer();
        // Collected flowers fly to the counter's icon.
        point = w =>
        {
            var node = w.CreateObject("Rice Counter Point");
            node.Transform.Position = Ui.ScreenToWorld(18 + 30, 22 + 30) + new Vector3(0f, ViewRise, 0f);
            return node;
        };
        return text;
    }

    /// <summary>The five seed packets; each slot's children are its icon, its shade (price, then cooldown overlay) and its outline.</summary>
    static GameObject PlantBar(GameObject hud, PlayerHand hand)
    {
        var bar = Ui.Node(hud, ObjectNames.PlantBar, SlotX, 4, SlotStep * Config.defaultPlantCount, 96);
        for (var s = 0; s < Config.defaultPlantCount; s++)
        {
            var slot = s;
            var card = Ui.Image(bar, $"Slot {s}", "ui/slot", s * SlotStep, 0, 90, 96, takesPointer: true).GameObject;
            card.AddComponent<Button>();
            var events = card.AddComponent<PointerEvents>();
            events.Press.Add(_ => hand.SlotPressed(slot));
            card.AddComponent<Animator>().Controller = Controllers.Shake();
            events.Drag.Add(_ => hand.Dragged());
            events.Release.Add(e => hand.SlotReleased(slot, e));
            Ui.Image(card, ObjectNames.Icon, null, 11, 14, 68, 56).PreserveAspect = true;
            var shade = Ui.Node(card, "Cooldown", 0, 0, 90, 96);
            // The price fills the card's cost band (x 9–81, y 73–88) with a little room all round, hovered or not.
            var price = Ui.Text(shade, ObjectNames.Price, "", 12, 73, 66, 14, 14, Ui.Ink);
            price.Bold = true;
            var overlay = Ui.Image(shade, ObjectNames.Overlay, "ui/cooldown", 0, 0, 90, 96);
            overlay.FillMethod = FillMethod.Vertical;
            overlay.FillAmount = 0f;
            Ui.Image(card, "Outline", "ui/slot_outline", 0, 0, 90, 96).GameObject.SetActive(false);
        }
        return bar;
    }

    /// <summary>
    /// Returns the inner picture, not the slot; BattleComforts finds the slot as the picture's
    /// parent, so the picture must stay its direct child.
    /// </summary>
    static Image Shovel(GameObject hud, PlayerHand hand)
    {
        var slot = Ui.Image(hud, ObjectNames.ShovelSlot, "ui/shovel_slot", 662, 4, 96, 96, takesPointer: true).GameObject;
        slot.AddComponent<Button>();
        var events = slot.AddComponent<PointerEvents>();
        events.Press.Add(_ => hand.ShovelPressed());
        events.Drag.Add(_ => hand.Dragged());
        events.Release.Add(hand.ShovelReleased);
        return Ui.Image(slot, "Shovel", "ui/shovel", 8, 8, 80, 80);
    }

    /// <summary>
    /// The level's progress. The slider's value is the share of zombies still to come, so the bar is drawn
    /// right to left: the part still to come is the dark groove at the right, and the orange of what has
    /// come grows from the left as the level goes on, the zombie head at the front.
    /// </summary>
    static Slider ZombieSlider(GameObject hud)
    {
        var root = Ui.Node(hud, "Zombie Slider", 440, 670, 400, 28);
        Ui.Image(root, "Background", "ui/slider_fill", 0, 0, 400, 28);
        var fill = Ui.Image(root, "Fill", "ui/slider_bg", 0, 0, 400, 28);
        fill.FillMethod = FillMethod.Horizontal;
        var head = Ui.Image(root, "Head", "ui/slider_head", -20, -6, 40, 40);
        var slider = root.AddComponent<Slider>();
        slider.Direction = SliderDirection.RightToLeft;
        slider.FillImage = fill;
        slider.HandleRect = head.RectTransform;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>
    /// Made hidden and handed to the spawner as fightFX; it is built like the wave banners, with an
    /// animation and HideSelf on the same object.
    /// </summary>
    static GameObject FightBanner(GameObject hud)
    {
        var banner = Ui.Image(hud, "Fight Banner", "effects/fight_banner", 380, 250, 520, 160).GameObject;
        var word = Ui.Label(banner, "Word", "Here they come!", "Chúng đến rồi!", 90, 45, 340, 70, 40, Ui.Cream);
        word.Bold = true;
        word.Outline = Ui.Ink;
        banner.AddComponent<Animator>().Controller = Controllers.Banner(1.8f);
        banner.AddComponent<HideSelf>();
        banner.SetActive(false);
        return banner;
    }

    static GameObject PausePanel(GameObject dialogs, PlayerPause player)
    {
        var panel = SceneCommon.Dialog(dialogs, "Pause Panel", "ui/panel_small", 420, 470);
        var area = SceneCommon.PanelArea(panel, 420, 470);
        Ui.Label(area, "Title", "Paused", "Tạm dừng", 40, 42, 340, 48, 38, Color.FromRgb(0xb0301c)).Bold = true;
        Ui.TextButton(area, "Resume", "ui/button_green", "Resume", "Tiếp tục", 70, 100, 280, 62, player.Resume).FocusFirst = true;
        // Playing again from the start, as leaving, asks first.
        Ui.TextButton(area, "Restart", "ui/button", "Restart level", "Chơi lại màn này", 70, 176, 280, 62, player.AskToRestart);
        Ui.TextButton(area, "Settings Button", "ui/button", "Settings", "Cài đặt", 70, 252, 280, 62, player.OpenSettings);
        // Leaving a running battle asks first.
        Ui.TextButton(area, "Menu", "ui/button", "Menu", "Menu", 70, 328, 280, 62, player.AskToLeave);
        Ui.ForDevice(area, "Keys", ControlTexts.PauseKeys, 30, 396, 360, 30, 19, Ui.Ink);
        return panel;
    }

    static GameObject GiftOffer(GameObject dialogs, Func<GameManager> manager, BattleHold hold)
    {
        var panel = SceneCommon.Dialog(dialogs, "Gift Offer", "ui/panel", 600, 400);
        var area = SceneCommon.PanelArea(panel, 600, 400);
        Ui.Keyed(area, "Title", "GIFT BOX", "GIFT BOX", 50, 40, 500, 60, 40, Color.FromRgb(0xb0301c)).Bold = true;
        Ui.Image(area, "Gift", "ui/icon_gift", 268, 100, 64, 64);
        Ui.Label(area, "Offer", "Watch a short video to get 200 rice flower.", "Xem một video ngắn để nhận 200 bông lúa.",
            50, 170, 500, 80, 28).Wrap = true;
        Ui.TextButton(area, "Watch", "ui/button_green", "Watch", "Xem", 60, 270, 230, 76, hold.Watch, () => manager().OkShowReward());
        Ui.TextButton(area, "Later", "ui/button", "Later", "Để sau", 310, 270, 230, 76, () => panel.SetActive(false)).Cancel = true;
        return panel;
    }

    /// <summary>The gift's message panel; its message text is child 1 of its child 1, where the battle looks for it.</summary>
    static GameObject GiftMessage(GameObject dialogs)
    {
        var panel = Ui.Stretched(dialogs, "Gift Message");
        Ui.Dim(panel, "Dim");
        var frame = Ui.Image(panel, "Panel", "ui/panel_small", 430, 240, 420, 240).GameObject;
        Ui.Keyed(frame, "Title", "GIFT BOX", "GIFT BOX", 30, 26, 360, 44, 34, Color.FromRgb(0xb0301c)).Bold = true;
        Ui.Text(frame, "Message", "", 40, 70, 340, 88, 26).Wrap = true;
        Ui.TextButton(frame, "Close", "ui/button_green", "OK", "OK", 125, 160, 170, 52, () => panel.SetActive(false)).Cancel = true;
        panel.SetActive(false);
        return panel;
    }
}
