using Paddy.Engine;

namespace Paddy.Game;

public partial class Movement
{
    /// <summary>The slow of a hit: tinted and slower for a while, then back. Taken again from the world, so a hit allocates nothing.</summary>
    sealed class Slowing : ReusableRoutine
    {
        Movement movement = null!;
        int reducedPercent;
        float duration;

        public Slowing For(Movement who, int percent, float seconds)
        {
            movement = who;
            reducedPercent = percent;
            duration = seconds;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var m = movement;
            if (index == 0)
            {
                m.isSlowing = true;
                m.spriteRenderer.Color = m.slowColorFx;
                m.movementSpeedReduced = m.movementSpeed * (float)reducedPercent / 100f;
                wait = Wait.Seconds(duration);
                return true;
            }
            m.movementSpeedReduced = 0f;
            m.spriteRenderer.Color = m.currentColor;
            m.isSlowing = false;
            wait = default;
            return false;
        }
    }
}
