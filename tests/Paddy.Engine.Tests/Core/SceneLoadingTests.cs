/*
 * Checks when a requested scene change happens and which objects live through it. TwoScenes
 * registers two scenes that log their own building, loads the first, steps once to make it live
 * and clears the log, so the tests see only what follows. LoadScene checks its argument at once
 * but leaves the change to the next step.
 */
namespace Paddy.Engine.Tests;

public class SceneLoadingTests
{
    readonly List<string> log = new();

    World TwoScenes()
    {
        var world = new World(new WorldSettings { Seed = 1 });
        world.Scenes.Register(0, "First", w =>
        {
            log.Add("build First");
            w.CreateObject("plain").Attach(new Probe(log, "plain"));
            var kept = w.CreateObject("kept");
            kept.Attach(new Probe(log, "kept"));
            // The request is made for the child, yet its parent must survive too, so keeping
            // applies to the whole tree.
            w.KeepAcrossScenes(w.CreateObject("kept child", kept));
            w.CreateObject("loader").AddComponent<Updater>();
        });
        world.Scenes.Register(1, "Second", w =>
        {
            log.Add("build Second");
            w.CreateObject("fresh").Attach(new Probe(log, "fresh"));
        });
        world.LoadScene(0);
        world.Step();
        log.Clear();
        return world;
    }

    [Fact]
    public void LoadTakesEffectAtTheStartOfTheNextStep()
    {
        var world = TwoScenes();
        world.FindObjectOfType<Updater>()!.Once(u => u.World.LoadScene("Second"));

        // The request is made during this step, which still finishes in the first scene.
        world.Step();
        Assert.Equal(0, world.ActiveSceneIndex);
        Assert.NotNull(world.FindObject("plain"));
        Assert.DoesNotContain("build Second", log);

        world.Step();
        Assert.Equal(1, world.ActiveSceneIndex);
        Assert.Equal("Second", world.ActiveSceneName);
    }

    [Fact]
    public void KeptObjectsSurviveAndTheRestIsDestroyedBeforeTheNewSceneIsBuilt()
    {
        var world = TwoScenes();
        world.LoadScene(1);

        world.Step();

        // The kept probe gets no new created, enabled or first line. It runs its frame before
        // fresh, but after the first hook of fresh.
        Assert.Equal(new[]
        {
            "plain:disabled", "plain:destroyed",
            "build Second",
            "fresh:created", "fresh:enabled",
            "fresh:first", "kept:frame", "fresh:frame",
        }, log);
        Assert.Null(world.FindObject("plain"));
        Assert.Null(world.FindObject("loader"));
        Assert.NotNull(world.FindObject("kept"));
        Assert.NotNull(world.FindObject("kept child"));
    }

    [Fact]
    public void UnknownSceneIsRefusedWhenAskedFor()
    {
        var world = TwoScenes();

        Assert.Throws<ArgumentException>(() => world.LoadScene(7));
        Assert.Throws<ArgumentException>(() => world.LoadScene("Nowhere"));
        // A step follows the refused requests to show that neither left a change pending.
        world.Step();
        Assert.Equal(0, world.ActiveSceneIndex);
    }
}
