using System.Reflection;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

public class SingleInstanceTests
{
    [Fact]
    public void AttachingANewWorldForgetsEverySingleInstanceOfTheLastRun()
    {
        var run = new ContentRun().Battle();
        // Every class of the game that keeps a single instance in a static field, as its documents name it.
        var slots = typeof(GameManager).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition)
            .Append(typeof(Singleton<DataManager>))
            .Select(t => t.GetField("instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .OfType<FieldInfo>()
            .ToList();
        Assert.Contains(slots, f => f.DeclaringType == typeof(GameManager));
        Assert.All(slots, f => Assert.Same(run.World, ((Component)f.GetValue(null)!).World));

        GamePlatform.Attach(new World());

        Assert.All(slots, f => Assert.Null(f.GetValue(null)));
    }
}
