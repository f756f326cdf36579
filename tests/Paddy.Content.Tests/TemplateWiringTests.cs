/*
 * Holds the templates gathered by ContentTemplates against hand-kept tables of what their
 * behaviours need. The main test spawns a template, walks its hierarchy and checks each game
 * behaviour for neighbours, field values and animator parameters, with FieldFaults covering the
 * fields; the problems are collected as text and asserted empty at the end. The other tests look
 * at the root's tag and layer, at shooters and their shots, and at the mushroom's timing. A new
 * behaviour must be entered in Beside, and a new field of type Template in SpawnsWith, or the main
 * test reports it.
 */
using System.Numerics;
using System.Reflection;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>
/// Every template, spawned through the pool, carries what its behaviours read: the components beside
/// them, every editor field they use, a tag and a physics layer that the contacts and ray casts look for.
/// </summary>
public class TemplateWiringTests
{
    /// <summary>What each behaviour looks up on its own object.</summary>
    static readonly Dictionary<Type, Type[]> Beside = new()
    {
        [typeof(ZombieController)] = new[] { typeof(Animator), typeof(Movement), typeof(HealthManager), typeof(BoxCollider), typeof(Effectable) },
        [typeof(FlyZombie)] = new[] { typeof(Animator), typeof(HealthManager), typeof(BoxCollider) },
        [typeof(Movement)] = new[] { typeof(SpriteRenderer) },
        [typeof(PlantShooter)] = new[] { typeof(Animator), typeof(HealthManager) },
        [typeof(Scarecrow)] = new[] { typeof(Animator), typeof(HealthManager) },
        [typeof(Rice)] = new[] { typeof(HealthManager) },
        [typeof(Carrot)] = new[] { typeof(Animator), typeof(HealthManager) },
        [typeof(Mussrom)] = new[] { typeof(Animator), typeof(HealthManager), typeof(Collider) },
        [typeof(Peanut)] = new[] { typeof(Animator), typeof(HealthManager), typeof(Collider) },
        [typeof(Pumkin)] = new[] { typeof(Animator), typeof(Collider) },
        [typeof(Dragon)] = new[] { typeof(Animator), typeof(PlantLife) },
        [typeof(PlantLife)] = new[] { typeof(HealthManager) },
        [typeof(RiceFlower)] = new[] { typeof(Collider) },
        // It hears the press that picks its flower up, which only a collider can take.
        [typeof(FlowerWatch)] = new[] { typeof(Collider) },
        [typeof(StraightProjectile)] = new[] { typeof(Collider) },
        [typeof(CurveProjectile)] = new[] { typeof(Collider) },
        [typeof(FireBreath)] = new[] { typeof(Collider), typeof(DespawnSelf) },
        [typeof(DespawnSelf)] = new[] { typeof(Animator) },
        [typeof(OnHitEffect)] = new[] { typeof(StraightProjectile) },
        [typeof(HealthManager)] = Type.EmptyTypes,
        [typeof(Effectable)] = Type.EmptyTypes,
        [typeof(HitLook)] = new[] { typeof(SpriteRenderer), typeof(HealthManager) },
        [typeof(Landing)] = new[] { typeof(SpriteRenderer) },
        [typeof(RollerJolt)] = new[] { typeof(Collider) },
        [typeof(BlastJolt)] = Type.EmptyTypes,
        [typeof(MineWaking)] = Type.EmptyTypes,
    };

    /// <summary>Reference fields that may stay empty: optional ones, and those the behaviour fills itself at run time.</summary>
    static readonly HashSet<(Type, string)> MayBeEmpty = new()
    {
        (typeof(PlantShooter), nameof(PlantShooter.shootFX)),
        (typeof(HealthManager), nameof(HealthManager.burnFX)),
        (typeof(HealthManager), nameof(HealthManager.actionDead)),
        (typeof(RiceFlower), nameof(RiceFlower.finalPosition)),
        (typeof(Effectable), nameof(Effectable.movement)),
        (typeof(Effectable), nameof(Effectable.healthManager)),
        (typeof(Effectable), nameof(Effectable.zombieController)),
    };

