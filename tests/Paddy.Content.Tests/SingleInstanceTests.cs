/*
 * Checks that the game's state belongs to a world and not to the process. One test searches the
 * game's assembly by reflection for static fields that are neither constants nor readonly; the
 * other makes two worlds and checks that Instance follows the current one.
 */
using System.Reflection;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

public class SingleInstanceTests
{
    [Fact]
    public void No_static_field_of_the_game_can_be_written_after_start_up()
    {
        // The compiler's own caches of lambdas and method groups are left out: they are written once, with the same value.
        var writable = typeof(GameManager).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => $"{f.DeclaringType}.{f.Name}");

        // A failure lists each field found as type and name.
        Assert.Empty(writable);
    }

    [Fact]
    public void Each_world_keeps_its_own_single_instances_and_a_new_world_starts_with_none()
    {
        var first = new ContentRun().Battle();
        var manager = GameManager.Instance;
        var data = DataManager.Instance;
        Assert.Same(first.World, manager.World);

        var second = new World();
        GamePlatform.Attach(second);
        Assert.Null(GameManager.Instance);
        Assert.NotSame(data, DataManager.Instance);

        // Making the first world current again must bring back the very same objects, so the
        // second world has replaced nothing.
        first.World.MakeCurrent();
        Assert.Same(manager, GameManager.Instance);
        Assert.Same(data, DataManager.Instance);
    }
}
