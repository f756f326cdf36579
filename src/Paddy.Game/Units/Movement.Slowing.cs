using Paddy.Engine;

namespace Paddy.Game;

public partial class Movement
{
    /// <summary>The slow of a hit: tinted and slower for a while, then back. Kept and started again, so a hit allocates nothing.</summary>
    sealed class Slowing(Movement movement) : ReusableRoutine
    {
        int reducedPercent;
        float duration;

        public Slowing For(int percent, float seconds)
        {
            reducedPercent = percent;
            duration = seconds;
            Begin();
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
