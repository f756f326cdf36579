/*
 * Decides what the battle's plants, zombies, shots and effects do in one step of Dt. Step calls
 * Plants, Zombies, Contacts and Effects in that order, once the bodies are collected and the grid
 * is built, so rays and circles see positions from the start of these rules. Contacts compares the
 * touching pairs with the last step's and hands new ones to Start and lost ones to End. Damage
 * goes through HurtZombie and HurtPlant, which mark slots dead for Drive to refill. pArmed has two
 * meanings: a target's zombie index for shooters and scarecrows, a count of touching walkers for
 * peanuts and mushrooms.
 */
namespace Paddy.Bench.Baseline;

public sealed partial class BaselineBattle
{
    const int WalkerMask = (1 << Bodies.Walker) | (1 << Bodies.Hidden);

    void Plants()
    {
        for (var i = 0; i < pLive.Length; i++)
        {
            if (!pLive[i]) continue;
            var kind = pKind[i];
            pClip[i] += Dt;
            // Folds the running clock into a 1.6 s loop scaled to 0–1: a clip of 2.0 s gives 0.4 /
            // 1.6 = 0.25, where the stretch curve reads 1.02.
            var cycle = pClip[i] % 1.6f / 1.6f;
            pScaleY[i] = Keys.Sample(Keys.IdleStretch, cycle);
            pScaleX[i] = Keys.Sample(Keys.IdleSquash, cycle);
            switch (kind)
            {
                case Rice:
                    if ((pTimer[i] -= Dt) > 0f) break;
                    Effect(Flower, px[i], py[i]);
                    pTimer[i] = 12f;
                    break;
                // Rice (0) is taken by the case above, so this one covers kinds 1 to 6.
                case <= Lotus:
                    Shooter(i, kind);
                    break;
                case Peanut or Mushroom:
                    // Once grown, the test stops before the timer is touched. On the step it
                    // ripens, a mine that walkers already touch goes off at once, since their
                    // contacts have started and will not start again.
                    if (pGrown[i] || (pTimer[i] -= Dt) > 0f) break;
                    if (pArmed[i] > 0) Explode(i);
                    else pGrown[i] = true;
                    break;
                case Scarecrow:
                    Scare(i);
                    break;
                case Dragon:
                    if ((pTimer[i] -= Dt) > 0f) break;
                    // The breath is more than a picture: while this effect lives, Collect files a
                    // Fire body for it, reaching from 0.4 to 2.4 right of the plant. With no free
                    // effect slot there is no fire.
                    Effect(Breath, px[i] + 0.4f, py[i] + 0.02f);
                    pTimer[i] = 3.2f;
                    break;
            }
        }
    }

    /// <summary>
    /// Phase 0 is idle and casts a ray each step; phase 1 counts pTimer down to the next attack.
    /// The rays ask for Walker alone, so hidden zombies and flyers draw no shots.
    /// </summary>
    void Shooter(int i, int kind)
    {
        if (pFiring[i])
        {
            var before = pTimer[i] < AttackSpeed[kind] - 0.15f + Dt;
            if (before && pTimer[i] - Dt < AttackSpeed[kind] - 0.15f) Fire(i, kind);
            // Closes the firing window once more than 0.5 s of the cooldown has run: for bamboo,
            // when the timer falls below 1.4 - 0.5 = 0.9.
            if (pTimer[i] < AttackSpeed[kind] - 0.5f) pFiring[i] = false;
        }
        if (pPhase[i] == 0)
        {
            if (Ray(px[i] + 0.3f, py[i], 1f, 9.5f, 1 << Bodies.Walker) < 0) return;
            pPhase[i] = 1;
            pTimer[i] = 1f;
            return;
        }
        if ((pTimer[i] -= Dt) > 0f) return;
        // Looks again because the walker seen earlier may have died or moved during the wait; an
        // empty lane sends the plant back to idle.
        var target = Ray(px[i] + 0.3f, py[i], 1f, 9.5f, 1 << Bodies.Walker);
        if (target < 0)
        {
            pPhase[i] = 0;
            return;
        }
        pArmed[i] = target;
        pFiring[i] = true;
        pTimer[i] = AttackSpeed[kind];
    }

