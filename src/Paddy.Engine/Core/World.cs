namespace Paddy.Engine;

/// <summary>
/// The headless runtime: scene objects, scenes, game time and routines, physics, pointer routing and
/// the keyboard's focus, audio, preferences and system services. The desktop layer steps it and draws what it holds.
/// </summary>
public sealed partial class World
{
    readonly List<GameObject> live = new();
    readonly List<GameObject> unborn = new();
    readonly FrameList frames = new();
    readonly List<Component> startQueue = new();
    readonly List<GameObject> doomed = new();
    long nextId;

    // NOTE: the one ambient pointer of the engine. The game's single instances are reached through a
    // static Instance, which has no world of its own to ask; it reads the run of the world stepped (or
    // made current) last on this thread, so that worlds on other threads (tests run side by side) never
    // meet. A world only made, as a scratch world to look at a template, does not take it.
    [ThreadStatic] static World? current;

    public World(WorldSettings? settings = null)
    {
        Settings = settings ?? new WorldSettings();
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Operations = new OperationTable();
        Physics = new PhysicsWorld();
        SortingLayers = new SortingLayers(Settings.SortingLayers);
        Pool = new ObjectPool(this);
        Render = new RenderList();
        Ui = new UiRoots();
        Pointer = new PointerRouter(this);
        Focus = new FocusRouter(this);
        Input = new InputEntry(this);
        Audio = new AudioSystem(Settings.Audio ?? new SilentAudioBackend());
        Preferences = new PreferenceStore(Settings.PreferenceStorage ?? new MemoryPreferenceStorage());
        Documents = Settings.Documents ?? new MemoryDocumentStorage();
        Services = Settings.Services ?? new SystemServices(Settings.LanguageOverride, Settings.Clock ?? new SystemClock());
        MainThread = new MainThreadQueue();
        Scenes = new SceneRegistry();
        Random = new WorldRandom(Settings.Seed ?? Environment.TickCount);
    }

    /// <summary>The world stepped or made current last on this thread, or null: where static single-instance look-ups go.</summary>
    public static World? Current => current;

    /// <summary>Makes this the world that <see cref="Current"/> gives on this thread; each step does it too.</summary>
    public void MakeCurrent() => current = this;

    public WorldSettings Settings { get; }
    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public OperationTable Operations { get; }
    public PhysicsWorld Physics { get; }
    public SortingLayers SortingLayers { get; }
    public ObjectPool Pool { get; }
    public RenderList Render { get; }
    public UiRoots Ui { get; }
    public PointerRouter Pointer { get; }
    public FocusRouter Focus { get; }
    public InputEntry Input { get; }
    public AudioSystem Audio { get; }
    public PreferenceStore Preferences { get; }
    public IDocumentStorage Documents { get; }
    public ISystemServices Services { get; }
    public MainThreadQueue MainThread { get; }
    public SceneRegistry Scenes { get; }
    public WorldRandom Random { get; }

    /// <summary>The services of this run of the game: host, rewarded video and single instances.</summary>
    public RunServices Run { get; } = new();

    /// <summary>The camera through which screen points become world points.</summary>
    public Camera? MainCamera { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host loop stops stepping.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => live;

    /// <summary>Makes a new object. It joins the live world (and its hooks run) at the end of the current phase,
    /// or at once through <see cref="Realize"/>.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name, ++nextId);
        if (parent != null) go.Transform.SetParent(parent.Transform);
        if (parent is { IsLive: true })
        {
            go.IsLive = true;
            live.Add(go);
        }
        else unborn.Add(go);
        return go;
    }

    /// <summary>Brings a newly made object and its children into the live world now, running their
    /// creation and enable hooks instead of waiting for the end of the phase.</summary>
    public void Realize(GameObject go)
    {
        if (go.IsLive || go.IsDestroyed) return;
        var root = go;
        while (root.Transform.Parent is { } p && !p.GameObject.IsLive) root = p.GameObject;
        // It stays in the list of those still to join, which passes over live objects.
        MarkLive(root);
        if (root.ActiveInHierarchy) Activate(root);
    }

    /// <summary>Keeps the object's root when another scene loads.</summary>
    public void KeepAcrossScenes(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        root.SurvivesSceneLoads = true;
    }

    /// <summary>Destroys the object and its children. They count as absent at once; removal completes at the end of the step.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        if (!go.IsLive)
        {
            // Destroying something not yet added cancels the add: the list of those still to join passes over it.
            go.Transform.DetachFromParent();
            MarkDestroyed(go);
            return;
        }
        if (go.ActiveInHierarchy) Deactivate(go);
        MarkDestroyed(go);
        doomed.Add(go);
    }

    /// <summary>The first active component of type T among the live objects, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in live)
        {
            if (!go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public GameObject? FindObject(string name)
    {
        foreach (var go in live)
            if (!go.IsDestroyed && go.Name == name) return go;
        return null;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Destroys everything and writes the preferences: the end of a run of the game.</summary>
    public void Shutdown()
    {
        foreach (var go in live.ToArray())
            if (go.Transform.Parent == null) Destroy(go);
        foreach (var go in unborn.ToArray()) Destroy(go);
        RemoveDoomed();
        Preferences.Flush();
    }
}
