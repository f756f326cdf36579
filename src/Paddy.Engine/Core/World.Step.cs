namespace Paddy.Engine;

public sealed partial class World
{
    int? pendingSceneIndex;

    /// <summary>Build number of the scene loaded last, or -1 before the first.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => ActiveSceneIndex < 0 ? "" : Scenes.Get(ActiveSceneIndex).Name;

    /// <summary>Asks for a scene by build number; it loads at the start of the next step.</summary>
    public void LoadScene(int buildIndex)
    {
        Scenes.Get(buildIndex);
        pendingSceneIndex = buildIndex;
    }

    /// <summary>Asks for a scene by name; it loads at the start of the next step.</summary>
    public void LoadScene(string name) => pendingSceneIndex = Scenes.Get(name).BuildIndex;

    /// <summary>
    /// One fixed step: time advances, a requested scene loads, then in order the posted input commands,
    /// the main-thread queue, first-frame calls, pointer events, frame updates, routines, trigger contacts,
    /// removal of destroyed objects and the focus settling on what can still be reached; objects made
    /// during a phase join between phases. Preferences written during the step reach storage at its end.
    /// </summary>
    public void Step()
    {
        current = this;
        Time.Advance();
        if (pendingSceneIndex is { } scene)
        {
            pendingSceneIndex = null;
            SwitchScene(scene);
        }
        Input.BeginStep();
        MainThread.Drain();
        ApplyPending();
        RunFirstFrames();
        ApplyPending();
        Pointer.Dispatch();
        ApplyPending();
        RunFrames();
        ApplyPending();
        Routines.Resume();
        ApplyPending();
        Physics.UpdateContacts();
        ApplyPending();
        RemoveDoomed();
        Focus.Settle();
        Preferences.FlushIfDirty();
    }

    /// <summary>Runs <paramref name="steps"/> steps.</summary>
    public void Step(int steps)
    {
        for (var i = 0; i < steps; i++) Step();
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of unscaled simulation time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / GameTime.StepSeconds - 1e-9));

    void SwitchScene(int buildIndex)
    {
        foreach (var go in live.ToArray())
            if (go.Transform.Parent == null && !go.SurvivesSceneLoads) Destroy(go);
        foreach (var go in unborn.ToArray())
            if (go.Transform.Parent == null && !go.SurvivesSceneLoads) Destroy(go);
        RemoveDoomed();
        ActiveSceneIndex = buildIndex;
        Scenes.Get(buildIndex).Build(this);
        ApplyPending();
    }
}
