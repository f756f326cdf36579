using System.Numerics;
using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Content.Tests;

/// <summary>
/// One run of the real game in a headless world, with recorded sound and preferences in memory that a
/// <see cref="Restart"/> keeps, as a device keeps its files. Input goes in as the desktop sends it:
/// pointer events by reference pixels, keys and gamepad buttons as commands through the world's input entry.
/// </summary>
sealed class ContentRun
{
    public ContentRun(string language = "en", MemoryPreferenceStorage? storage = null, int seed = 7, IRewardedVideo? video = null,
        IDocumentStorage? documents = null)
    {
        Language = language;
        Storage = storage ?? new MemoryPreferenceStorage();
        Sound = new RecordingAudioBackend();
        World = new World(GameContent.Settings(new WorldSettings
        {
            Audio = Sound,
            PreferenceStorage = Storage,
            Documents = documents,
            LanguageOverride = language,
            Seed = seed,
            Clock = new FixedClock(new DateTime(2025, 6, 1, 9, 0, 0)),
        }));
        GamePlatform.Attach(World, rewardedVideo: video);
        GameContent.Install(World);
        Load(GameContent.LoadingScene);
    }

    public string Language { get; }
    public MemoryPreferenceStorage Storage { get; }
    public RecordingAudioBackend Sound { get; }
    public World World { get; }
    public GameManager Manager => GameManager.Instance;

    /// <summary>The game started again on the same device.</summary>
    public ContentRun Restart(string? language = null)
    {
        World.Shutdown();
        return new ContentRun(language ?? Language, Storage);
    }

    public void Load(int scene)
    {
        World.LoadScene(scene);
        World.Step();
    }

    /// <summary>A battle of the level with the first five plant kinds in the bar: rice 50, bamboo 100, carrot 50, mushroom 25, lotus 125.</summary>
    public ContentRun Battle(int level = 0)
    {
        DataManager.Instance!.currentLevel = level;
        DataManager.Instance.SelectPlantDone(Enumerable.Range(0, Config.defaultPlantCount).ToArray());
        Load(GameContent.BattleScene);
        return this;
    }

    public void Step(int steps = 1) => World.Step(steps);

    /// <summary>Steps while a dialog that has just taken the focus still ignores the keys.</summary>
    public void Settle() => Step(FocusRouter.SettleSteps);

    /// <summary>Steps until the battle's first zombie is out (the first wave has begun), and one step more.</summary>
    public void StepToFirstWave()
    {
        for (var i = 0; i < 60 * 120 && ObjectSpawn.Instance.zombieLeft == ObjectSpawn.Instance.totalZombie; i++) Step();
        Assert.True(ObjectSpawn.Instance.zombieLeft < ObjectSpawn.Instance.totalZombie, "the first wave never came");
        Step();
    }

    public GameObject Object(string name) => World.FindObject(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public Vector2 Centre(string name) => Object(name).GetComponent<RectTransform>()!.DrawRect.Center;

    /// <summary>The screen point over the centre of a field cell (column from the left, row from the bottom).</summary>
    public Vector2 Cell(int column, int row) => World.MainCamera!.WorldToScreen(Manager.Origin.Position + new Vector3(column + 0.5f, row + 0.5f, 0f));

    public void Tap(Vector2 at) => World.Tap(at);

    public void Tap(string name) => Tap(Centre(name));

    public void Drag(Vector2 from, Vector2 to) => World.Drag(from, to);

    /// <summary>The mouse moved with its button up.</summary>
    public void Hover(Vector2 at)
    {
        World.Input.Move(at);
        Step();
    }

    public void Key(BattleKey key) => Press(key, InputDevice.Keyboard);

    public void Keys(params BattleKey[] keys)
    {
        foreach (var key in keys) Key(key);
    }

    public void Pad(BattleKey key) => Press(key, InputDevice.Gamepad);

    void Press(BattleKey key, InputDevice device)
    {
        World.Input.Post(device == InputDevice.Gamepad ? GamePlatform.PadCommand : GamePlatform.KeyCommand, (int)key);
        Step();
    }

    /// <summary>The name of what has the keys' focus, or null while none is shown.</summary>
    public string? Focused => World.Focus.Focused?.Name;

    public bool Shown(string name) => World.FindObject(name) is { ActiveInHierarchy: true };
}
