using System.Numerics;

namespace Paddy.Autoplay;

/// <summary>One step of a gesture: what the finger does during one world step.</summary>
readonly record struct GestureStep(GestureStep.Act Kind, Vector2 Point)
{
    public enum Act
    {
        Press,
        Move,
        Release,
        Rest,

        /// <summary>Moves on only if the press took something; otherwise lifts the finger and drops the rest.</summary>
        MoveIfHeld,
    }
}
