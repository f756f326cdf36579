using Paddy.Engine;

namespace Paddy.Game;

public partial class PlantShooter
{
    /// <summary>
    /// The attack: a fixed second, then the "Attack" trigger every <see cref="attackSpeed"/> seconds for as
    /// long as the lane ray still finds a zombie. Taken again from the world, so an attack allocates nothing.
    /// </summary>
    sealed class Attacking : ReusableRoutine
    {
        PlantShooter plant = null!;
        public Attacking For(PlantShooter who)
        {
            plant = who;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var p = plant;
            wait = default;
            if (index == 0)
            {
                p.isAttack = true;
                wait = Wait.Seconds(1f);
                return true;
            }
            if (!p.isAttack) return false;
            p.zombieCollider = p.FindZombie();
            if (p.zombieCollider == null)
            {
                p.isAttack = false;
                return false;
            }
            p.animator.SetTrigger(p.attackHashId);
            wait = Wait.Seconds(p.attackSpeed);
            return true;
        }
    }
}
