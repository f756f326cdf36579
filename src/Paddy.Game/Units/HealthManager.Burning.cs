using Paddy.Engine;

namespace Paddy.Game;

public partial class HealthManager
{
    /// <summary>Burning: one tick now, then one a second while hit points and seconds last. Kept and started again, so a hit allocates nothing.</summary>
    sealed class Burning(HealthManager health) : ReusableRoutine
    {
        int damagePerSecond;
        int duration;

        public Burning For(int damage, int seconds)
        {
            damagePerSecond = damage;
            duration = seconds;
            Begin();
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
