namespace Paddy.Engine.Tests;

/// <summary>Runs a test's action inside the frame-update phase, so the test can act as game code does.</summary>
sealed class Updater : Component
{
    public Action<Updater>? Each { get; set; }

    protected internal override void OnFrame() => Each?.Invoke(this);

    /// <summary>Runs the action once, on the next frame update.</summary>
    public void Once(Action<Updater> action)
    {
        Each = u =>
        {
            u.Each = null;
            action(u);
        };
    }
}
