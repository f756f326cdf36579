using System.Numerics;
using Paddy.Desktop.Run;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// A player with no idea of the game, its input fixed by its seed. A few times a second it presses
/// somewhere and either lets go there (a tap) or drags about and lets go nearby or on the field.
/// Presses land anywhere on the screen, or on something that takes the pointer (a button, a card, the
/// field, a rice flower), mostly on what it has pressed least on this screen, so that it gets past
/// the menus; ways out of a screen are mostly passed over, so that it stays to play. While the
/// rewarded video shows, it watches or, now and then, closes it early.
/// </summary>
sealed class SoakPlayer(int seed)
{
    static readonly HashSet<string> WaysOut = new(StringComparer.Ordinal) { "Back", "Exit", "Exit Button", "Menu", "Leave" };

    readonly Random random = new(seed);
    readonly List<(Vector2 At, string Name, bool InWorld)> targets = new();
    readonly Dictionary<string, int> pressed = new(StringComparer.Ordinal);
    int scene = -1;
    int holdSteps;
    bool dragging;
    Vector2 pressedAt;
    bool down;

    /// <summary>Acts once before a step; false when the video covers the game, which then does not step.</summary>
    public bool Act(World world, LocalRewardedVideo video)
    {
        if (video.Showing)
        {
            if (random.Next(240) == 0) video.Close();
            else video.Tick(GameTime.StepSeconds);
            return false;
        }
        var input = world.Input;
        var pointer = world.Pointer;
        if (!down)
        {
            if (random.Next(20) != 0) return true;
            pressedAt = Somewhere(world);
            input.Press(pressedAt);
            down = true;
            dragging = random.Next(5) < 2;
            holdSteps = dragging ? random.Next(2, 45) : random.Next(0, 6);
            return true;
        }
        if (holdSteps-- > 0)
        {
            if (dragging && random.Next(3) == 0) input.Move(Wander(pointer.Position));
            return true;
        }
        input.Release(!dragging ? pressedAt : random.Next(3) == 0 ? Wander(pointer.Position) : OnTheField(world));
        down = false;
        return true;
    }

    Vector2 Somewhere(World world)
    {
        if (world.ActiveSceneIndex != scene)
        {
            scene = world.ActiveSceneIndex;
            pressed.Clear();
        }
        // Ways out of a screen are mostly passed over, however they came up.
        for (var tries = 0; ; tries++)
        {
            var (at, name) = Pick(world);
            // Passed over counts as pressed, so that the least pressed moves on to something else.
            if (name != null) pressed[name] = pressed.GetValueOrDefault(name) + 1;
            if (tries < 20 && LeadsOut(world, at) && random.Next(40) != 0) continue;
            return at;
        }
    }

    (Vector2 At, string? Name) Pick(World world)
    {
        if (random.Next(5) < 2) return (Anywhere(), null);
        Targets(world);
        if (targets.Count == 0) return (Anywhere(), null);
        var target = random.Next(4) == 0 ? targets[random.Next(targets.Count)] : LeastPressed();
        return (target.At, target.Name);
    }

    static bool LeadsOut(World world, Vector2 at)
    {
        for (var t = world.Pointer.HitTest(at)?.Transform; t != null; t = t.Parent)
            if (WaysOut.Contains(t.GameObject.Name)) return true;
        return false;
    }

    (Vector2 At, string Name, bool InWorld) LeastPressed()
    {
        var fewest = targets.Min(t => pressed.GetValueOrDefault(t.Name));
        var least = targets.Where(t => pressed.GetValueOrDefault(t.Name) == fewest).ToList();
        return least[random.Next(least.Count)];
    }

    /// <summary>A random point of something in the world that takes the pointer (the field), else somewhere.</summary>
    Vector2 OnTheField(World world)
    {
        Targets(world);
        var inWorld = targets.Where(t => t.InWorld).ToList();
        return inWorld.Count == 0 ? Somewhere(world) : inWorld[random.Next(inWorld.Count)].At;
    }

    Vector2 Anywhere() => new(random.NextSingle() * Camera.ReferenceWidth, random.NextSingle() * Camera.ReferenceHeight);

    Vector2 Wander(Vector2 from) =>
        Vector2.Clamp(from + new Vector2(random.Next(-120, 121), random.Next(-120, 121)), Vector2.Zero,
            new Vector2(Camera.ReferenceWidth - 1, Camera.ReferenceHeight - 1));

    /// <summary>A point on each active thing that takes the pointer: a UI element's centre, a random point of a collider.</summary>
    void Targets(World world)
    {
        targets.Clear();
        foreach (var go in world.Objects)
        {
            if (!go.ActiveInHierarchy || !TakesPointer(go)) continue;
            if (go.GetComponent<RectTransform>() is { } rect)
            {
                if (go.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true }) targets.Add((rect.DrawRect.Center, go.Name, false));
            }
            else if (go.GetComponent<Collider>() is { IsActive: true } collider && world.MainCamera is { } camera)
            {
                var b = collider.Bounds;
                var p = b.Min + new Vector2(random.NextSingle(), random.NextSingle()) * b.Size;
                targets.Add((camera.WorldToScreen(new Vector3(p, 0f)), go.Name, true));
            }
        }
    }

    static bool TakesPointer(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is IPointerPressHandler or IPointerTapHandler or IPointerReleaseHandler or IPointerDragHandler) return true;
        return false;
    }
}
