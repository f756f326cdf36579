using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

public partial class CurveProjectile
{
    /// <summary>
    /// The flight: launch speed and angle worked out once from the distance to the aim point, then one
    /// move a frame until the flight time (and a tenth of a second) is up. Taken again from the world, so a
    /// lob allocates nothing.
    /// </summary>
    sealed class Throwing : ReusableRoutine
    {
        CurveProjectile shot = null!;
        Collider? target;
        float range;
        float velocityX;
        float velocityY;
        float time;
        float timeLeft;

        public Throwing For(CurveProjectile who, Collider? targetCollider, float attackRange)
        {
            shot = who;
            target = targetCollider;
            range = attackRange;
            return this;
        }

        protected override bool Step(int index, out Wait wait)
        {
            var s = shot;
            wait = default;
            if (index == 0)
            {
                s.zombieCollider = target;
                if (target == null)
                {
                    // Fired after the last search found nothing: nothing to aim at, so the shot ends at once.
                    s.DespawnSelf();
                    return false;
                }
                Aim(target);
            }
            // A not-a-number flight time fails this test at once and the shot ends.
            if (!(timeLeft < time + 0.1f))
            {
                s.DespawnSelf();
                return false;
            }
            var dt = s.World.Time.DeltaTime;
            s.Transform.Translate(new Vector3(velocityX * dt, (velocityY - s.gravity * timeLeft) * dt, 0f));
            timeLeft += dt;
            wait = Wait.NextFrame;
            return true;
        }

        void Aim(Collider targetCollider)
        {
            var s = shot;
            var p = s.Transform.Position;
            var t = targetCollider.GameObject.Transform.Position;
            var start = new Vector3(p.X, t.Y, 0f);
            var aim = t + new Vector3(-s.distanceOffset, 0f, 0f);
            var d = Vector3.Distance(start, aim);
            var angle = s.defaultAngle + (89f - s.defaultAngle) * (1f - d / range);
            var v = MathF.Sqrt(d / (MathF.Sin(2f * angle * DegToRad) / s.gravity));
            velocityX = v * MathF.Cos(angle * DegToRad);
            velocityY = v * MathF.Sin(angle * DegToRad);
            time = d / velocityX;
            timeLeft = 0f;
        }
    }
}
