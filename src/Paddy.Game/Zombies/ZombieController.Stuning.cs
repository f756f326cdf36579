using Paddy.Engine;

namespace Paddy.Game;

public partial class ZombieController
{
    /// <summary>A stun: stars and no moving for a while, then back to biting or walking. Taken again from the world, so a hit allocates nothing.</summary>
    sealed class Stuning : ReusableRoutine
    {
        ZombieController zombie = null!;
        float duration;

        public Stuning For(ZombieController who, float seconds)
        {
            zombie = who;
            duration = seconds;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var z = zombie;
            if (index == 0)
            {
                z.currentState = State.Stun;
                z.stunFX.SetActive(true);
                z.AnimatorSwitchState(false, false);
                wait = Wait.Seconds(duration);
                return true;
            }
            z.currentState = State.Move;
            z.stunFX.SetActive(false);
            z.FindPlant();
            wait = default;
            return false;
        }
    }
}
