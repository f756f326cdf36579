/*
 * Checks PreferenceStore, the in-memory values that a world reads and writes, and when they are
 * passed on to storage. MemoryPreferenceStorage stands in for the disk, and its SaveCount shows
 * how often a save happened. Changes gather in the store and are saved together at the end of a
 * step, at Shutdown or as a sandbox begins, while changes made inside a sandbox are dropped.
 */
namespace Paddy.Engine.Tests;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesReadBackByKeyAndType()
    {
        var store = new PreferenceStore(new MemoryPreferenceStorage());

        store.SetInt("level", 4);
        store.SetString("name", "Lúa");
        store.SetString("mode", "x");
        // A key holds one type at a time: the int replaces the text, so GetString falls back
        // below.
        store.SetInt("mode", 2);

        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal("Lúa", store.GetString("name"));
        Assert.Equal(2, store.GetInt("mode"));
        Assert.Equal("fallback", store.GetString("mode", "fallback"));
        Assert.Equal(-1, store.GetInt("missing", -1));
        // Reading a text as an int gives the default, 0, and does not throw.
        Assert.Equal(0, store.GetInt("name"));
        Assert.True(store.HasKey("level"));
        Assert.True(store.HasKey("name"));
        Assert.False(store.HasKey("missing"));

        store.DeleteKey("level");
        Assert.False(store.HasKey("level"));
    }

    [Fact]
    public void WritesReachStorageOnceAtTheEndOfTheStepInWhichTheyHappened()
    {
        var storage = new MemoryPreferenceStorage();
        var world = Worlds.Started(w => w.CreateObject("saver").AddComponent<Updater>(), new WorldSettings { PreferenceStorage = storage });
        // Taken as a baseline, so that the test does not depend on whether starting the world
        // saves.
        var savesAtLoad = storage.SaveCount;
        var countsDuringUpdate = new List<int>();
        world.FindObjectOfType<Updater>()!.Once(u =>
        {
            u.World.Preferences.SetInt("level", 2);
            u.World.Preferences.SetInt("coins", 50);
            u.World.Preferences.SetString("lang", "vi");
            countsDuringUpdate.Add(storage.SaveCount);
        });

        world.Step();

        Assert.Equal(new[] { savesAtLoad }, countsDuringUpdate);
        // Three writes in one update cost a single save.
        Assert.Equal(savesAtLoad + 1, storage.SaveCount);
        var saved = storage.Load();
        Assert.Equal(2, saved.Ints["level"]);
        Assert.Equal("vi", saved.Strings["lang"]);
    }

    [Fact]
    public void A_sandbox_plays_on_other_values_writes_nothing_and_leaves_the_values_from_before()
    {
        var storage = new MemoryPreferenceStorage();
        var world = Worlds.Started(_ => { }, new WorldSettings { PreferenceStorage = storage });
        world.Preferences.SetInt("level", 7);
        // The snapshot must be a copy: it still holds 7 after the level is set to 3.
        var before = world.Preferences.Snapshot();
        world.Preferences.SetInt("level", 3);
        var inSandbox = new PreferenceData();
        inSandbox.Ints["level"] = 1;

        world.Preferences.BeginSandbox(inSandbox);
        // Counted after BeginSandbox, because that call itself saves the pending level 3.
        var saves = storage.SaveCount;
        world.Preferences.SetInt("level", 2);
        world.Preferences.SetString("name", "An");
        world.Step(3);
        var seen = world.Preferences.GetInt("level");
        // Shutdown normally saves pending changes, so it is called inside the sandbox to show that
        // it holds back there.
        world.Shutdown();
        world.Preferences.EndSandbox();

        Assert.Equal(7, before.Ints["level"]);
        // The store works on its own copy, so setting the level to 2 leaves the caller's data at
        // 1.
        Assert.Equal(1, inSandbox.Ints["level"]);
        Assert.Equal(2, seen);
        // What was written before the sandbox was saved as it began; nothing after.
        Assert.Equal(saves, storage.SaveCount);
        Assert.Equal(3, storage.Load().Ints["level"]);
        Assert.Equal(3, world.Preferences.GetInt("level"));
        Assert.False(world.Preferences.HasKey("name"));
    }

    [Fact]
    public void StepsWithoutChangesDoNotWrite()
    {
        var storage = new MemoryPreferenceStorage();
        var world = Worlds.Started(_ => { }, new WorldSettings { PreferenceStorage = storage });
        world.Preferences.SetInt("level", 2);
        world.Step();
        var saves = storage.SaveCount;

        // Writing the value already held, or deleting a key that is not there, must not mark the
        // store dirty.
        world.Preferences.SetInt("level", 2);
        world.Preferences.DeleteKey("never set");
        world.Step(5);

        Assert.Equal(saves, storage.SaveCount);
        Assert.False(world.Preferences.IsDirty);
    }

    [Fact]
    public void ANewWorldOnTheSameStorageSeesWhatTheLastOneSaved()
    {
        var storage = new MemoryPreferenceStorage();
        var first = Worlds.Started(_ => { }, new WorldSettings { PreferenceStorage = storage });
        first.Preferences.SetInt("level", 7);
        first.Preferences.SetString("name", "An");
        // No step runs after the writes, so Shutdown alone must bring them to storage.
        first.Shutdown();

        var second = new World(new WorldSettings { PreferenceStorage = storage });

        Assert.Equal(7, second.Preferences.GetInt("level"));
        Assert.Equal("An", second.Preferences.GetString("name"));
    }
}
