using System.Numerics;
using Paddy.Engine;
using Paddy.Tests;

namespace Paddy.Game.Tests;

/// <summary>What a <see cref="BattleFixture"/> is made with; every value has a small default.</summary>
public sealed class BattleSetup
{
    public PlantStorageList Plants { get; init; } = BattleFixture.DefaultPlants();

    /// <summary>The plant kind of each bar slot, handed over as the plant-selection screen would.</summary>
    public int[] Slots { get; init; } = { 0, 1, 2, 3, 4 };

    /// <summary>The progress store's current level when the battle starts.</summary>
    public int Level { get; init; }

    /// <summary>Stored "Level" and "Plant" before the battle; absent keys when null.</summary>
    public int? UnlockLevel { get; init; }
    public int? UnlockPlant { get; init; }

    public int FloorWidth { get; init; } = 9;
    public int FloorHeight { get; init; } = 5;
    public Vector2 FloorSize { get; init; } = new(9f, 5f);
    public Vector2 FloorCenter { get; init; } = Vector2.Zero;

    /// <summary>Places an advertisement manager in the first scene, as the game does.</summary>
    public bool AdvertisementManager { get; init; }

    /// <summary>Adds objects to the battle scene after the standard ones, each time it is built.</summary>
    public Action<World>? AddToBattle { get; init; }

    public string Language { get; init; } = "en";
    public DateTime? Today { get; init; }
    public MemoryPreferenceStorage? Storage { get; init; }
    public FakeHost? Host { get; init; }
    public FakeRewardedVideo? Video { get; init; }
}

/// <summary>
/// A started battle in a tiny scene. Scene 0 holds the audio manager (and, when asked, the
/// advertisement manager) and survives into the battle, scene 4: a camera at the origin (100 pixels
/// a unit), a floor box on <see cref="FloorLayer"/> with its pointer handler, the preview, a canvas
/// with the five-slot plant bar laid out as the HUD expects, the shovel button, the rice-flower
/// counter with its animator, the zombie slider, the end dialogs and the two gift panels, then the
/// HUD and the battle manager. After construction the battle's first frame has run.
/// </summary>
public sealed class BattleFixture
{
    public const int FloorLayer = 8;
    public const int BattleScene = 4;
    public const float SlotSize = 100f;
    public const float SlotPitch = 110f;

    public static readonly AudioClip LoserClip = new("loser");
    public static readonly AudioClip WinnerClip = new("winner");
    public static readonly AudioClip ShovelClip = new("shovel");
    public static readonly AudioClip BuzzerClip = new("buzzer");
    public static readonly AudioClip TransitionClip = new("transition");
    public static readonly Sprite ShovelPreview = new("shovel preview", 80, 80);

    readonly BattleSetup setup;

