using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>
/// One run of the game in a headless world: recording audio, preferences in memory, a fixed local
/// date, the device language, a fake host and rewarded video, and the six scenes of the build order.
/// Each scene is built by what a test puts into <see cref="Scenes"/> and is empty otherwise.
/// Making one attaches its world to the game, which starts a new run.
/// </summary>
public sealed class TestGame
{
    public static readonly string[] SceneNames = { "Loading", "Menu", "Select Level", "Select Plant", "Battle", "Thank" };

    public static readonly string[] SortingLayerNames =
    {
        SortingLayerManager.plantTop, SortingLayerManager.zombieTop,
        SortingLayerManager.plantMidTop, SortingLayerManager.zombieMidTop,
        SortingLayerManager.plantMid, SortingLayerManager.zombieMid,
        SortingLayerManager.plantMidBottom, SortingLayerManager.zombieMidBottom,
        SortingLayerManager.plantBottom, SortingLayerManager.zombieBottom,
    };

    public static readonly AudioClip Hit = new("hit");
    public static readonly AudioClip Click = new("click");
    public static readonly AudioClip PlantSound = new("plant");
    public static readonly AudioClip Select = new("select");
    public static readonly AudioClip Music = new("music");

    public TestGame(string language = "en", DateTime? today = null, MemoryPreferenceStorage? storage = null,
        FakeHost? host = null, FakeRewardedVideo? video = null)
    {
        Language = language;
        Storage = storage ?? new MemoryPreferenceStorage();
        Clock = new FixedClock(today ?? new DateTime(2025, 3, 5, 10, 0, 0));
        Sound = new RecordingAudioBackend();
        Host = host ?? new FakeHost();
        Video = video ?? new FakeRewardedVideo();
        World = new World(new WorldSettings
        {
            SortingLayers = SortingLayerNames,
            Audio = Sound,
            PreferenceStorage = Storage,
            Clock = Clock,
            LanguageOverride = language,
            Seed = 1,
        });
        for (var i = 0; i < SceneNames.Length; i++)
        {
            var index = i;
            World.Scenes.Register(i, SceneNames[i], w =>
            {
                if (Scenes.TryGetValue(index, out var build)) build(w);
            });
        }
        GamePlatform.Attach(World, Host, Video);
    }

    public string Language { get; }
    public World World { get; }
    public MemoryPreferenceStorage Storage { get; }
    public FixedClock Clock { get; }
    public RecordingAudioBackend Sound { get; }
    public FakeHost Host { get; }
    public FakeRewardedVideo Video { get; }

    /// <summary>Builders by scene number; a scene without one loads empty.</summary>
    public Dictionary<int, Action<World>> Scenes { get; } = new();

    public PreferenceStore Preferences => World.Preferences;

    /// <summary>Effects played so far, by clip name.</summary>
    public IReadOnlyList<string> OneShots => Sound.OneShots;

    /// <summary>Asks for a scene and steps once, which loads it and runs its first frame.</summary>
    public void Load(int scene)
    {
        World.LoadScene(scene);
        World.Step();
    }

    public void Step(int steps = 1) => World.Step(steps);

    /// <summary>Ends this run (everything destroyed, preferences written) and starts the game again on the same device.</summary>
    public TestGame Restart(string? language = null, DateTime? today = null, FakeRewardedVideo? video = null)
    {
        World.Shutdown();
        return new TestGame(language ?? Language, today ?? Clock.Now, Storage, Host, video ?? new FakeRewardedVideo());
    }

    /// <summary>An audio manager as a scene holds it: one object with the effect source, the music source
    /// (which starts by itself and loops) and the four shared clips.</summary>
    public static AudioManager AddAudioManager(World world, string name = "Audio Manager")
    {
        var go = world.CreateObject(name);
        var manager = go.AddComponent<AudioManager>();
        manager.soundEffect = go.AddComponent<AudioSource>();
        var music = go.AddComponent<AudioSource>();
        music.Clip = Music;
        music.Loop = true;
        music.PlayOnEnable = true;
        manager.musicBackground = music;
        manager.hitSoundEffect = Hit;
        manager.clickSoundEffect = Click;
        manager.plantSoundEffect = PlantSound;
        manager.selectSoundEffect = Select;
        return manager;
    }

    /// <summary>An advertisement manager placed in a scene.</summary>
    public static AdvertisementManager AddAdvertisementManager(World world, string name = "Advertisement Manager") =>
        world.CreateObject(name).AddComponent<AdvertisementManager>();
}