    /// <summary>What a template field must spawn: a component its instance carries.</summary>
    static readonly Dictionary<string, Type> SpawnsWith = new()
    {
        [nameof(PlantShooter.projectile)] = typeof(Collider),
        [nameof(PlantShooter.shootFX)] = typeof(DespawnSelf),
        [nameof(Rice.riceFlower)] = typeof(RiceFlower),
        [nameof(Dragon.fireFX)] = typeof(FireBreath),
        [nameof(Mussrom.explosionFX)] = typeof(DespawnSelf),
        [nameof(StraightProjectile.hitVisualEffect)] = typeof(DespawnSelf),
        [nameof(Landing.soilPuff)] = typeof(DespawnSelf),
    };

    /// <summary>Layer masks the ray casts and blasts use.</summary>
    static readonly Dictionary<(Type, string), int> Masks = new()
    {
        [(typeof(PlantShooter), nameof(PlantShooter.zombieLayer))] = Layers.ZombieMask,
        [(typeof(Mussrom), nameof(Mussrom.zombieLayer))] = Layers.ZombieMask,
        [(typeof(Peanut), nameof(Peanut.zombieLayer))] = Layers.ZombieMask,
        [(typeof(Scarecrow), nameof(Scarecrow.zombieFlyLayer))] = Layers.FlyZombieMask,
        [(typeof(ZombieController), nameof(ZombieController.plantLayer))] = Layers.PlantMask,
        [(typeof(ZombieController), nameof(ZombieController.ignoreRaycast))] = Layers.Hidden,
    };

    /// <summary>Editor numbers that mean nothing at 0 (a shooter that never waits, a zombie that never walks, a plant that dies at the first bite).</summary>
    static readonly HashSet<(Type, string)> Positive = new()
    {
        (typeof(HealthManager), nameof(HealthManager.maxHealth)),
        (typeof(PlantShooter), nameof(PlantShooter.attackSpeed)),
        (typeof(PlantShooter), nameof(PlantShooter.attackRange)),
        (typeof(Scarecrow), nameof(Scarecrow.attackRange)),
        (typeof(ZombieController), nameof(ZombieController.meleeDamage)),
        (typeof(ZombieController), nameof(ZombieController.attackRange)),
        (typeof(Movement), nameof(Movement.movementSpeed)),
        (typeof(FlyZombie), nameof(FlyZombie.movementSpeed)),
        (typeof(StraightProjectile), nameof(StraightProjectile.damageTaken)),
        (typeof(StraightProjectile), nameof(StraightProjectile.movementSpeed)),
        (typeof(CurveProjectile), nameof(CurveProjectile.damage)),
        (typeof(CurveProjectile), nameof(CurveProjectile.gravity)),
        (typeof(Rice), nameof(Rice.cooldown)),
        (typeof(Rice), nameof(Rice.cooldownFirst)),
        (typeof(RiceFlower), nameof(RiceFlower.lifeTime)),
        (typeof(RiceFlower), nameof(RiceFlower.flySpeed)),
        (typeof(RiceFlower), nameof(RiceFlower.riceFlowerValue)),
        (typeof(Mussrom), nameof(Mussrom.chargeTime)),
        (typeof(Mussrom), nameof(Mussrom.explosionRadius)),
        (typeof(Peanut), nameof(Peanut.chargeTime)),
        (typeof(Peanut), nameof(Peanut.explosionRadius)),
        (typeof(Pumkin), nameof(Pumkin.movementSpeed)),
        (typeof(FireBreath), nameof(FireBreath.damage)),
    };