    public BattleFixture(BattleSetup? setup = null)
    {
        this.setup = setup ??= new BattleSetup();
        Game = new TestGame(setup.Language, setup.Today, setup.Storage, setup.Host, setup.Video);
        Game.Scenes[0] = w =>
        {
            Audio = TestGame.AddAudioManager(w);
            if (setup.AdvertisementManager) Advertisement = TestGame.AddAdvertisementManager(w);
        };
        Game.Scenes[BattleScene] = BuildBattle;
        Game.Load(0);
        if (setup.UnlockLevel is { } level) Game.Preferences.SetInt(Config.levelDataName, level);
        if (setup.UnlockPlant is { } plant) Game.Preferences.SetInt(Config.plantDataName, plant);
        var data = DataManager.Instance!;
        data.currentLevel = setup.Level;
        data.SelectPlantDone(setup.Slots);
        Game.Load(BattleScene);
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public PlantStorageList Plants => setup.Plants;
    public AudioManager Audio { get; private set; } = null!;
    public AdvertisementManager? Advertisement { get; private set; }

    public GameManager Manager { get; private set; } = null!;
    public GameUI Ui { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public BoxCollider Floor { get; private set; } = null!;
    public GameObject Preview { get; private set; } = null!;
    public SpriteRenderer PreviewRenderer { get; private set; } = null!;
    public Transform FinalPosition { get; private set; } = null!;
    public GameObject PlantBar { get; private set; } = null!;
    public GameObject[] Slots { get; private set; } = Array.Empty<GameObject>();
    public Image[] Icons { get; private set; } = Array.Empty<Image>();
    public Image[] Overlays { get; private set; } = Array.Empty<Image>();
    public Text[] Prices { get; private set; } = Array.Empty<Text>();
    public Image ShovelButton { get; private set; } = null!;
    public Text RiceText { get; private set; } = null!;
    public Animator RiceAnimator { get; private set; } = null!;
    public Slider ZombieSlider { get; private set; } = null!;
    public GameObject LoserPanel { get; private set; } = null!;
    public GameObject WinnerPanel { get; private set; } = null!;
    public GameObject VictoryPanel { get; private set; } = null!;
    public GameObject PanelReward { get; private set; } = null!;
    public GameObject PanelNoReward { get; private set; } = null!;
    public Text NoRewardText { get; private set; } = null!;

    public IReadOnlyList<string> OneShots => Game.OneShots;
    public PreferenceStore Preferences => Game.Preferences;

    /// <summary>Seven kinds: prices 100, 50, 50, 25, 175, 75, 125; cooldowns 1, 2, 5, 1, 3, 1, 1 s; kinds 5 and 6 open at levels 5 and 8.</summary>
    public static PlantStorageList DefaultPlants() => new()
    {
        plant = new[]
        {
            Kind("sprout", 100, 1), Kind("rice", 50, 2), Kind("wall", 50, 5), Kind("mine", 25, 1),
            Kind("cannon", 175, 3), Kind("frost", 75, 1, 5), Kind("fire", 125, 1, 8),
        },
    };

    /// <summary>A plant kind whose template is a tagged object with a sprite and nothing else.</summary>
    public static Plant Kind(string name, int price, int cooldown, int unlockLevel = 0) => new()
    {
        cooldown = cooldown,
        unlockLevel = unlockLevel,
        consumePrice = price,
        template = new Template(name, go =>
        {
            go.Tag = TagManager.plant;
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(name, 90, 90);
        }),
        selectIcon = new Sprite(name + " icon", 80, 80),
        previewImage = new Sprite(name + " preview", 90, 90),
        selectButtonLock = new Sprite(name + " locked", 100, 120),
        selectButtonUnlock = new Sprite(name + " open", 100, 120),
    };

    public void Step(int steps = 1) => World.Step(steps);

    /// <summary>Loads the battle scene again (a new HUD and manager); the audio manager and the progress store stay.</summary>
    public void Reload() => Game.Load(BattleScene);

    /// <summary>World centre of a grid cell.</summary>
    public Vector3 CellCentre(int column, int row)
    {
        var origin = setup.FloorCenter - setup.FloorSize * 0.5f;
        var cell = new Vector2(setup.FloorSize.X / setup.FloorWidth, setup.FloorSize.Y / setup.FloorHeight);
        return new Vector3(origin.X + cell.X * (column + 0.5f), origin.Y + cell.Y * (row + 0.5f), 0f);
    }

    /// <summary>The screen point (reference pixels) over a world point, through the fixture's camera.</summary>
    public static Vector2 ScreenOf(Vector3 world) =>
        new(Camera.ReferenceWidth / 2f + world.X * Sprite.PixelsPerUnit, Camera.ReferenceHeight / 2f - world.Y * Sprite.PixelsPerUnit);

    public Vector2 CellScreen(int column, int row) => ScreenOf(CellCentre(column, row));

    public static Vector2 SlotScreen(int slot) => new(slot * SlotPitch + SlotSize / 2f, SlotSize / 2f);

    public static Vector2 ShovelScreen => new(5 * SlotPitch + SlotSize / 2f, SlotSize / 2f);

    /// <summary>Bottom-right corner of the screen: over no floor and no UI.</summary>
    public static Vector2 OffFloorScreen => new(1270f, 710f);

    public void Drag(Vector2 from, Vector2 to) => World.Drag(from, to);

    public void Tap(Vector2 at) => World.Tap(at);

    /// <summary>Takes the plant of a slot from the bar and lets it go over a cell, by pointer input.</summary>
    public void PlaceWithPointer(int slot, int column, int row) => Drag(SlotScreen(slot), CellScreen(column, row));

    void BuildBattle(World w)
    {
        var cameraObject = w.CreateObject("Main Camera");
        Camera = cameraObject.AddComponent<Camera>();

        var floor = w.CreateObject("Floor");
        floor.Layer = FloorLayer;
        floor.Position = new Vector3(setup.FloorCenter, 0f);
        Floor = floor.AddComponent<BoxCollider>();
        Floor.Size = setup.FloorSize;
        var floorInput = floor.AddComponent<FloorInteractive>();
        floorInput.floorLayer = LayerMask.Of(FloorLayer);
        floorInput.raycastDistance = 10f;

        Preview = w.CreateObject("Preview");
        PreviewRenderer = Preview.AddComponent<SpriteRenderer>();
        Preview.SetActive(false);
        FinalPosition = w.CreateObject("Rice Counter Point").Transform;
        FinalPosition.Position = new Vector3(-5.5f, 3.2f, 0f);

        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        PlantBar = w.CreateObject("Plant Bar", canvas);
        PlantBar.AddComponent<RectTransform>().Place(0f, 0f, 5 * SlotPitch, SlotSize);
        BuildSlots(w);

        var shovel = w.CreateObject("Shovel Button", canvas);
        shovel.AddComponent<RectTransform>().Place(5 * SlotPitch, 0f, SlotSize, SlotSize);
        ShovelButton = shovel.AddComponent<Image>();
        var shovelInput = shovel.AddComponent<PointerEvents>();

        var counter = w.CreateObject("Rice Counter", canvas);
        counter.AddComponent<RectTransform>().Place(700f, 0f, 120f, 60f);
        RiceText = counter.AddComponent<Text>();
        RiceAnimator = counter.AddComponent<Animator>();
        RiceAnimator.Controller = new AnimatorController("rice counter")
            .Parameter(AnimatorHashString.buzzer, ParameterKind.Trigger)
            .State("Idle", new AnimationClip("counter idle", 1f, true));

        var slider = w.CreateObject("Zombie Progress", canvas);
        slider.AddComponent<RectTransform>().Place(900f, 680f, 300f, 30f);
        ZombieSlider = slider.AddComponent<Slider>();

        LoserPanel = Panel(w, canvas, "Loser Panel");
        WinnerPanel = Panel(w, canvas, "Winner Panel");
        VictoryPanel = Panel(w, canvas, "Victory Panel");
        PanelReward = Panel(w, canvas, "Gift Offer");
        PanelNoReward = Panel(w, canvas, "Gift Message");
        w.CreateObject("Title", PanelNoReward).AddComponent<Text>().Value = "GIFT BOX";
        var body = w.CreateObject("Body", PanelNoReward);
        w.CreateObject("Icon", body).AddComponent<Image>();
        NoRewardText = w.CreateObject("Message", body).AddComponent<Text>();
        NoRewardText.Value = "authored message";

        Ui = w.CreateObject("Game UI").AddComponent<GameUI>();
        Ui.shovelImage = ShovelButton;
        Ui.zombieSlider = ZombieSlider;
        Ui.riceFlowerText = RiceText;
        Ui.loserPanel = LoserPanel;
        Ui.winnerPanel = WinnerPanel;
        Ui.selectPanel = PlantBar;
        Ui.victoryPanel = VictoryPanel;
        Ui.transitionSFX = TransitionClip;
        Ui.plantList = setup.Plants;

        var manager = w.CreateObject("Game Manager").AddComponent<GameManager>();
        Wire(manager);
        Manager = manager;
        shovelInput.Press.Add(_ => manager.SelectShovel());
        shovelInput.Drag.Add(_ => manager.DragPreview());
        shovelInput.Release.Add(_ => manager.DeselectShovel());
        for (var s = 0; s < Slots.Length; s++)
        {
            var slot = s;
            var input = Slots[s].AddComponent<PointerEvents>();
            input.Press.Add(_ => manager.SelectPlant(slot));
            input.Drag.Add(_ => manager.DragPreview());
            input.Release.Add(_ => manager.DeselectPlant());
        }

        setup.AddToBattle?.Invoke(w);
    }

    /// <summary>Sets a battle manager's editor fields to this fixture's scene objects.</summary>
    public void Wire(GameManager manager)
    {
        manager.floorWidth = setup.FloorWidth;
        manager.floorHeight = setup.FloorHeight;
        manager.raycastDistance = 10f;
        manager.finalPosition = FinalPosition;
        manager.gameUI = Ui;
        manager.preview = Preview;
        manager.floorLayer = LayerMask.Of(FloorLayer);
        manager.shovelPreviewImage = ShovelPreview;
        manager.flowerTextAnimator = RiceAnimator;
        manager.floorCollider = Floor;
        manager.plantStorageList = setup.Plants;
        manager.panelReward = PanelReward;
        manager.panelNoReward = PanelNoReward;
        manager.loserSFX = LoserClip;
        manager.winnerSFX = WinnerClip;
        manager.shovelSFX = ShovelClip;
        manager.buzzerSFX = BuzzerClip;
    }

    // Each slot: child 0 the icon; child 1 a holder whose child 1 is the cooldown overlay (its child 0 is
    // a frame image that must not be taken for it); an inactive shadow text that must not count as a
    // price; then the price, the slot's one active text.
    void BuildSlots(World w)
    {
        var n = Config.defaultPlantCount;
        Slots = new GameObject[n];
        Icons = new Image[n];
        Overlays = new Image[n];
        Prices = new Text[n];
        for (var s = 0; s < n; s++)
        {
            var slot = w.CreateObject($"Slot {s}", PlantBar);
            slot.AddComponent<RectTransform>().Place(s * SlotPitch, 0f, SlotSize, SlotSize);
            slot.AddComponent<Image>();
            Icons[s] = w.CreateObject("Icon", slot).AddComponent<Image>();
            var holder = w.CreateObject("Cooldown", slot);
            w.CreateObject("Frame", holder).AddComponent<Image>();
            Overlays[s] = w.CreateObject("Overlay", holder).AddComponent<Image>();
            Overlays[s].FillMethod = FillMethod.Vertical;
            Overlays[s].FillAmount = 0f;
            var shadow = w.CreateObject("Price Shadow", slot);
            shadow.AddComponent<Text>().Value = "shadow";
            shadow.SetActive(false);
            Prices[s] = w.CreateObject("Price", slot).AddComponent<Text>();
            Slots[s] = slot;
        }
    }

    static GameObject Panel(World w, GameObject canvas, string name)
    {
        var panel = w.CreateObject(name, canvas);
        panel.AddComponent<RectTransform>().Place(340f, 160f, 600f, 400f);
        panel.SetActive(false);
        return panel;
    }
}
