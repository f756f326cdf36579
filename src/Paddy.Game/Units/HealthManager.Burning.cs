using Paddy.Engine;

namespace Paddy.Game;

public partial class HealthManager
{
    /// <summary>Burning: one tick now, then one a second while hit points and seconds last. Taken again from the world, so a hit allocates nothing.</summary>
    sealed class Burning : ReusableRoutine
    {
        HealthManager health = null!;
        int damagePerSecond;
        int duration;

        public Burning For(HealthManager who, int damage, int seconds)
        {
            health = who;
            damagePerSecond = damage;
            duration = seconds;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var h = health;
            if (index == 0)
            {
                h.isBurning = true;
                h.burnFX?.SetActive(true);
            }
            if (h.currentHealth >= 1 && duration >= 1)
            {
                h.TakeDamage(damagePerSecond);
                duration -= 1;
                wait = Wait.Seconds(1f);
                return true;
            }
            h.burnFX?.SetActive(false);
            h.isBurning = false;
            wait = default;
            return false;
        }
    }
}
