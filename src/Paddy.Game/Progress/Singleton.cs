using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Makes a component class into one instance that is made on first use and outlives scene changes.
/// Once any object of the class is destroyed the game counts as quitting and <see cref="Instance"/> gives none.
/// What the class registers belongs to the running world's run, so a new world starts with no instance
/// and not quitting.
/// </summary>
public class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The run's registration of T.</summary>
    sealed class Registration
    {
        public T? instance;
        public bool applicationIsQuitting;
    }

    static Registration Registered => GamePlatform.World.Run.Service<Registration>();

    static T? instance
    {
        get => Registered.instance;
        set => Registered.instance = value;
    }

    static bool applicationIsQuitting
    {
        get => Registered.applicationIsQuitting;
        set => Registered.applicationIsQuitting = value;
    }

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            // Destroyed earlier in this step: its removal, which marks the game as quitting, comes only at the step's end.
            if (instance is not null && !IsAlive(instance))
            {
                applicationIsQuitting = true;
                return null;
            }
            if (!IsAlive(instance)) instance = GamePlatform.World.FindObjectOfType<T>();
            if (instance == null)
            {
                var world = GamePlatform.World;
                var go = world.CreateObject(typeof(T).Name);
                var made = go.AddComponent<T>();
                world.Realize(go);
                instance = made;
                world.KeepAcrossScenes(go);
            }
            return instance;
        }
    }

    protected override void OnCreated()
    {
        if (IsAlive(instance) && instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        instance = (T)this;
    }

    protected override void OnDestroyed() => World.Run.Service<Registration>().applicationIsQuitting = true;
}
