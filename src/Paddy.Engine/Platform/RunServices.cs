namespace Paddy.Engine;

/// <summary>
/// The services of one run of the game, carried by its world: the host application's activity, the
/// advertising client's rewarded video, and the run's single instances (one object of each type, made
/// and registered by the game). A new world is a new run: nothing another run registered is seen here.
/// </summary>
public sealed class RunServices
{
    readonly Dictionary<Type, object> singles = new();

    public IHostActivity Host { get; set; } = new AbsentHost();

    /// <summary>The rewarded video as the game sees it (its events come in through the world's input entry), or null when there is none.</summary>
    public IRewardedVideo? RewardedVideo { get; set; }

    /// <summary>The run's registered object of type <typeparamref name="T"/>, or null.</summary>
    public T? Single<T>() where T : class => singles.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Registers the run's object of type <typeparamref name="T"/>; null forgets it.</summary>
    public void Register<T>(T? value) where T : class
    {
        if (value == null) singles.Remove(typeof(T));
        else singles[typeof(T)] = value;
    }

    /// <summary>The run's object of type <typeparamref name="T"/>, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (Single<T>() is { } found) return found;
        var made = new T();
        singles[typeof(T)] = made;
        return made;
    }
}
