using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Makes a component class into one instance that is made on first use and outlives scene changes.
/// Once any object of the class is destroyed the game counts as quitting and <see cref="Instance"/> gives none.
/// </summary>
public class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? instance;
    static readonly object deadLock = new();
    static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (deadLock)
            {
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
    }

    static Singleton() => GamePlatform.RegisterSingleInstance(ForgetRun);

    /// <summary>A new run of the game begins with no instance and not quitting.</summary>
    static void ForgetRun()
    {
        instance = null;
        applicationIsQuitting = false;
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

    protected override void OnDestroyed() => applicationIsQuitting = true;
}
