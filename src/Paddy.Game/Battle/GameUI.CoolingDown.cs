using Paddy.Engine;

namespace Paddy.Game;

public partial class GameUI
{
    /// <summary>
    /// A slot's cooldown: the overlay full at once, then every 0.2 s down by the share of time left,
    /// and the slot ready again once none is left. Taken again from the world, so planting allocates nothing.
    /// </summary>
    sealed class CoolingDown : ReusableRoutine
    {
        GameUI ui = null!;
        int index;
        float time;
        float timeLeft;
        Image overlay = null!;

        public CoolingDown For(GameUI who, int slot, float seconds)
        {
            ui = who;
            index = slot;
            time = seconds;
            return this;
        }

        protected override bool Step(int step, out Wait wait)
        {
            wait = default;
            if (step == 0)
            {
                overlay = ui.overlayCooldown[index];
                overlay.FillAmount = 1f;
                timeLeft = time;
            }
            else
            {
                overlay.FillAmount = timeLeft / time;
                timeLeft -= 0.2f;
            }
            if (timeLeft > 0f)
            {
                wait = Wait.Seconds(0.2f);
                return true;
            }
            GameManager.Instance.PlantCooldownDone(index);
            return false;
        }
    }
}
