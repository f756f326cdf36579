using Paddy.Engine;

namespace Paddy.Game;

public partial class Rice
{
    /// <summary>The first delay, then a rice flower every <see cref="cooldown"/> seconds while the plant lives. Taken again from the world, so a replanted rice allocates nothing.</summary>
    sealed class Producing : ReusableRoutine
    {
        Rice rice = null!;
        public Producing For(Rice who)
        {
            rice = who;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var r = rice;
            wait = default;
            if (index == 0)
            {
                wait = Wait.Seconds(r.cooldownFirst);
                return true;
            }
            r.World.Pool.Spawn(r.riceFlower, r.riceFlowerPositon);
            if (!r.isAlive) return false;
            wait = Wait.Seconds(r.cooldown);
            return true;
        }
    }
}
