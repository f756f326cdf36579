namespace Paddy.Engine.Tests;

/// <summary>Tiny worlds for tests: one scene built by the test, loaded by the first step.</summary>
static class Worlds
{
    public static World WithScene(Action<World> build, WorldSettings? settings = null)
    {
        var world = new World(settings ?? new WorldSettings { Seed = 1 });
        world.Scenes.Register(0, "T", build);
        world.LoadScene(0);
        return world;
    }

    /// <summary>A world whose scene is already loaded and stepped once.</summary>
    public static World Started(Action<World> build, WorldSettings? settings = null)
    {
        var world = WithScene(build, settings);
        world.Step();
        return world;
    }
}
