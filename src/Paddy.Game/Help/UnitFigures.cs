using System.Text;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A unit's figures as the almanac and the introduction card show them, read from the very data record
/// and template the battle spawns: price and cooldown from the plant record, the rest from the
/// components of a fresh instance. Absent figures (a roller has no hit points) are null.
/// </summary>
public sealed record UnitFigures(int? Price, int? Cooldown, int? HitPoints, int? Damage, SpeedKind SpeedKind, float Speed)
{
    public static UnitFigures OfPlant(Plant kind) => Read(kind.template) with { Price = kind.consumePrice, Cooldown = kind.cooldown };

    public static UnitFigures OfZombie(Template zombie) => Read(zombie);

    /// <summary>One line per figure, in the world's language.</summary>
    public string Describe(World world)
    {
        var lines = new StringBuilder();
        void Line(Bilingual text, object value) => lines.Append(lines.Length > 0 ? "\n" : "").Append(text.Format(world, value));
        if (Price is { } price) Line(LiveTexts.Price, price);
        if (Cooldown is { } cooldown) Line(LiveTexts.Cooldown, cooldown);
        if (HitPoints is { } hp) Line(LiveTexts.HitPoints, hp);
        if (Damage is { } damage) Line(LiveTexts.Damage, damage);
        var speed = LiveTexts.Number(world, Speed);
        switch (SpeedKind)
        {
            case SpeedKind.SecondsPerShot: Line(LiveTexts.ShotEvery, speed); break;
            case SpeedKind.SecondsPerFlower: Line(LiveTexts.FlowerEvery, speed); break;
            case SpeedKind.CellsPerSecond: Line(LiveTexts.CellsPerSecond, speed); break;
        }
        return lines.ToString();
    }

    static UnitFigures Read(Template template)
    {
        // A world of its own: the instance is only looked at, and nothing of it ever runs or shows.
        var scratch = new World();
        var unit = template.Instantiate(scratch);
        var hitPoints = unit.GetComponent<HealthManager>()?.maxHealth;
        if (unit.GetComponent<PlantShooter>() is { } shooter)
        {
            var shot = shooter.projectile.Instantiate(scratch);
            var damage = shot.GetComponent<StraightProjectile>()?.damageTaken ?? shot.GetComponent<CurveProjectile>()?.damage;
            return new UnitFigures(null, null, hitPoints, damage, SpeedKind.SecondsPerShot, shooter.attackSpeed);
        }
        if (unit.GetComponent<Rice>() is { } rice)
            return new UnitFigures(null, null, hitPoints, null, SpeedKind.SecondsPerFlower, rice.cooldown);
        if (unit.GetComponent<Pumkin>() is { } roller)
            return new UnitFigures(null, null, hitPoints, Pumkin.RollDamage, SpeedKind.CellsPerSecond, roller.movementSpeed);
        if (unit.GetComponent<ChargedMine>() != null)
            return new UnitFigures(null, null, hitPoints, ChargedMine.Damage, SpeedKind.None, 0f);
        if (unit.GetComponent<Scarecrow>() != null)
            return new UnitFigures(null, null, hitPoints, Scarecrow.StrikeDamage, SpeedKind.None, 0f);
        if (unit.GetComponent<Dragon>() is { } dragon)
            return new UnitFigures(null, null, hitPoints, dragon.fireFX.Instantiate(scratch).GetComponent<FireBreath>()?.damage, SpeedKind.None, 0f);
        if (unit.GetComponent<ZombieController>() is { } biter)
            return new UnitFigures(null, null, hitPoints, biter.meleeDamage, SpeedKind.CellsPerSecond, unit.GetComponent<Movement>()?.movementSpeed ?? 0f);
        if (unit.GetComponent<FlyZombie>() is { } flyer)
            return new UnitFigures(null, null, hitPoints, null, SpeedKind.CellsPerSecond, flyer.movementSpeed);
        return new UnitFigures(null, null, hitPoints, null, SpeedKind.None, 0f);
    }
}
