using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

public partial class Pumkin
{
    /// <summary>The roll: smoke on and the cell freed, then a move a frame for as long as it rolls. Taken again from the world, so a roll allocates nothing.</summary>
    sealed class Rolling : ReusableRoutine
    {
        Pumkin roller = null!;
        public Rolling For(Pumkin who)
        {
            roller = who;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var r = roller;
            wait = default;
            if (index == 0)
            {
                r.isRun = true;
                r.animator.SetTrigger(AnimatorHashString.movement);
                r.smokeFX.SetActive(true);
                // The cell is free for a new plant as soon as the roller leaves it.
                GameManager.Instance.PlantDestroy(r.Transform.Position);
            }
            if (!r.isRun) return false;
            r.Transform.Translate(new Vector3(r.movementSpeed * r.World.Time.DeltaTime, 0f, 0f));
            wait = Wait.NextFrame;
            return true;
        }
    }
}
