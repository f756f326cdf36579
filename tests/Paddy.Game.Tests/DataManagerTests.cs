/*
 * Checks the progress store that scenes reach through DataManager.Instance. Progress goes through
 * the preferences and outlasts a restart, while the current level and chosen plants live in the
 * instance. The first use of Instance makes an object that survives scene changes, unless a scene
 * has already supplied a manager. Once the registered one is destroyed, Instance gives null for
 * the rest of that run, so callers have to allow for null. Each test builds its TestGame first, as
 * Instance works on the running game.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The progress store: stored progress with its defaults, the carried choices, and the single instance's lifetime.</summary>
public class DataManagerTests
{
    [Fact]
    public void OnAnEmptyDeviceTheFirstReadsReturnAndStoreTheDefaults()
    {
        var game = new TestGame();
        var data = DataManager.Instance!;

        // Making the instance stores nothing; the default is written by the first read of the
        // property.
        Assert.False(game.Preferences.HasKey(Config.levelDataName));
        Assert.Equal(0, data.UnlockLevel);
        Assert.True(game.Preferences.HasKey(Config.levelDataName));
        // With -1 as the fallback, a result of 0 proves that the default was really stored.
        Assert.Equal(0, game.Preferences.GetInt(Config.levelDataName, -1));
        Assert.Equal(4, data.UnlockPlant);
        Assert.Equal(4, game.Preferences.GetInt(Config.plantDataName, -1));
    }

    [Fact]
    public void WrittenProgressIsReadBackInThisRunAndTheNext()
    {
        var game = new TestGame();
        DataManager.Instance!.UnlockLevel = 7;
        DataManager.Instance!.UnlockPlant = 9;
        Assert.Equal(7, DataManager.Instance!.UnlockLevel);

        // The returned game is not needed, because Instance now belongs to the new run and reads
        // the same preferences.
        game.Restart();

        Assert.Equal(7, DataManager.Instance!.UnlockLevel);
        Assert.Equal(9, DataManager.Instance!.UnlockPlant);
    }

    [Fact]
    public void TheChosenPlantsAreTheHandedArrayItself()
    {
        // Built for its effect alone: it provides the game in which Instance creates its object.
        _ = new TestGame();
        var chosen = new[] { 3, 1, 0, 4, 2 };

        DataManager.Instance!.SelectPlantDone(chosen);
        // Changed after the hand-over, so a copy taken by the manager would still hold 0 here.
        // Callers share the array and must not reuse it for something else.
        chosen[2] = 6;

        Assert.Same(chosen, DataManager.Instance!.plantIndex);
        Assert.Equal(6, DataManager.Instance!.plantIndex![2]);
    }

    [Fact]
    public void TheInstanceIsMadeOnFirstUseAndIsTheSameObjectAfterASceneChange()
    {
        var game = new TestGame();
        game.Load(1);
        // Loading a scene does not create the manager; asking for it does.
        Assert.Null(game.World.FindObject("DataManager"));

        var data = DataManager.Instance!;
        data.currentLevel = 6;
        var chosen = new[] { 0, 1, 2, 3, 4 };
        data.SelectPlantDone(chosen);
        Assert.Same(data, DataManager.Instance);
        game.Load(2);

        Assert.Same(data, DataManager.Instance);
        Assert.True(GameObject.IsAlive(data.GameObject));
        Assert.Equal("DataManager", data.GameObject.Name);
        Assert.Equal(6, data.currentLevel);
        Assert.Same(chosen, data.plantIndex);
        // Exactly one object after the scene change: the old one was kept and no second one was
        // made beside it.
        Assert.Single(game.World.Objects, o => o.Name == "DataManager");
    }

    [Fact]
    public void OnceTheInstanceIsDestroyedNoneIsGivenAndNoneIsMade()
    {
        var game = new TestGame();
        var data = DataManager.Instance!;

        game.World.Destroy(data.GameObject);
        // Destruction takes effect when the step ends, so from here on the object is really gone.
        game.Step();

        Assert.Null(DataManager.Instance);
        game.Step();
        Assert.DoesNotContain(game.World.Objects, o => o.Name == "DataManager");
    }

    [Fact]
    public void AnInstanceDestroyedEarlierInTheSameStepIsAbsentAndNoSecondOneIsMade()
    {
        var game = new TestGame();
        var data = DataManager.Instance!;

        // The object is removed only when the step ends, but counts as absent at once.
        game.World.Destroy(data.GameObject);
        // Asked between the destroy call and the end of the step, when an instance made by mistake
        // would outlive the old one.
        var asked = DataManager.Instance;
        game.Step();

        Assert.Null(asked);
        Assert.Null(DataManager.Instance);
        Assert.DoesNotContain(game.World.Objects, o => o.Name == "DataManager");
    }

    [Fact]
    public void AManagerPlacedInASceneIsTakenAndItsEndWithTheSceneEndsTheInstance()
    {
        var game = new TestGame();
        DataManager? placed = null;
        game.Scenes[1] = w => placed = w.CreateObject("Placed Data").AddComponent<DataManager>();
        game.Load(1);

        Assert.Same(placed, DataManager.Instance);
        // The object made on demand bears this name, so its absence shows that the placed manager
        // was used instead.
        Assert.DoesNotContain(game.World.Objects, o => o.Name == "DataManager");

        // Unlike the one made on demand, a placed manager goes with its scene, and Instance does
        // not replace it.
        game.Load(2);
        Assert.Null(DataManager.Instance);
    }

    [Fact]
    public void ASecondManagerCreatedWhileOneIsRegisteredRemovesItsOwnObject()
    {
        var game = new TestGame();
        var first = DataManager.Instance!;

        var second = game.World.CreateObject("Another Data");
        second.AddComponent<DataManager>();
        // No step is run here, so the duplicate must have removed itself by the time Realize
        // returns.
        game.World.Realize(second);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, DataManager.Instance);
    }
}
