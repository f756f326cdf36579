/*
 * Covers GameInitialize and the HostActivity call behind its advertisement. The scene tests
 * register a builder, load it so that the component exists, then call the component and inspect
 * the world or the calls recorded by the fake host. The last test attaches a bare world with no
 * host given.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>Scene loads that may ask the host for an advertisement first; a failing host never stops them.</summary>
public class HostCallTests
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    public void LoadLevelAsksForAnAdvertisementOnlyWhenToldAndLoadsTheSceneEvenIfTheHostFails(bool advertise, bool hostFails, int calls)
    {
        // The fake records a call even when it fails, so the third case still expects one call,
        // followed by the scene change.
        var game = new TestGame(host: new FakeHost { Fails = hostFails });
        GameInitialize? loader = null;
        game.Scenes[3] = w =>
        {
            loader = w.CreateObject("Loader").AddComponent<GameInitialize>();
            loader.loadAdvertisement = advertise;
        };
        game.Load(3);

        loader!.LoadLevel(4);
        // The requested scene becomes active only once the world has stepped.
        game.Step();

        Assert.Equal(Enumerable.Repeat(HostActivity.showFullAdsNormal, calls), game.Host.Calls);
        Assert.Equal(4, game.World.ActiveSceneIndex);
    }

    [Fact]
    public void ActiveObjectShowsThePreparedObject()
    {
        var game = new TestGame();
        GameInitialize? shower = null;
        GameObject? prepared = null;
        game.Scenes[1] = w =>
        {
            prepared = w.CreateObject("Prepared");
            prepared.SetActive(false);
            shower = w.CreateObject("Shower").AddComponent<GameInitialize>();
            shower.activeObject = prepared;
        };
        game.Load(1);

        shower!.ActiveObject();

        Assert.True(prepared!.ActiveSelf);
    }

    [Fact]
    public void WithoutAnyHostTheAdvertisementCallIsSwallowed()
    {
        var world = new World(new WorldSettings { Seed = 1 });
        world.Scenes.Register(0, "Only", _ => { });
        GamePlatform.Attach(world);

        // An exception escaping from here would fail the test, so returning normally is half of
        // what is checked.
        HostActivity.ShowFullAdsNormal();

        Assert.IsType<AbsentHost>(GamePlatform.Host);
    }
}
