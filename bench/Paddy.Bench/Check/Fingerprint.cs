using Paddy.Bench.Stress;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Check;

/// <summary>
/// A hash of everything a battle's objects show as it runs: positions, layers, hit points, states,
/// animation states, sprites and their feedback looks, routines and contacts. Two builds that print the same hash played the
/// same battle step for step, so an optimisation that changes it has changed behaviour. The HUD is left
/// out, and so are object ids: a button added to the battle screen numbers every later unit anew
/// without changing how the battle plays.
/// </summary>
public static class Fingerprint
{
    public static ulong Of(StressBattle battle, int steps)
    {
        var hash = new Fnv64();
        for (var i = 1; i <= steps; i++)
        {
            battle.Step();
            if (i % 50 == 0) Mix(ref hash, battle.World);
        }
        return hash.Value;
    }

    static void Mix(ref Fnv64 h, World world)
    {
        h.Add(world.Time.Frame);
        h.Add(world.Routines.Count);
        h.Add(world.Physics.ActiveCount);
        foreach (var go in world.Objects)
        {
            if (go.GetComponent<RectTransform>() != null) continue;
            h.Add(go.ActiveSelf ? 1 : 0);
            if (!go.ActiveInHierarchy) continue;
            h.Add(go.Layer);
            var p = go.Transform.Position;
            h.Add(p.X);
            h.Add(p.Y);
            foreach (var c in go.Components)
            {
                switch (c)
                {
                    case HealthManager hm: h.Add(hm.currentHealth); break;
                    case ZombieController zc: h.Add((int)zc.currentState); break;
                    case Animator a:
                        h.Add(a.StateName ?? "");
                        h.Add(a.StateTime);
                        break;
                    case SpriteRenderer r:
                        h.Add(r.Sprite?.Name ?? "");
                        h.Add(r.Color.R + r.Color.G * 3 + r.Color.B * 7 + r.AnimTint.A * 11);
                        h.Add(r.AnimOffset.Y + r.AnimRotation);
                        h.Add(r.Look.Offset.X + r.Look.Scale.X * 3 + r.Look.Scale.Y * 7 + r.Look.Flash * 11);
                        break;
                    case Collider col: h.Add(col.IsActive ? 1 : 0); break;
                }
            }
        }
    }
}