    void Fire(int i, int kind)
    {
        if (freeShots.Count == 0) return;
        var s = freeShots.Pop();
        // Plants 1 to 5 fire the shot kind one below their own number, straight along the lane.
        // Lotus goes on to the lobbed kind 5.
        if (kind < Lotus)
        {
            Effect(Puff, px[i] + 0.3f, py[i] + 0.1f);
            Shoot(s, kind - 1, px[i] + 0.3f, py[i] + 0.1f);
            return;
        }
        var target = pArmed[i];
        Shoot(s, 5, px[i] + 0.28f, py[i] + 0.5f);
        sTarget[s] = target;
        // Measured from the shot's own start, so Shoot must have placed it first. The floor of 0.1
        // keeps the square root and the divisions below valid when the target is very near or
        // behind.
        var d = MathF.Max(0.1f, zx[target] - 0.1f - sx[s]);
        var angle = (20f + 69f * (1f - d / 9f)) * (MathF.PI / 180f);
        // Solves range = v² sin(2 × angle) / 12 for v; the 12 must match the gravity in Move. At d
        // = 4.5 the angle is 54.5°, v about 7.56, the forward speed about 4.39 and the flight
        // about 1.03 s.
        var v = MathF.Sqrt(d / (MathF.Sin(2f * angle) / 12f));
        svx[s] = v * MathF.Cos(angle);
        svy[s] = v * MathF.Sin(angle);
        sTime[s] = 0f;
        sEnd[s] = d / svx[s];
    }

    void Scare(int i)
    {
        if (pPhase[i] == 0)
        {
            var target = Ray(px[i] + 0.3f, py[i] + 0.1f, 1f, 9.5f, 1 << Bodies.Flyer);
            if (target < 0) return;
            pPhase[i] = 1;
            pArmed[i] = target;
            pTimer[i] = 0f;
            return;
        }
        var before = pTimer[i];
        pTimer[i] += Dt;
        // True only on the step that crosses 0.3 s, so each 0.7 s scare hurts once. At 1 damage a
        // kite's 12 health takes twelve scares.
        if (before < 0.3f && pTimer[i] >= 0.3f) HurtZombie(pArmed[i], 1);
        if (pTimer[i] >= 0.7f) pPhase[i] = 0;
    }

    /// <summary>A lane ray through the grid: the owner index of the nearest body hit, or -1.</summary>
    int Ray(float ox, float oy, float dir, float length, int mask)
    {
        // The grid answers with a position in this step's body arrays; Owner turns it into a slot
        // in the zombie or plant arrays, so a mask should name layers that share one array.
        var hit = grid.Ray(ox, oy, dir, length, mask);
        return hit < 0 ? -1 : bodies.Owner[hit];
    }

    void Explode(int i)
    {
        var radius = pKind[i] == Peanut ? 1.5f : 0.8f;
        // Finds at most as many walkers as the blast buffer holds (256), and leaves out flyers and
        // hidden zombies.
        var n = grid.Circle(px[i], py[i], radius, 1 << Bodies.Walker, blast);
        for (var k = 0; k < n; k++) HurtZombie(bodies.Owner[blast[k]], 100);
        Effect(Blast, px[i], py[i]);
        pLive[i] = false;
    }

