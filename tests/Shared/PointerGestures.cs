using System.Numerics;
using Paddy.Engine;

namespace Paddy.Tests;

/// <summary>Pointer gestures by reference pixels, as the desktop sends them: each event, then a step.</summary>
static class PointerGestures
{
    /// <summary>Press and release at one point.</summary>
    public static void Tap(this World world, Vector2 at)
    {
        world.Input.Press(at);
        world.Step();
        world.Input.Release(at);
        world.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> and release there.</summary>
    public static void Drag(this World world, Vector2 from, Vector2 to)
    {
        world.Input.Press(from);
        world.Step();
        world.Input.Move(to);
        world.Step();
        world.Input.Release(to);
        world.Step();
    }
}
