using System.Numerics;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>
/// The built-in player's finger: taps and drags spread over world steps, one pointer event a step,
/// so each event is handled before the next one is queued.
/// </summary>
sealed class Gestures
{
    readonly InputEntry pointer;
    readonly Queue<GestureStep> steps = new();
    Func<bool>? held;
    Action? refused;
    Vector2 pressedAt;

    public Gestures(InputEntry pointer) => this.pointer = pointer;

    public bool Busy => steps.Count > 0;

    public void Tap(Vector2 at)
    {
        steps.Enqueue(new GestureStep(GestureStep.Act.Press, at));
        steps.Enqueue(new GestureStep(GestureStep.Act.Release, at));
    }

    /// <summary>Presses, then carries what the press took to <paramref name="to"/> and lets it go there.</summary>
    public void Drag(Vector2 from, Vector2 to, Func<bool> isHeld, Action onRefused)
    {
        held = isHeld;
        refused = onRefused;
        steps.Enqueue(new GestureStep(GestureStep.Act.Press, from));
        steps.Enqueue(new GestureStep(GestureStep.Act.MoveIfHeld, to));
        steps.Enqueue(new GestureStep(GestureStep.Act.Release, to));
    }

    public void Rest(int count)
    {
        for (var i = 0; i < count; i++) steps.Enqueue(new GestureStep(GestureStep.Act.Rest, default));
    }

    /// <summary>Does the next step, if any; called once before each world step.</summary>
    public void Pump()
    {
        if (steps.Count == 0) return;
        var s = steps.Dequeue();
        switch (s.Kind)
        {
            case GestureStep.Act.Press:
                pressedAt = s.Point;
                pointer.Press(s.Point);
                break;
            case GestureStep.Act.Move:
                pointer.Move(s.Point);
                break;
            case GestureStep.Act.Release:
                pointer.Release(s.Point);
                break;
            case GestureStep.Act.MoveIfHeld:
                if (held?.Invoke() ?? true)
                {
                    pointer.Move(s.Point);
                    break;
                }
                // Nothing was taken: lift the finger where it pressed, so nothing lands on the field.
                if (steps.Count > 0) steps.Dequeue();
                pointer.Release(pressedAt);
                refused?.Invoke();
                break;
        }
    }
}
