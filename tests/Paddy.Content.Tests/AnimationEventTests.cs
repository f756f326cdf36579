/*
 * Builds each template and each scene in a world and looks up every clip event of its animators
 * among the operations of the animated object. Unreached returns one line per event that would
 * call nothing, and the tests expect none, so a failure names all the faults at once.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>Every clip event names an operation that a component of the animated object has (taking an int when the event carries one).</summary>
public class AnimationEventTests
{
    public static IEnumerable<object[]> Templates => ContentTemplates.Names;
    public static IEnumerable<object[]> Scenes => ContentScenes.Numbers;

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_event_of_a_template_reaches_an_operation(string name)
    {
        var world = ContentTemplates.NewWorld();
        var root = world.Pool.Spawn(ContentTemplates.All[name].Template, Vector3.Zero);

        Assert.Empty(Unreached(world, ContentTemplates.Hierarchy(root)));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_event_of_a_scene_reaches_an_operation(int scene)
    {
        var world = ContentScenes.Build(scene);

        Assert.Empty(Unreached(world, world.Objects));
    }

    static List<string> Unreached(World world, IEnumerable<GameObject> objects)
    {
        var faults = new List<string>();
        foreach (var go in objects)
        {
            // Objects without an animator, or whose animator has no controller, have no events to
            // check.
            if (go.GetComponent<Animator>()?.Controller is not { } controller) continue;
            foreach (var state in controller.States)
                foreach (var e in state.Clip.Events)
                    if (!world.Operations.Exists(go, e.Operation, withInt: e.Argument != null))
                        faults.Add($"{go.Name}: clip '{state.Clip.Name}' calls {e.Operation}{(e.Argument is { } a ? $"({a})" : "()")}, which no component has");
        }
        return faults;
    }
}
