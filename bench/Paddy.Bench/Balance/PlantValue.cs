using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>
/// What a plant kind gives for its price, read from the very record and template the battle spawns:
/// damage a second (shots and their burn; the fire plant's breath on one zombie), rice a second, or for
/// the one-shot plants the damage dealt to each zombie they reach; all per 100 rice flower.
/// </summary>
public sealed record PlantValue(string Name, string Role, int Price, double PerHundred, string Unit, string Extra)
{
    /// <summary>The roles whose kinds answer a particular level rather than every one: the lobber, the mines, the roller and the fire plant.</summary>
    public static readonly string[] Answers = { "lobber", "mine", "roller", "fire" };

    public static PlantValue Of(string name, Plant kind)
    {
        var scratch = new World();
        var unit = kind.template.Instantiate(scratch);
        var figures = UnitFigures.OfPlant(kind);
        double per(double value) => kind.consumePrice > 0 ? value * 100 / kind.consumePrice : double.PositiveInfinity;
        if (unit.GetComponent<PlantShooter>() is { } shooter)
        {
            var shot = shooter.projectile.Instantiate(scratch);
            var dps = (figures.Damage ?? 0) / shooter.attackSpeed;
            var effect = shot.GetComponent<OnHitEffect>();
            var extra = effect switch
            {
                { isBurning: true } => $"+{effect.damagePerSecond}/s burning",
                { isSlowing: true } => $"slows {effect.reducedPercent}% for {effect.slowDuration:0.#} s",
                { isStuning: true } => $"stuns {effect.stunDuration:0.#} s",
                { isKnockBack: true } => $"knocks back {effect.knockBackForce:0.##}",
                _ => shot.GetComponent<CurveProjectile>() != null ? "lobbed" : "",
            };
            // A burn lasts longer than the time between shots, so a zombie under fire burns all the while.
            if (effect is { isBurning: true }) dps += effect.damagePerSecond;
            return new PlantValue(name, extra == "lobbed" ? "lobber" : "shooter", kind.consumePrice, per(dps), "damage/s", extra);
        }
        if (unit.GetComponent<Rice>() is { } rice)
        {
            var flower = rice.riceFlower.Instantiate(scratch).GetComponent<RiceFlower>()!;
            return new PlantValue(name, "producer", kind.consumePrice, per(flower.riceFlowerValue / rice.cooldown), "rice/s", "");
        }
        if (unit.GetComponent<Dragon>() is { } dragon)
        {
            var fire = dragon.fireFX.Instantiate(scratch).GetComponent<FireBreath>()!;
            var cycle = unit.GetComponent<Animator>()!.Controller!.States[0].Clip.Length;
            var perBreath = fire.damage + fire.damagePerSecond * Math.Min(fire.burnDuration, cycle);
            return new PlantValue(name, "fire", kind.consumePrice, per(perBreath / cycle), "damage/s", "each zombie of 2 cells");
        }
        if (unit.GetComponent<Scarecrow>() != null)
        {
            var strike = unit.GetComponent<Animator>()!.Controller!.States.First(s => !s.Clip.Loop).Clip.Length;
            return new PlantValue(name, "anti-air", kind.consumePrice, per((figures.Damage ?? 0) / strike), "damage/s", "flyers only");
        }
        if (figures.Damage is { } once)
            return unit.GetComponent<Pumkin>() != null
                ? new PlantValue(name, "roller", kind.consumePrice, per(once), "damage", "each zombie of its lane")
                : new PlantValue(name, "mine", kind.consumePrice, per(once), "damage", "each zombie of the blast");
        var hitPoints = (figures.HitPoints ?? 0) * (unit.GetComponent<Carrot>() != null ? 3 : 1);
        return new PlantValue(name, "wall", kind.consumePrice, per(hitPoints), "hit points", "");
    }
}