    /// <summary>The animation parameters each behaviour sets on its object's animator, with the kind its calls expect.</summary>
    static readonly Dictionary<Type, (string Name, ParameterKind Kind)[]> Sets = new()
    {
        [typeof(ZombieController)] = new[] { (AnimatorHashString.attack, ParameterKind.Bool), (AnimatorHashString.movement, ParameterKind.Bool), (AnimatorHashString.death, ParameterKind.Trigger) },
        [typeof(FlyZombie)] = new[] { (AnimatorHashString.death, ParameterKind.Trigger) },
        [typeof(PlantShooter)] = new[] { (AnimatorHashString.attack, ParameterKind.Trigger) },
        [typeof(Scarecrow)] = new[] { (AnimatorHashString.attack, ParameterKind.Trigger) },
        [typeof(Carrot)] = new[] { (AnimatorHashString.quarterDamage, ParameterKind.Trigger), (AnimatorHashString.halfDamage, ParameterKind.Trigger) },
        [typeof(Peanut)] = new[] { (AnimatorHashString.growUp, ParameterKind.Trigger) },
        [typeof(Pumkin)] = new[] { (AnimatorHashString.movement, ParameterKind.Trigger) },
    };

    /// <summary>
    /// The cases carry only names; each test looks its template up again in ContentTemplates.All.
    /// </summary>
    public static IEnumerable<object[]> Templates => ContentTemplates.Names;

    /// <summary>The templates with a shooter, found on unrealised instances (no hook runs).</summary>
    public static IEnumerable<object[]> Shooters
    {
        get
        {
            // One world serves the whole filter. The query is lazy, so a template is instantiated
            // in it only as the cases are enumerated, and again on each new enumeration.
            var world = new World(GameContent.Settings());
            return ContentTemplates.Names.Where(n => ContentTemplates.All[(string)n[0]].Template.Instantiate(world).GetComponent<PlantShooter>() != null);
        }
    }

