/*
 * Builds a small running battle in code and hands out templates for the units that fight in it.
 * The constructor attaches a fresh world, then makes the audio, camera, HUD, battle manager and
 * wave spawner in dependency order and steps once, so the managers have run a frame before a test
 * acts. Tests then place units with PlantAt, Spawn, Target or Zone, advance time with Run, and
 * read the results from the recorded audio, the animators or the spawn log. Templates made by
 * Marker and Fire carry a SpawnLog that writes to the log of the fixture that made them.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>
/// A tiny battle for the unit, zombie and plant tests: a world with recorded audio and in-memory
/// preferences, the sound manager, a camera, a 9×5 floor of 1×1 cells centred on the origin
/// (columns at x −4…4, lanes at y −2…2), the battle manager with a five-slot plant bar, the HUD and a
/// wave spawner that stays quiet unless a level is given; builders for zombies, plants, projectiles,
/// targets and zones.
/// </summary>
sealed class UnitFixture
{
    /// <summary>
    /// A layer number, given to the ground zombie's ignoreRaycast, whereas the search fields beside
    /// it take masks built with LayerMask.Of.
    /// </summary>
    public const int HiddenLayer = 2;
    public const int FloorLayer = 9;
    /// <summary>
    /// Ground and flying zombies sit on separate layers because the plants search by mask: shooters
    /// and mines look for this one, the scarecrow only for FlyLayer. A target meant for the
    /// scarecrow must therefore be given FlyLayer.
    /// </summary>
    public const int ZombieLayer = 10;
    public const int PlantLayer = 11;
    public const int FlyLayer = 12;
    public const int ShotLayer = 13;
    /// <summary>
    /// None of the masks built in this class includes ShotLayer or ZoneLayer, so searches limited
    /// to those masks pass over projectiles, flames and zones.
    /// </summary>
    public const int ZoneLayer = 14;

    /// <summary>A first-wave delay that no test reaches.</summary>
    public const int Never = 1_000_000;

    /// <summary>
    /// Handed to the world as its sorting layers, with the five plant layers listed before the five
    /// zombie ones. The names must match the constants the game uses to ask for a layer.
    /// </summary>
    public static readonly string[] SortingLayerNames =
    {
        SortingLayerManager.plantTop, SortingLayerManager.plantMidTop, SortingLayerManager.plantMid,
        SortingLayerManager.plantMidBottom, SortingLayerManager.plantBottom,
        SortingLayerManager.zombieTop, SortingLayerManager.zombieMidTop, SortingLayerManager.zombieMid,
        SortingLayerManager.zombieMidBottom, SortingLayerManager.zombieBottom,
    };

    public readonly World World;
    public readonly RecordingAudioBackend Audio = new();
    public readonly Camera Camera;
    public readonly GameManager Game;
    public readonly GameUI Hud;
    public readonly ObjectSpawn Spawner;
    /// <summary>
    /// The HUD and the battle manager are both given this list, so a template that PlantAt writes
    /// into entry 0 is what the manager finds for slot 0.
    /// </summary>
    public readonly PlantStorageList Plants;
    public readonly Transform FinalPoint;
    public readonly GameObject FightFX;
    public readonly GameObject LoserPanel;
    public readonly GameObject WinnerPanel;
    /// <summary>
    /// The same array the spawner holds as zombieSpawnPosition, so moving one of these transforms
    /// moves the place where its zombies appear.
    /// </summary>
    public readonly Transform[] SpawnPoints;

    /// <summary>Every enabling of an object that carries a <see cref="SpawnLog"/>, in order.</summary>
    public readonly List<Spawned> Log = new();

    /// <param name="level">The level the spawner plays; by default one zombie that never comes.</param>
    /// <param name="delaySpawnFirstTime">Seconds from the first frame to the first wave.</param>
    /// <param name="spawnPoints">Spawn points at x 6, index i at y 2 − i (index 0 is the top lane).</param>
    public UnitFixture(Func<UnitFixture, Level>? level = null, int delaySpawnFirstTime = Never, int spawnPoints = 5, int seed = 7)
    {
        // The fixed seed makes the world's random choices repeat from run to run; a test that
        // needs another sequence passes its own seed.
        World = new World(new WorldSettings
        {
            Audio = Audio,
            PreferenceStorage = new MemoryPreferenceStorage(),
            Seed = seed,
            SortingLayers = SortingLayerNames,
        });
        // Attached before any game component is made, and before DataManager.Instance is read
        // below, so both belong to this world and not to one left by an earlier test.
        GamePlatform.Attach(World);

        var sound = World.CreateObject("Audio Manager");
        var audio = sound.AddComponent<AudioManager>();
        // Two sources share the object: the first plays effects, the second is reserved for music
        // and gets no clip. The clip names given below are what Sounds counts by.
        audio.soundEffect = sound.AddComponent<AudioSource>();
        audio.musicBackground = sound.AddComponent<AudioSource>();
        audio.hitSoundEffect = new AudioClip("hit");
        audio.clickSoundEffect = new AudioClip("click");
        audio.plantSoundEffect = new AudioClip("plant");
        audio.selectSoundEffect = new AudioClip("select");
        // Components get their fields before their object is realized, here and for the objects
        // below. Keep that order when adding one, or its first callbacks could meet unset fields.
        World.Realize(sound);

        var cameraObject = World.CreateObject("Main Camera");
        Camera = cameraObject.AddComponent<Camera>();
        World.Realize(cameraObject);

        var data = DataManager.Instance!;
        // The level list built further down has a single entry, so 0 is the only index that fits
        // it.
        data.currentLevel = 0;
        // Bar slot s holds plant kind s. PlantAt depends on this: it changes kind 0 and then
        // selects slot 0.
        data.SelectPlantDone(new[] { 0, 1, 2, 3, 4 });

        // Builds a bare object, so that the five kinds have a template before a test supplies a
        // real one.
        var placeholder = new Template("placeholder", _ => { });
        // Select makes a separate Plant for each slot, so replacing the template of entry 0 leaves
        // the other four alone.
        Plants = new PlantStorageList
        {
            plant = Enumerable.Range(0, 5).Select(_ => new Plant { template = placeholder }).ToArray(),
        };

        // The order from here on matters: BuildHud reads both panels and Plants, and
        // BuildGameManager reads Hud, FinalPoint and Plants. Moving a builder ahead of what it
        // reads would wire nulls into the game.
        LoserPanel = Realized("Loser Panel", active: false);
        WinnerPanel = Realized("Winner Panel", active: false);
        Hud = BuildHud();
        FinalPoint = Realized("Rice Counter").Transform;
        FinalPoint.Position = new Vector3(-3f, 3f, 0f);
        Game = BuildGameManager();

        FightFX = Realized("Fight", active: false);
        SpawnPoints = new Transform[spawnPoints];
        for (var i = 0; i < spawnPoints; i++)
        {
            // The points stand 1.5 to the right of the floor's edge at x 4.5. Their order runs
            // against the cell rows: index i lies in row 4 − i, so index 1 at y 1 is row 3.
            SpawnPoints[i] = Realized($"Spawn Point {i}").Transform;
            SpawnPoints[i].Position = new Vector3(6f, 2f - i, 0f);
        }
        var spawner = World.CreateObject("Object Spawn");
        Spawner = spawner.AddComponent<ObjectSpawn>();
        Spawner.gameUI = Hud;
        Spawner.fightFX = FightFX;
        Spawner.epicActionSFX = new AudioClip("epic");
        Spawner.delaySpawnFirstTime = delaySpawnFirstTime;
        Spawner.zombieSpawnPosition = SpawnPoints;
        // The level callback runs only now, when the HUD, the manager, the spawn points and the
        // spawner are already set, so it may use this fixture, for example to make Marker zombies.
        // A missing callback, or one that returns null, gives the quiet level.
        Spawner.levelStorageList = new LevelStorageList { level = new[] { level?.Invoke(this) ?? QuietLevel() } };
        World.Realize(spawner);

        // The managers' first frames: grid, purse and the spawner's schedule.
        World.Step();
    }

    public Slider ZombieSlider => Hud.zombieSlider;

    /// <summary>
    /// Counts 60 steps to the second and rounds to the nearest, so a product that falls just under
    /// a whole number does not lose a step. Steps(0.3) is 18 and Steps(0.01) is 1 (from 0.6); less
    /// than half a step gives 0.
    /// </summary>
    public static int Steps(double seconds) => (int)Math.Round(seconds * 60);

    public void Run(double seconds) => World.Step(Steps(seconds));

    /// <summary>World centre of a cell.</summary>
    public static Vector3 Cell(int column, int row) => new(-4f + column, -2f + row, 0f);

    /// <summary>
    /// Numbers cells along each row from the bottom left: (0, 0) is 0, (4, 2) is 22 and (8, 4) is
    /// 44. The 9 must equal the manager's floorWidth, and the column must stay within 0 to 8,
    /// because column 9 of row 0 gives 9, the number of (0, 1).
    /// </summary>
    public static int CellNumber(int column, int row) => column + row * 9;

    /// <summary>Plants a template through the battle manager, as the player does, and returns the plant.</summary>
    public GameObject PlantAt(Template template, int column, int row)
    {
        // Slot 0 is reused for each plant, so after this call it keeps the last template given.
        Plants.plant[0].template = template;
        // Ends the slot's cooldown first, so that several plants can be placed in a row without
        // stepping the world between them.
        Game.PlantCooldownDone(0);
        Game.SelectPlant(0);
        // The manager takes a world point here, not a screen point, so no pointer event or camera
        // is involved.
        Game.OnPointerClick(Cell(column, row));
        // Reads the manager's own record of the cell and does not check that the click planted
        // something; the caller must choose a free cell on the floor.
        return Game.Planted[CellNumber(column, row)];
    }

    /// <summary>Queues a press and release on the object's position, dispatched by the next step.</summary>
    public void Tap(GameObject target)
    {
        // The screen point is worked out now, from where the object stands at the call. A target
        // that moves before the input is dispatched is tapped at its old place.
        var screen = Camera.WorldToScreen(target.Transform.Position);
        World.Input.Press(screen);
        World.Input.Release(screen);
    }

    /// <summary>
    /// Counts from the start of the fixture, since nothing here clears the recording; to measure
    /// one action, compare the counts before and after it.
    /// </summary>
    public int Sounds(string clip) => Audio.OneShots.Count(s => s == clip);

    /// <summary>
    /// Evaluated lazily: enumerating it again later includes newer spawns. Do not step the world
    /// inside a loop over it, because a spawn would change the list being enumerated; copy it with
    /// ToList first.
    /// </summary>
    public IEnumerable<Spawned> Logged(string label) => Log.Where(s => s.Label == label);

    /// <summary>
    /// Deals the largest possible hit and leaves the rest to the unit, so death takes the same path
    /// as in play. The object must carry a HealthManager.
    /// </summary>
    public static void Kill(GameObject unit) => unit.GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);

    public static int Health(GameObject unit) => unit.GetComponent<HealthManager>()!.currentHealth;

    GameObject Realized(string name, bool active = true)
    {
        var go = World.CreateObject(name);
        // Switched off before it is realized, so an object meant to start hidden is not enabled
        // even for a moment.
        if (!active) go.SetActive(false);
        World.Realize(go);
        return go;
    }

    GameUI BuildHud()
    {
        // Each slot repeats the child order the HUD expects: child 0 is the icon, child 1 a frame
        // whose child 1 is the cooldown overlay. Creating the price after the overlay would shift
        // the overlay to index 0. There is no canvas or RectTransform, as tests choose plants
        // through the manager and not by touching the bar.
        var bar = World.CreateObject("Plant Bar");
        for (var s = 0; s < 5; s++)
        {
            var slot = World.CreateObject($"Slot {s}", bar);
            World.CreateObject("Icon", slot).AddComponent<Image>();
            var frame = World.CreateObject("Frame", slot);
            World.CreateObject("Price", frame).AddComponent<Text>();
            World.CreateObject("Overlay", frame).AddComponent<Image>();
        }
        // Only the root of the bar is passed on; the slots and their images hang below it.
        World.Realize(bar);
        var shovel = World.CreateObject("Shovel").AddComponent<Image>();
        var slider = World.CreateObject("Zombie Slider").AddComponent<Slider>();
        var counter = World.CreateObject("Rice Text").AddComponent<Text>();
        World.Realize(shovel.GameObject);
        World.Realize(slider.GameObject);
        World.Realize(counter.GameObject);

        var go = World.CreateObject("Game UI");
        var hud = go.AddComponent<GameUI>();
        hud.shovelImage = shovel;
        hud.zombieSlider = slider;
        hud.riceFlowerText = counter;
        hud.loserPanel = LoserPanel;
        hud.winnerPanel = WinnerPanel;
        hud.selectPanel = bar;
        hud.victoryPanel = Realized("Victory Panel", active: false);
        hud.transitionSFX = new AudioClip("transition");
        hud.plantList = Plants;
        World.Realize(go);
        return hud;
    }

    GameManager BuildGameManager()
    {
        // The floor has no pointer handler, so tapping a cell plants nothing by itself; PlantAt
        // calls the manager directly.
        var floor = World.CreateObject("Floor");
        floor.Layer = FloorLayer;
        var box = floor.AddComponent<BoxCollider>();
        // With 9 columns and 5 rows this size gives cells of 1 × 1. The left edge is at −4.5, so
        // the first column is centred at −4, which is where Cell starts counting. Change the size,
        // floorWidth, floorHeight, Cell and CellNumber together.
        box.Size = new Vector2(9f, 5f);
        World.Realize(floor);
        var preview = World.CreateObject("Preview");
        preview.AddComponent<SpriteRenderer>();
        preview.SetActive(false);
        World.Realize(preview);
        var counterAnimation = World.CreateObject("Rice Text Animation");
        var counterAnimator = counterAnimation.AddComponent<Animator>();
        World.Realize(counterAnimation);

        var go = World.CreateObject("Game Manager");
        var game = go.AddComponent<GameManager>();
        game.floorWidth = 9;
        game.floorHeight = 5;
        game.raycastDistance = 10f;
        game.finalPosition = FinalPoint;
        game.gameUI = Hud;
        game.preview = preview;
        // Must name the layer set on the floor object above, or the manager's search for the floor
        // cannot find it.
        game.floorLayer = LayerMask.Of(FloorLayer);
        game.shovelPreviewImage = new Sprite("shovel", 10, 10);
        game.flowerTextAnimator = counterAnimator;
        game.floorCollider = box;
        game.plantStorageList = Plants;
        game.panelReward = Realized("Reward Panel", active: false);
        game.panelNoReward = Realized("No Reward Panel", active: false);
        game.loserSFX = new AudioClip("loser");
        game.winnerSFX = new AudioClip("winner");
        game.shovelSFX = new AudioClip("shovel");
        game.buzzerSFX = new AudioClip("buzzer");
        World.Realize(go);
        return game;
    }

    // ---------- Objects placed in the scene

    public GameObject Spawn(Template template, Vector3 at) => World.Pool.Spawn(template, at);

    /// <summary>A still stand-in for a unit: tag, layer, a box, hit points with a burn effect, optionally an <see cref="Effectable"/>.</summary>
    public GameObject Target(Vector3 at, int health = 100, int layer = ZombieLayer, string tag = TagManager.zombie,
        Vector2? size = null, bool effectable = false)
    {
        var go = World.CreateObject("target");
        go.Tag = tag;
        go.Layer = layer;
        // The default box is the same size as the ground zombie's, so ranges measured against a
        // target also hold for that zombie.
        go.AddComponent<BoxCollider>().Size = size ?? new Vector2(0.6f, 0.8f);
        var hp = go.AddComponent<HealthManager>();
        hp.maxHealth = health;
        hp.burnFX = Child(go, "Burn", active: false);
        if (effectable) go.AddComponent<Effectable>();
        // Placed before it is realized, so it does not first appear at the origin, where a unit
        // under test might be standing.
        go.Transform.Position = at;
        World.Realize(go);
        return go;
    }

    /// <summary>A trigger area with a tag: "LimitZone" or "Brain".</summary>
    public GameObject Zone(string tag, Vector3 center, Vector2 size)
    {
        var go = World.CreateObject(tag);
        // The tag also serves as the object's name; the tag is what tells one zone from another,
        // as all of them share a layer.
        go.Tag = tag;
        go.Layer = ZoneLayer;
        go.AddComponent<BoxCollider>().Size = size;
        go.Transform.Position = center;
        World.Realize(go);
        return go;
    }

    public static GameObject Child(GameObject parent, string name, bool active = true, Vector3? at = null)
    {
        // The child is not realized here. Callers either realize the parent afterwards or are
        // inside a template's builder.
        var child = parent.World.CreateObject(name, parent);
        // The offset is relative to the parent, so a muzzle at 0.3 stays 0.3 to the right of its
        // plant wherever that is placed.
        child.Transform.LocalPosition = at ?? Vector3.Zero;
        if (!active) child.SetActive(false);
        return child;
    }

    // ---------- Templates

    /// <summary>An object that only logs its spawns (wave zombies, effects).</summary>
    public Template Marker(string label, int kind = 0) => new(label, go =>
    {
        go.AddComponent<SpriteRenderer>();
        // The builder captures this fixture's log. Because enabling is what gets logged, an object
        // that the pool hands out a second time adds a second entry.
        var log = go.AddComponent<SpawnLog>();
        log.label = label;
        log.kind = kind;
        log.into = Log;
    });

    /// <summary>
    /// Made on first use and then shared, so both projectile kinds spawn their hit effect from one
    /// template.
    /// </summary>
    Template? hitFX;

    /// <summary>The projectiles' hit effect, logged as "hit fx".</summary>
    public Template HitFX => hitFX ??= Marker("hit fx");

    /// <summary>
    /// The ray starts at the zombie's centre and its default length of 0.4 reaches 0.1 past the
    /// box's half width of 0.3, so a plant is found shortly before the two boxes touch. Give the
    /// bite clip its own name to count one zombie's bites with Sounds.
    /// </summary>
    public Template GroundZombie(int health = 100, float speed = 1f, int meleeDamage = 10, float attackRange = 0.4f, string bite = "bite") =>
        new("zombie", go =>
        {
            go.Tag = TagManager.zombie;
            go.Layer = ZombieLayer;
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.8f);
            go.AddComponent<Animator>().Controller = ZombieAnimation();
            go.AddComponent<Movement>().movementSpeed = speed;
            var hp = go.AddComponent<HealthManager>();
            hp.maxHealth = health;
            hp.burnFX = Child(go, "Burn", active: false);
            go.AddComponent<Effectable>();
            var zombie = go.AddComponent<ZombieController>();
            zombie.meleeDamage = meleeDamage;
            zombie.attackRange = attackRange;
            zombie.stunFX = Child(go, "Stun", active: false);
            zombie.plantLayer = LayerMask.Of(PlantLayer);
            // Takes the layer number itself, unlike plantLayer on the line before, which takes a
            // mask.
            zombie.ignoreRaycast = HiddenLayer;
            zombie.raycastOrigin = Child(go, "Ray Origin").Transform;
            zombie.hitSoundEffect = new AudioClip(bite);
        });

    /// <summary>
    /// Has no Movement component: its speed is set on FlyZombie. An Effectable is added only on
    /// request, so by default this zombie lacks the component that the ground zombie always has.
    /// </summary>
    public Template FlyingZombie(int health = 10, float speed = 1f, bool effectable = false) => new("fly zombie", go =>
    {
        go.Tag = TagManager.zombie;
        go.Layer = FlyLayer;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
        go.AddComponent<Animator>().Controller = FlyAnimation();
        var hp = go.AddComponent<HealthManager>();
        hp.maxHealth = health;
        hp.burnFX = Child(go, "Burn", active: false);
        go.AddComponent<FlyZombie>().movementSpeed = speed;
        if (effectable) go.AddComponent<Effectable>();
    });

    /// <summary>A plant with hit points and no behaviour but leaving its cell when they run out.</summary>
    public static Template PlainPlant(int health = 100) => new("plain plant", go =>
    {
        PlantBody(go, health, null);
        go.AddComponent<PlantLife>();
    });

    /// <summary>
    /// The common base of the plant templates, called first in each builder, before the plant's own
    /// behaviour is added. The layer set here is the one the ground zombie's ray looks for. The
    /// Animator is added even when no controller is given.
    /// </summary>
    public static HealthManager PlantBody(GameObject go, int health, AnimatorController? animation)
    {
        go.Tag = TagManager.plant;
        go.Layer = PlantLayer;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        go.AddComponent<Animator>().Controller = animation;
        var hp = go.AddComponent<HealthManager>();
        hp.maxHealth = health;
        return hp;
    }

    /// <summary>A shooter whose ray starts at its centre and whose muzzle is 0.3 to its right.</summary>
    public static Template Shooter(Template projectile, AnimatorController animation, float attackSpeed = 0.5f,
        float attackRange = 9f, Template? shootFX = null, int health = 100) => new("shooter", go =>
    {
        PlantBody(go, health, animation);
        var shooter = go.AddComponent<PlantShooter>();
        shooter.attackSpeed = attackSpeed;
        // The default range of 9 spans the floor: from column 0 at x −4 it reaches x 5, past the
        // edge at 4.5 but short of the spawn points at x 6.
        shooter.attackRange = attackRange;
        shooter.shootFX = shootFX;
        shooter.projectile = projectile;
        shooter.zombieLayer = LayerMask.Of(ZombieLayer);
        shooter.raycastOrigin = Child(go, "Ray Origin").Transform;
        shooter.projectilePosition = Child(go, "Muzzle", at: new Vector3(0.3f, 0f, 0f)).Transform;
    });

    public Template Straight(int damage = 20, float speed = 5f, Action<OnHitEffect>? effect = null) => new("straight", go =>
    {
        go.Layer = ShotLayer;
        go.AddComponent<CircleCollider>().Radius = 0.1f;
        var shot = go.AddComponent<StraightProjectile>();
        shot.damageTaken = damage;
        shot.movementSpeed = speed;
        shot.hitVisualEffect = HitFX;
        // The OnHitEffect component exists only when a callback is given, and the callback fills
        // in its fields while the projectile is being built.
        if (effect != null) effect(go.AddComponent<OnHitEffect>());
    });

    public Template Curve(int damage = 30, float gravity = 9.8f, float defaultAngle = 45f, float distanceOffset = 0.2f) => new("curve", go =>
    {
        go.Layer = ShotLayer;
        go.AddComponent<CircleCollider>().Radius = 0.15f;
        var shot = go.AddComponent<CurveProjectile>();
        // Unlike the straight shot, this one is given a gravity and an angle and no speed.
        shot.damage = damage;
        shot.gravity = gravity;
        shot.defaultAngle = defaultAngle;
        shot.distanceOffset = distanceOffset;
        shot.hitVisualEffect = HitFX;
    });

    public static Template RicePlant(Template flower, float cooldownFirst = 2f, float cooldown = 3f, int health = 50) => new("rice", go =>
    {
        PlantBody(go, health, null);
        var rice = go.AddComponent<Rice>();
        // The two default waits differ, so a test can tell from the timing which of them was used.
        rice.cooldownFirst = cooldownFirst;
        rice.cooldown = cooldown;
        rice.riceFlower = flower;
    });

    public static Template Flower(float lifeTime = 10f, float flySpeed = 3f, int value = 25) => new("rice flower", go =>
    {
        // Carries no SpawnLog, so flowers do not show up in Log; collecting one can be observed
        // through the "pick" sound instead.
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CircleCollider>().Radius = 0.3f;
        var flower = go.AddComponent<RiceFlower>();
        flower.lifeTime = lifeTime;
        flower.flySpeed = flySpeed;
        flower.riceFlowerValue = value;
        flower.pickUpSFX = new AudioClip("pick");
    });

    /// <summary>A mushroom ("Mussrom") or peanut ("Peanut") mine whose blast is centred on the mine.</summary>
    public Template Mine(string kind, float chargeTime = 2f, float explosionRadius = 1.2f, int health = 50) => new(kind, go =>
    {
        // Nothing in this controller consumes the growUp trigger, so it stays set until a test
        // reads it, for instance with TriggerFrames.
        PlantBody(go, health, TriggerOnly(AnimatorHashString.growUp));
        var origin = Child(go, "Explosion Origin").Transform;
        // Made inside the builder, so each mine built gets its own effect template; they share the
        // label "explosion", which is what Logged finds them by.
        var effect = Marker("explosion");
        var sound = new AudioClip("boom");
        var mask = LayerMask.Of(ZombieLayer);
        // Any kind other than "Mussrom" makes a Peanut, even a misspelt one. Both branches set the
        // same values. The default radius of 1.2 reaches a target centred one cell away, but not
        // one two cells away, whose 0.6 wide box begins at 1.7.
        if (kind == nameof(Mussrom))
        {
            var mine = go.AddComponent<Mussrom>();
            (mine.chargeTime, mine.explosionRadius, mine.zombieLayer) = (chargeTime, explosionRadius, mask);
            (mine.explosionFX, mine.explosionSFX, mine.explosionOrigin) = (effect, sound, origin);
        }
        else
        {
            var mine = go.AddComponent<Peanut>();
            (mine.chargeTime, mine.explosionRadius, mine.zombieLayer) = (chargeTime, explosionRadius, mask);
            (mine.explosionFX, mine.explosionSFX, mine.explosionOrigin) = (effect, sound, origin);
        }
    });

    public static Template Wall(int health = 50) => new("carrot", go =>
    {
        // Both damage triggers are declared and neither is consumed, so a test can see which was
        // set and in which frame.
        PlantBody(go, health, TriggerOnly(AnimatorHashString.quarterDamage, AnimatorHashString.halfDamage));
        go.AddComponent<Carrot>();
    });

    public static Template Roller(int movementSpeed = 2) => new("pumkin", go =>
    {
        // Here movement is a trigger, while ZombieAnimation declares the same name as a bool; read
        // it with IsTriggerSet on this plant.
        PlantBody(go, 100, TriggerOnly(AnimatorHashString.movement));
        var roller = go.AddComponent<Pumkin>();
        roller.movementSpeed = movementSpeed;
        roller.smokeFX = Child(go, "Smoke", active: false);
    });

    public static Template AntiAir(AnimatorController animation, float attackRange = 9f) => new("scarecrow", go =>
    {
        PlantBody(go, 100, animation);
        var scarecrow = go.AddComponent<Scarecrow>();
        scarecrow.attackRange = attackRange;
        scarecrow.raycastOrigin = Child(go, "Ray Origin").Transform;
        // Only FlyLayer is in the mask, so a ground zombie in the same lane is not a target.
        scarecrow.zombieFlyLayer = LayerMask.Of(FlyLayer);
    });

    /// <summary>A fire plant whose flame appears 1.5 to its right.</summary>
    public static Template FirePlant(Template fire, AnimatorController? animation = null) => new("dragon", go =>
    {
        PlantBody(go, 100, animation);
        var dragon = go.AddComponent<Dragon>();
        dragon.fireFX = fire;
        // With the 2 wide flame from Fire centred here, the fire covers 0.5 to 2.5 from the
        // plant's centre: it begins at the edge of the plant's own cell and spans the next two
        // cells.
        dragon.spawnFXPosition = Child(go, "Fire Point", at: new Vector3(1.5f, 0f, 0f)).Transform;
        go.AddComponent<PlantLife>();
    });

    /// <summary>A 2 × 0.6 flame that lasts one second, then returns to the pool through <see cref="DespawnSelf"/>.</summary>
    public Template Fire(int damage = 10, int damagePerSecond = 2, int burnDuration = 3) => new("fire", go =>
    {
        go.Layer = ShotLayer;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider>().Size = new Vector2(2f, 0.6f);
        // The clip does not loop and its event sits at its very end. The event calls Despawn by
        // name, so the DespawnSelf component added below has to stay on this same object, or the
        // flame would not leave.
        go.AddComponent<Animator>().Controller = new AnimatorController("fire")
            .State("Burn", new AnimationClip("burn", 1f, false).Event(1f, nameof(DespawnSelf.Despawn)));
        go.AddComponent<DespawnSelf>();
        var breath = go.AddComponent<FireBreath>();
        breath.damage = damage;
        breath.damagePerSecond = damagePerSecond;
        breath.burnDuration = burnDuration;
        var log = go.AddComponent<SpawnLog>();
        log.label = "fire";
        log.into = Log;
    });

    // ---------- Animation controllers

    /// <summary>One idle state and the given triggers, which nothing consumes: tests read and clear them.</summary>
    public static AnimatorController TriggerOnly(params string[] triggers)
    {
        var controller = new AnimatorController("triggers");
        // Each trigger has to be declared before the game sets it, so pass every name the plant
        // under test uses.
        foreach (var t in triggers) controller.Parameter(t, ParameterKind.Trigger);
        return controller.State("Idle", new AnimationClip("idle", 1f, true));
    }

    /// <summary>Idle until "Attack", then a 0.5 s clip that calls the operation at 0.3 s, then idle again.</summary>
    public static AnimatorController Firing(string operation) => new AnimatorController("firing")
        .Parameter(AnimatorHashString.attack, ParameterKind.Trigger)
        .State("Idle", new AnimationClip("idle", 1f, true))
        .State("Fire", new AnimationClip("fire", 0.5f, false).Event(0.3f, operation))
        .Transition("Idle", "Fire", new Condition(AnimatorHashString.attack, ConditionTest.True))
        .TransitionOnEnd("Fire", "Idle");

    /// <summary>Walk, bite (a 0.5 s loop: the bite at 0.25 s, the last-frame check at 0.45 s), stunned idle, and a 0.5 s death that ends in DespawnSelf.</summary>
    public static AnimatorController ZombieAnimation()
    {
        // Attack and movement are bools that the zombie's code holds, not triggers, so each state
        // lasts as long as its conditions do.
        var attack = new Condition(AnimatorHashString.attack, ConditionTest.True);
        var noAttack = new Condition(AnimatorHashString.attack, ConditionTest.False);
        var moving = new Condition(AnimatorHashString.movement, ConditionTest.True);
        var still = new Condition(AnimatorHashString.movement, ConditionTest.False);
        // Movement starts at 1, which keeps a new zombie in Walk. From Attack, movement alone
        // leads back to Walk, whatever attack says; Idle needs both bools off. With attack on and
        // movement off the bite keeps looping, dealing damage at 0.25 s before looking for a plant
        // at 0.45 s. Death has no source state, so it can start from any of the others.
        return new AnimatorController("zombie")
            .Parameter(AnimatorHashString.attack, ParameterKind.Bool)
            .Parameter(AnimatorHashString.movement, ParameterKind.Bool, 1)
            .Parameter(AnimatorHashString.death, ParameterKind.Trigger)
            .State("Walk", new AnimationClip("walk", 1f, true))
            .State("Attack", new AnimationClip("bite", 0.5f, true)
                .Event(0.25f, nameof(ZombieController.LauchDamage))
                .Event(0.45f, nameof(ZombieController.FindPlantOnLastFrame)))
            .State("Idle", new AnimationClip("idle", 1f, true))
            .State("Death", new AnimationClip("death", 0.5f, false).Event(0.5f, nameof(ZombieController.DespawnSelf)))
            .Transition(null, "Death", new Condition(AnimatorHashString.death, ConditionTest.True))
            .Transition("Walk", "Attack", attack)
            .Transition("Walk", "Idle", still)
            .Transition("Idle", "Attack", attack)
            .Transition("Idle", "Walk", moving)
            .Transition("Attack", "Walk", moving)
            .Transition("Attack", "Idle", noAttack, still);
    }

    /// <summary>Flying, and a 0.5 s death that ends in DespawnSelf.</summary>
    public static AnimatorController FlyAnimation() => new AnimatorController("fly")
        .Parameter(AnimatorHashString.death, ParameterKind.Trigger)
        .State("Fly", new AnimationClip("fly", 1f, true))
        .State("Death", new AnimationClip("death", 0.5f, false).Event(0.5f, nameof(FlyZombie.DespawnSelf)))
        .Transition(null, "Death", new Condition(AnimatorHashString.death, ConditionTest.True));

    /// <summary>Steps frame by frame and returns the frames in which the trigger was set, clearing it each time.</summary>
    public List<long> TriggerFrames(Animator animator, string trigger, double seconds)
    {
        // Suits controllers such as TriggerOnly, where no transition uses up the trigger; one
        // consumed within the step would be missed here.
        var frames = new List<long>();
        for (var i = 0; i < Steps(seconds); i++)
        {
            World.Step();
            if (!animator.IsTriggerSet(trigger)) continue;
            frames.Add(World.Time.Frame);
            // Without this a trigger set once would be reported again in each later frame.
            animator.ResetTrigger(trigger);
        }
        return frames;
    }

    /// <summary>
    /// Holds one wave of one zombie, so the level has something left to come and is not empty. It
    /// is quiet only because of the default first delay: with a short delay and no level given, a
    /// marker labelled "zombie" does arrive.
    /// </summary>
    Level QuietLevel() => new()
    {
        wave = new[] { new Wave { zombieNumber = 1, delaySpawnTime = 1f } },
        zombie = new[] { new Zombie { template = Marker("zombie", 0) } },
    };
}

/// <summary>One enabling of a logged object: its label, its kind and where it was placed.</summary>
readonly record struct Spawned(string Label, int Kind, GameObject Object, Vector3 Position);

/// <summary>Writes each enabling of its object into the fixture's log.</summary>
sealed class SpawnLog : Component
{
    public string label = "";
    public int kind;
    /// <summary>
    /// Must be set by the template's builder, as Marker and Fire do, because enabling the object
    /// writes to it at once.
    /// </summary>
    public List<Spawned> into = null!;

    /// <summary>
    /// The position is stored as a value and stays what it was at this moment, while the object is
    /// a reference that may since have moved or gone back to the pool.
    /// </summary>
    protected override void OnEnabled() => into.Add(new Spawned(label, kind, GameObject, Transform.Position));
}
