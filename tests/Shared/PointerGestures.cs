using System.Numerics;
using Paddy.Engine;

namespace Paddy.Tests;

/// <summary>Pointer gestures by reference pixels, as the desktop sends them: each event, then a step.</summary>
static class PointerGestures
{
    /// <summary>Press and release at one point.</summary>
    public static void Tap(this World world, Vector2 at)
    {
        world.Pointer.Press(at);
        world.Step();
        world.Pointer.Release(at);
        world.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> and release there.</summary>
    public static void Drag(this World world, Vector2 from, Vector2 to)
    {
        world.Pointer.Press(from);
        world.Step();
        world.Pointer.Move(to);
        world.Step();
        world.Pointer.Release(to);
        world.Step();
    }
}