    /// <summary>
    /// Runs once per template and reports all its faults together, so one failing run shows
    /// everything that is missing rather than the first gap alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_behaviour_finds_what_it_needs(string name)
    {
        var world = ContentTemplates.NewWorld();
        // Spawned rather than merely instantiated, so the hooks have run and the fields are read
        // in the state they have in play.
        var root = world.Pool.Spawn(ContentTemplates.All[name].Template, Vector3.Zero);
        var faults = new List<string>();

        foreach (var go in ContentTemplates.Hierarchy(root))
        {
            foreach (var c in go.Components)
            {
                var type = c.GetType();
                // The rules cover only behaviours declared in the same assembly as HealthManager;
                // components from elsewhere are passed over.
                if (type.Assembly != typeof(HealthManager).Assembly) continue;
                // A behaviour without an entry is itself a fault, which is why those with no needs
                // are still listed with Type.EmptyTypes. In that case needs is null and the loop
                // below runs over nothing, but the fields are still checked.
                if (!Beside.TryGetValue(type, out var needs)) faults.Add($"{go.Name}: {type.Name} has no entry in the table of needs");
                // The need must be met on the same object, not on a parent or child.
                // IsInstanceOfType accepts derived types, so a need for a base class is met by any
                // subclass of it.
                foreach (var need in needs ?? Type.EmptyTypes)
                    if (!go.Components.Any(need.IsInstanceOfType)) faults.Add($"{go.Name}: {type.Name} needs a {need.Name}");
                faults.AddRange(FieldFaults(root, go, c));
                // Comparing with true also catches null: no animator, no controller and no
                // matching parameter all end as the same fault. The kind must match as well, so a
                // Bool named like an expected Trigger does not count.
                foreach (var (parameter, kind) in Sets.GetValueOrDefault(type) ?? Array.Empty<(string, ParameterKind)>())
                    if (go.GetComponent<Animator>()?.Controller?.Parameters.Any(p => p.Name == parameter && p.Kind == kind) != true)
                        faults.Add($"{go.Name}: {type.Name} sets {kind} '{parameter}', which its animator does not have");
            }
            // Checked for each object in the hierarchy, so an animator with no behaviour beside it
            // is covered too.
            if (go.GetComponent<Animator>() is { } animator && animator.Controller == null) faults.Add($"{go.Name}: animator without a controller");
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Looks at the root object only; the children are left to the wiring test above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_template_carries_its_tag_layer_and_looks_on_its_root(string name)
    {
        var (template, kind) = ContentTemplates.All[name];
        var world = ContentTemplates.NewWorld();
        // As authored: a ground zombie moves itself to the hidden layer as it is spawned.
        var go = template.Instantiate(world);

        Assert.NotNull(go.GetComponent<SpriteRenderer>()?.Sprite);
        // A shot may be a still picture, so it alone is excused from having an animator.
        if (kind != TemplateKind.Shot) Assert.NotNull(go.GetComponent<Animator>());
        // Only the short-lived pictures touch nothing.
        if (kind != TemplateKind.Effect) Assert.NotNull(go.GetComponent<Collider>());
        // The presence of FlyZombie decides which of the two zombie layers is expected, and it is
        // used again in the last assertion.
        var flies = go.GetComponent<FlyZombie>() != null;
        // The layer follows from the kind: a zombie template with FlyZombie must be on
        // Layers.FlyZombie, one without it on Layers.Zombie. Pickup falls to the default arm, as
        // would a kind added later without an arm of its own.
        var layer = kind switch
        {
            TemplateKind.Plant => Layers.Plant,
            TemplateKind.Zombie => flies ? Layers.FlyZombie : Layers.Zombie,
            TemplateKind.Shot => Layers.Projectile,
            TemplateKind.Effect => Layers.Effect,
            _ => Layers.Pickup,
        };
        Assert.Equal(layer, go.Layer);
        // Contacts tell units apart by tag alone, so nothing else may carry theirs.
        var tag = kind switch
        {
            TemplateKind.Plant => TagManager.plant,
            TemplateKind.Zombie => TagManager.zombie,
            _ => null,
        };
        // A null tag means that the kind has no tag of its own: a shot may carry any tag except
        // the plant's and the zombie's.
        if (tag != null) Assert.Equal(tag, go.Tag);
        else Assert.DoesNotContain(go.Tag, new[] { TagManager.plant, TagManager.zombie });
        // The comparison with null binds tighter than ^, so this fails both when the root has
        // neither behaviour and when it has both.
        if (kind == TemplateKind.Zombie) Assert.True(flies ^ go.GetComponent<ZombieController>() != null, "a zombie either walks or flies");
    }

    /// <summary>
    /// Compares two things set separately: the projectile template in the shooter's field, and the
    /// operation named by the events in its animation clips. If they disagreed, the animation would
    /// call the spawn method for the other kind of shot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shooters))]
    public void A_shooter_fires_the_kind_of_shot_it_holds(string name)
    {
        var world = ContentTemplates.NewWorld();
        var go = world.Pool.Spawn(ContentTemplates.All[name].Template, Vector3.Zero);
        // Cannot be null here, since Shooters yields only templates whose root has a PlantShooter.
        var shooter = go.GetComponent<PlantShooter>()!;

        var shot = world.Pool.Spawn(shooter.projectile, Vector3.Zero);
        // Gathers the events from the clips of all the animator's states and keeps the two spawn
        // operations. Distinct folds repeats, so a clip that fires three times still counts as one
        // kind.
        var fires = go.GetComponent<Animator>()!.Controller!.States.SelectMany(s => s.Clip.Events).Select(e => e.Operation)
            .Where(o => o is nameof(PlantShooter.SpawnStraightProjectile) or nameof(PlantShooter.SpawnCurveProjectile))
            .Distinct().ToArray();

        // Straight is assumed whenever the shot has no CurveProjectile; the last assertion then
        // makes sure that the shot really carries a StraightProjectile.
        var expected = shot.GetComponent<CurveProjectile>() != null ? nameof(PlantShooter.SpawnCurveProjectile) : nameof(PlantShooter.SpawnStraightProjectile);
        // Equality with a one-element array also fails a shooter whose clips never fire, or that
        // mixes both operations.
        Assert.Equal(new[] { expected }, fires);
        Assert.True(shot.GetComponent<CurveProjectile>() != null ^ shot.GetComponent<StraightProjectile>() != null, $"{shot.Name} is not one kind of shot");
    }

    /// <summary>
    /// Ties two separately authored numbers together: whoever changes the mushroom's chargeTime
    /// must change the length of its charging clip to match, and the reverse.
    /// </summary>
    [Fact]
    public void The_mushroom_looks_ready_exactly_when_it_is_charged()
    {
        var go = ContentTemplates.NewWorld().Pool.Spawn(PlantTemplates.Mushroom, Vector3.Zero);
        var controller = go.GetComponent<Animator>()!.Controller!;
        // The charging clip is taken to be that of the default state, the one the animator starts
        // in. Single throws if no state, or more than one, has that name.
        var charging = controller.States.Single(st => st.Name == controller.DefaultState).Clip;

        // Compared without a tolerance, so the two values must be exactly equal.
        Assert.Equal(go.GetComponent<Mussrom>()!.chargeTime, charging.Length);
        // A looping clip would start charging over again instead of ending when the charge is
        // complete.
        Assert.False(charging.Loop);
    }

    /// <summary>
    /// Yields one message for each broken rule in the component's public instance fields; private
    /// and static fields are not seen. The root sets the bounds for references, while go serves
    /// only to name the place in the message.
    /// </summary>
    static IEnumerable<string> FieldFaults(GameObject root, GameObject go, Component c)
    {
        var type = c.GetType();
        // The objects a reference may point to: the spawned root and everything below it.
        var inside = ContentTemplates.Hierarchy(root).ToHashSet();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var where = $"{go.Name}: {type.Name}.{f.Name}";
            var value = f.GetValue(c);
            // The key uses the component's exact type, so a subclass needs its own entries in
            // Masks, Positive and MayBeEmpty even for fields it inherits.
            if (Masks.TryGetValue((type, f.Name), out var mask) && !Equals(value, mask)) yield return $"{where} is {value}, not {mask}";
            if (Positive.Contains((type, f.Name)) && !(Convert.ToDouble(value) > 0)) yield return $"{where} is {value}";
            // Numbers, flags and other structs are finished here; the remaining checks concern
            // references.
            if (f.FieldType.IsValueType) continue;
            if (value == null)
            {
                // An optional field left empty passes silently, but one that is filled still goes
                // through the checks below.
                if (!MayBeEmpty.Contains((type, f.Name))) yield return $"{where} is not set";
                continue;
            }
            if (value is Array { Length: 0 }) yield return $"{where} is empty";
            // A component counts as the object that carries it, so both kinds of reference meet
            // the same test. Anything else, such as a template or a sprite, gives null and skips
            // it.
            var target = value switch
            {
                GameObject o => o,
                Component k => k.GameObject,
                _ => null,
            };
            if (target != null && !inside.Contains(target)) yield return $"{where} points outside the template ({target.Name})";
            // The three rules run in order and stop at the first failure: the template must be the
            // very instance listed under its name, its field must have a rule, and its root must
            // carry the required component. For example, whatever shootFX holds must have a
            // DespawnSelf on its root. SpawnsWith is keyed by field name alone, so fields of the
            // same name in different behaviours share one rule.
            if (value is Template t)
            {
                if (!ContentTemplates.All.TryGetValue(t.Name, out var known) || known.Template != t)
                    yield return $"{where} spawns '{t.Name}', which is not one of the content's templates";
                else if (!SpawnsWith.TryGetValue(f.Name, out var needed))
                    yield return $"{where}: no rule says what '{f.Name}' must spawn";
                else if (!t.Instantiate(root.World).Components.Any(needed.IsInstanceOfType))
                    yield return $"{where} spawns '{t.Name}', which has no {needed.Name}";
            }
        }
    }
}
