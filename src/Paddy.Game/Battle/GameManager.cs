using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Runs one battle: lays the grid over the floor, places and digs up plants, keeps the purse and the
/// slot cooldowns, pauses, and ends the battle in a win or a loss. One per battle scene.
/// </summary>
public partial class GameManager : Component
{
    internal static GameManager? instance { get => GamePlatform.Single<GameManager>(); set => GamePlatform.Register(value); }

    public int floorWidth;
    public int floorHeight;
    public float raycastDistance;
    public Transform finalPosition = null!;
    public GameUI gameUI = null!;
    public GameObject preview = null!;
    public int floorLayer;
    public Sprite shovelPreviewImage = null!;
    public Animator flowerTextAnimator = null!;
    public BoxCollider floorCollider = null!;
    public PlantStorageList plantStorageList = null!;

    /// <summary>Levels of the campaign being played; the last of them leads to the victory panel.</summary>
    public int levelCount = Config.defaultMaxLevel;
    public GameObject panelReward = null!;
    public GameObject panelNoReward = null!;
    public AudioClip loserSFX = null!;
    public AudioClip winnerSFX = null!;
    public AudioClip shovelSFX = null!;
    public AudioClip buzzerSFX = null!;
    public float cellWidth;
    public float cellHeight;
    Vector3 position;
    Transform origin = null!;
    RaycastHit hit;
    SpriteRenderer previewSprite = null!;
    bool pause;
    bool[] cooldown = Array.Empty<bool>();
    int currentLevel;
    int levelUnlocked;
    int plantUnlocked;
    int currentRiceFlower;
    int currentSelectPlant;
    int[] selectPlantIndex = Array.Empty<int>();
    Dictionary<int, GameObject> planted = new();

    public static GameManager Instance => IsAlive(instance) ? instance! : null!;

    public int CurrentRiceFlower => currentRiceFlower;
    public int CurrentSelectPlant => currentSelectPlant;
    public bool Pause => pause;
    public IReadOnlyList<bool> Cooldown => cooldown;
    public IReadOnlyDictionary<int, GameObject> Planted => planted;
    public IReadOnlyList<int> SelectPlantIndex => selectPlantIndex;
    public int CurrentLevel => currentLevel;
    public Transform Origin => origin;

    protected override void OnCreated()
    {
        if (IsAlive(instance))
        {
            World.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnFirstFrame()
    {
        Initialize();
        PlantSetup();
        FloorSetup();
    }

    void Initialize()
    {
        pause = false;
        var data = DataManager.Instance!;
        currentLevel = data.currentLevel;
        levelUnlocked = data.UnlockLevel;
        plantUnlocked = data.UnlockPlant;
        selectPlantIndex = data.plantIndex!;
        previewSprite = preview.GetComponent<SpriteRenderer>()!;
    }

    void PlantSetup()
    {
        currentRiceFlower = Config.defaultRiceFlower;
        gameUI.UpdateRiceFlowerText(currentRiceFlower);
        cooldown = new bool[Config.defaultPlantCount];
        planted = new Dictionary<int, GameObject>();
        currentSelectPlant = selectPlantIndex.Length;
    }

    void FloorSetup()
    {
        var size = floorCollider.Size;
        cellWidth = size.X / floorWidth;
        cellHeight = size.Y / floorHeight;
        origin = World.CreateObject("Floor Origin").Transform;
        var center = floorCollider.Bounds.Center;
        origin.Position = new Vector3(center.X + size.X * -0.5f, center.Y + size.Y * -0.5f, 0f);
    }

    /// <summary>Places the chosen plant on the cell under the point, if the cell is free.</summary>
    public void OnPointerClick(Vector3 mousePosition)
    {
        var p = mousePosition - origin.Position;
        var cell = CellCalculate(p);
        if (planted.ContainsKey(cell)) return;
        if (currentSelectPlant >= selectPlantIndex.Length) return;
        position = PositionCalculate(p);
        CreatePlant(position, cell);
    }

    void CreatePlant(Vector3 at, int cell)
    {
        var record = plantStorageList.plant[selectPlantIndex[currentSelectPlant]];
        var plant = World.Pool.Spawn(record.template, at);
        plant.GetComponent<SpriteRenderer>()!.SortingLayerName = PlantLayerCalculate(cell);
        planted.Add(cell, plant);
        cooldown[currentSelectPlant] = true;
        currentRiceFlower -= record.consumePrice;
        gameUI.PlantCooldown(currentSelectPlant, record.cooldown);
        gameUI.UpdateRiceFlowerText(currentRiceFlower);
        currentSelectPlant = selectPlantIndex.Length;
        AudioManager.Instance.PlayPlantSound();
    }

    string PlantLayerCalculate(int cell) => (cell / floorWidth) switch
    {
        0 => SortingLayerManager.plantBottom,
        1 => SortingLayerManager.plantMidBottom,
        2 => SortingLayerManager.plantMid,
        3 => SortingLayerManager.plantMidTop,
        4 => SortingLayerManager.plantTop,
        _ => SortingLayers.Default,
    };

    /// <summary>The cell number of a point in grid coordinates.</summary>
    internal int CellCalculate(Vector3 mousePosition)
    {
        // The floor's box counts its far edges as inside: a point on them is in the last column or row,
        // not one past it (which would name the first cell of the next row).
        var column = Math.Min(Math.Abs((int)MathF.Truncate(mousePosition.X / cellWidth)), floorWidth - 1);
        var row = Math.Min(Math.Abs((int)MathF.Truncate(mousePosition.Y / cellHeight)), floorHeight - 1);
        return column + row * floorWidth;
    }

    /// <summary>The world centre of the cell under a point in grid coordinates.</summary>
    internal Vector3 PositionCalculate(Vector3 mousePosition)
    {
        var x = cellWidth * 0.5f + cellWidth * MathF.Min(MathF.Truncate(mousePosition.X / cellWidth), floorWidth - 1);
        var y = cellHeight * 0.5f + cellHeight * MathF.Min(MathF.Truncate(mousePosition.Y / cellHeight), floorHeight - 1);
        return new Vector3(x, y, 0f) + origin.Position;
    }

    public void PlantCooldownDone(int index) => cooldown[index] = false;
}
