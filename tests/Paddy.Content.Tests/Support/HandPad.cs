using System.Numerics;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>A gamepad held as hands would hold it: plugged in or not, the buttons down and the stick's lean.</summary>
sealed class HandPad : IPadSource
{
    public readonly HashSet<PadButton> Down = new();
    public bool Plugged;
    public Vector2 Stick;

    public Vector2 LeftStick => Stick;

    public bool Poll() => Plugged;

    public bool IsDown(PadButton button) => Down.Contains(button);
}