    void Zombies()
    {
        for (var i = 0; i < zState.Length; i++)
        {
            var state = zState[i];
            if (state == Free) continue;
            var before = zClip[i];
            var clip = zClip[i] += Dt;
            // A dead zombie only plays its one-second death curves, then frees its slot, which
            // Drive fills on the next step.
            if (state == Dead)
            {
                zRot[i] = Keys.Sample(Keys.DeathTurn, clip);
                zOffY[i] = Keys.Sample(Keys.DeathDrop, clip);
                zAlpha[i] = Keys.Sample(Keys.DeathFade, clip);
                if (clip >= 1f) zState[i] = Free;
                continue;
            }
            // The wait runs down only while ticks remain. Three ticks of 8 make 24 damage, a
            // second apart.
            if (zBurnTicks[i] > 0 && (zBurnWait[i] -= Dt) <= 0f)
            {
                zBurnTicks[i]--;
                zBurnWait[i] = 1f;
                HurtZombie(i, 8);
            }
            if (zSlowLeft[i] > 0f && (zSlowLeft[i] -= Dt) <= 0f) zSlow[i] = 0f;
            var walk = KindWalk[zKind[i]];
            switch (state)
            {
                case Walk:
                    // Subtracting the cycle instead of zeroing keeps the remainder, so the gait
                    // does not drift; clip is lowered too, which keeps the curve's input within
                    // one cycle.
                    if (clip >= walk) zClip[i] = clip -= walk;
                    zOffY[i] = Keys.Sample(Keys.WalkBob, clip / walk);
                    zFrame[i] = clip < walk / 2f ? 0 : 1;
                    break;
                case Stun:
                    if ((zStunLeft[i] -= Dt) > 0f) break;
                    // A plant whose right edge lies within 0.5 of the ray's start, or that covers
                    // it, sends the zombie back to biting; otherwise it walks on.
                    zState[i] = Ray(zx[i] - 0.15f, zy[i], -1f, 0.5f, 1 << Bodies.Plant) < 0 ? Walk : Bite;
                    zClip[i] = 0f;
                    break;
                case Bite:
                    zRot[i] = Keys.Sample(Keys.BiteTurn, clip);
                    // Comparing the clock before and after the step lands one bite per one-second
                    // loop. A farmer's 12 damage needs nine bites for a plant of 100 health.
                    if (before < 0.5f && clip >= 0.5f)
                    {
                        var plant = Ray(zx[i] - 0.15f, zy[i], -1f, 0.5f, 1 << Bodies.Plant);
                        if (plant < 0) zState[i] = Walk;
                        else HurtPlant(plant, KindBite[zKind[i]]);
                    }
                    if (before < 0.95f && clip >= 0.95f && Ray(zx[i] - 0.15f, zy[i], -1f, 0.5f, 1 << Bodies.Plant) < 0) zState[i] = Walk;
                    if (clip >= 1f) zClip[i] = clip - 1f;
                    break;
            }
        }
    }

    void HurtZombie(int i, int damage)
    {
        // Skipping the dead keeps a later hit from restarting the death clip.
        if (zState[i] is Free or Dead) return;
        // Capping the damage at the health left stops it at exactly 0, which the next test relies
        // on: 20 damage on 8 health removes 8.
        zHealth[i] -= Math.Min(damage, zHealth[i]);
        if (zHealth[i] != 0) return;
        zState[i] = Dead;
        zClip[i] = 0f;
        zBurnTicks[i] = 0;
    }

    void HurtPlant(int i, int damage)
    {
        // A pumpkin's health is 0 from the start, so without this exemption any bite would remove
        // it.
        if (!pLive[i] || pKind[i] == Pumpkin) return;
        pHealth[i] -= Math.Min(damage, pHealth[i]);
        if (pHealth[i] != 0) return;
        // Each spare life restores full health and drops the excess damage. A carrot has three
        // lives of 400.
        if (--pLives[i] > 0) pHealth[i] = PlantHealth[pKind[i]];
        else pLive[i] = false;
    }

    void Contacts()
    {
        var n = grid.Pairs(ref pairBuffer);
        seen.Clear();
        for (var k = 0; k < n; k++)
        {
            var i = (int)(pairBuffer[k] >> 32);
            var j = (int)(uint)pairBuffer[k];
            var a = bodies.Id[i];
            var b = bodies.Id[j];
            // Body positions change from step to step, so the key is made of the stable ids,
            // smaller one high: 7 and 520 give the same key in either order.
            var key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
            seen.Add(key);
            if (!touching.Contains(key)) Start(i, j);
        }
        if (endBuffer.Length < touching.Count) endBuffer = new long[touching.Count * 2];
        var m = touching.CopyTo(endBuffer);
        // Pairs that touched last step but not in this one have ended. The swap below then makes
        // this step's set the one to compare with next time.
        for (var k = 0; k < m; k++)
            if (!seen.Contains(endBuffer[k])) End((int)(endBuffer[k] >> 32), (int)(uint)endBuffer[k]);
        (touching, seen) = (seen, touching);
    }

    void Start(int i, int j)
    {
        // Puts the lower layer first, so each case below needs only one order. It depends on the
        // numbering of the layers in Bodies.
        if (bodies.Layer[i] > bodies.Layer[j]) (i, j) = (j, i);
        var a = bodies.Owner[i];
        var b = bodies.Owner[j];
        switch (bodies.Layer[i], bodies.Layer[j])
        {
            case (Bodies.Walker or Bodies.Hidden, Bodies.Shot):
                // An earlier contact in this same pass may have ended the shot already.
                if (sLive[b]) Hit(b, a);
                break;
            case (Bodies.Walker or Bodies.Hidden, Bodies.Plant):
                TouchPlant(a, b);
                break;
            case (Bodies.Walker or Bodies.Hidden, Bodies.Fire):
                if (MathF.Abs(zy[a] - ey[b]) >= 0.5f) break;
                HurtZombie(a, 30);
                if (zBurnTicks[a] == 0) zBurnTicks[a] = 3;
                break;
            case (Bodies.Shot, Bodies.Zone):
                // Even zone owners are the right-hand zones, odd ones the left-hand zones.
                if (b % 2 == 0 && sLive[a]) EndShot(a);
                break;
            case (Bodies.Plant, Bodies.Zone):
                if (b % 2 == 0 && pKind[a] == Pumpkin) pLive[a] = false;
                break;
        }
    }

