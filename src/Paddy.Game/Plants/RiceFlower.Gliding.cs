using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

public partial class RiceFlower
{
    /// <summary>
    /// The glide to the counter: a share of the way each frame; close enough adds the value once, and the
    /// frame after, the flower goes back to the pool. Taken again from the world, so a pick-up allocates nothing.
    /// </summary>
    sealed class Gliding : ReusableRoutine
    {
        RiceFlower flower = null!;
        public Gliding For(RiceFlower who)
        {
            flower = who;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var f = flower;
            wait = default;
            if (f.isDone)
            {
                f.Despawn();
                return false;
            }
            var target = f.finalPosition.Position;
            var t = Math.Clamp(f.flySpeed * f.World.Time.DeltaTime, 0f, 1f);
            var now = f.Transform.Position + (target - f.Transform.Position) * t;
            f.Transform.Position = now;
            if (Vector3.Distance(now, target) < 0.5f)
            {
                GameManager.Instance.AddRiceFlower(f.riceFlowerValue);
                f.isDone = true;
            }
            wait = Wait.NextFrame;
            return true;
        }
    }
}