    /// <summary>
    /// Takes ids, not body positions, and reads the kind from Collect's ranges. At scale 1 zombies
    /// are 0–499, shots 500–2499, plants 2500–2544, effects 2545–4544 and zones 4545–4546. Leaving
    /// a right-hand zone reveals a hidden zombie.
    /// </summary>
    void End(int a, int b)
    {
        var zombies = zState.Length;
        var zones = zombies + sLive.Length + pLive.Length + eLive.Length;
        if (a >= zombies || zState[a] == Free) return;
        if (b >= zones && (b - zones) % 2 == 0) zHidden[a] = false;
        else if (b >= zombies + sLive.Length && b < zombies + sLive.Length + pLive.Length)
        {
            var p = b - zombies - sLive.Length;
            // Undoes the count made in TouchPlant. The test for above 0 matters because replanting
            // a cell clears the count while old contacts may still end.
            if (pArmed[p] > 0 && pKind[p] is Peanut or Mushroom) pArmed[p]--;
        }
    }

    void Hit(int s, int z)
    {
        var kind = sKind[s];
        if (kind == 5)
        {
            // A lobbed seed passes over every zombie but the one it was aimed at.
            if (sTarget[s] != z) return;
            HurtZombie(z, ShotDamage[5]);
            EndShot(s);
            return;
        }
        if (MathF.Abs(sy[s] - zy[z]) >= 1f) return;
        HurtZombie(z, ShotDamage[kind]);
        if (zState[z] != Dead)
        {
            // A slow, burn or stun already running is not renewed by another hit. The burn's wait
            // of 0 makes its first tick fall in the next Zombies call.
            switch (kind)
            {
                case 1 when zSlowLeft[z] <= 0f:
                    zSlow[z] = 0.5f;
                    zSlowLeft[z] = 3f;
                    break;
                case 2 when zBurnTicks[z] == 0:
                    zBurnTicks[z] = 3;
                    zBurnWait[z] = 0f;
                    break;
                case 3 when zState[z] != Stun:
                    zState[z] = Stun;
                    zStunLeft[z] = 1f;
                    break;
                case 4:
                    zx[z] += 0.45f;
                    break;
            }
        }
        EndShot(s);
    }

    void TouchPlant(int z, int p)
    {
        if (MathF.Abs(py[p] - zy[z]) >= 0.1f) return;
        switch (pKind[p])
        {
            case Pumpkin:
                pPhase[p] = 1;
                pRolling[p] = true;
                HurtZombie(z, 100);
                return;
            case Peanut or Mushroom:
                if (pGrown[p]) Explode(p);
                else pArmed[p]++;
                return;
        }
        // Only a walking zombie to the right of the plant starts to bite; a stunned one checks
        // with its own ray when the stun ends.
        if (px[p] < zx[z] && zState[z] == Walk)
        {
            zState[z] = Bite;
            zClip[z] = 0f;
        }
    }

    void EndShot(int s)
    {
        Effect(Splat, sx[s], sy[s]);
        sLive[s] = false;
        // Only slots fired by plants go back on the stack, as Drive refills its own by scanning.
        // Callers check sLive first, since a slot pushed twice would serve two shots.
        if (s >= driverShots) freeShots.Push(s);
    }

    void Effects()
    {
        for (var i = 0; i < eLive.Length; i++)
        {
            if (!eLive[i]) continue;
            var length = EffectLength[eKind[i]];
            var t = eTime[i] += Dt;
            if (t >= length)
            {
                // Frees the slot before the curves are sampled, so t / length stays below 1 for
                // them.
                eLive[i] = false;
                freeEffects.Push(i);
                continue;
            }
            eScale[i] = Keys.Sample(Keys.PopScale, t / length);
            eAlpha[i] = Keys.Sample(Keys.PopFade, t / length);
        }
    }
}
