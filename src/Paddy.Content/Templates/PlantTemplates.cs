/*
 * Pairs each plant's name with an action that puts the components on a bare GameObject. Apart from
 * RiceFlower and Pumpkin, the templates go through Plant, which runs PlantLooks, adds a
 * HealthManager and then calls the kind's own behaviour; Shooter and Mine are two ready-made
 * behaviours on top of it. Animator controllers are created while the static fields initialise and
 * captured by the actions, so objects of one kind are handed the same instance. Static fields
 * initialise from top to bottom and ByName reads each template's Name, so a plant listed there has
 * to be declared above it, under a name of its own, or ToDictionary throws.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Every plant kind's template: its behaviour, hit points, looks, collider and animation.</summary>
public static class PlantTemplates
{
    static readonly AnimatorController FlowerGlow = Controllers.RiceFlower();
    static readonly AnimatorController SmokeLoop = Controllers.Loop("smoke", "effects/smoke", TrackProperty.Alpha, 0.9f, 0.4f, 0.3f);

    /// <summary>
    /// Built without Plant or PlantLooks: the flower sits on the Pickup layer with a circle
    /// collider, and gets no plant tag, HealthManager or Landing. It is not in ByName either; the
    /// Rice template hands it to its component directly.
    /// </summary>
    public static readonly Template RiceFlower = new("rice flower", go =>
    {
        go.Layer = Layers.Pickup;
        Build.Sprite(go, PictureNames.RiceFlower, SortingOrder.Pickup);
        go.AddComponent<CircleCollider>().Radius = 0.38f;
        go.AddComponent<Animator>().Controller = FlowerGlow;
        var flower = go.AddComponent<RiceFlower>();
        flower.lifeTime = 10f;
        flower.flySpeed = 5f;
        flower.riceFlowerValue = 25;
        flower.pickUpSFX = Sounds.PickUp;
        go.AddComponent<FlowerWatch>();
    });

    /// <summary>
    /// The first cooldown is 6 and the later one 12, set apart so that the first wait can be tuned
    /// alone.
    /// </summary>
    public static readonly Template Rice = Plant("rice", PictureNames.Plant(PictureNames.Rice, "idle"), 100, Controllers.Rice(), go =>
    {
        var rice = go.AddComponent<Rice>();
        rice.cooldownFirst = 6f;
        rice.cooldown = 12f;
        rice.riceFlower = RiceFlower;
    });

    /// <summary>
    /// The last three numbers are the attack speed and the muzzle's x and y from the plant's
    /// centre. The bamboo's 0.44, 0.12 lies ahead of and above the centre, while the coconut's
    /// -0.04 lies just below it; they belong to the art, so a redrawn plant needs them checked.
    /// </summary>
    public static readonly Template Bamboo = Shooter("bamboo shooter", PictureNames.Bamboo, "shoot", ShotTemplates.Bamboo, 1.4f, 0.44f, 0.12f);
    public static readonly Template Frost = Shooter("frost lily", PictureNames.Frost, "shoot", ShotTemplates.Frost, 1.6f, 0.30f, 0.13f);
    public static readonly Template Chili = Shooter("chili", PictureNames.Chili, "shoot", ShotTemplates.Chili, 1.5f, 0.18f, 0.08f);
    public static readonly Template Star = Shooter("star fruit", PictureNames.Star, "shoot", ShotTemplates.Star, 1.8f, 0.12f, 0.11f);
    public static readonly Template Coconut = Shooter("coconut", PictureNames.Coconut, "shoot", ShotTemplates.Coconut, 2.0f, 0.20f, -0.04f);

    /// <summary>
    /// Written out instead of using Shooter, because that helper names SpawnStraightProjectile in
    /// the controller, and this plant needs SpawnCurveProjectile. It also differs in its "throw"
    /// frame, its range of 9 instead of 9.5, and in setting no shootFX.
    /// </summary>
    public static readonly Template Lotus = Plant("lotus lobber", PictureNames.Plant(PictureNames.Lotus, "idle"), 100,
        Controllers.Shooter(PictureNames.Lotus, "throw", nameof(PlantShooter.SpawnCurveProjectile)), go =>
        {
            var s = go.AddComponent<PlantShooter>();
            s.attackSpeed = 2.2f;
            s.attackRange = 9f;
            s.projectile = ShotTemplates.Lotus;
            s.zombieLayer = Layers.ZombieMask;
            s.raycastOrigin = Build.Child(go, "Ray Origin", 0.3f, 0f).Transform;
            s.projectilePosition = Build.Child(go, "Muzzle", 0.28f, 0.5f).Transform;
        });

    public static readonly Template Carrot = Plant("carrot wall", PictureNames.Plant(PictureNames.Carrot, "full"), 400, Controllers.Carrot(),
        go => go.AddComponent<Carrot>());

    /// <summary>
    /// The 12 is passed twice, to the controller and as the mine's charge time, and nothing links
    /// the two, so change them together. The peanut's controller takes no time; its charge of 2
    /// goes only to the component.
    /// </summary>
    public static readonly Template Mushroom = Mine<Mussrom>("mushroom mine", PictureNames.Mushroom, Controllers.Mushroom(12f), 12f, 1.1f, 0.1f);

    public static readonly Template Peanut = Mine<Peanut>("peanut mine", PictureNames.Peanut, Controllers.Peanut(), 2f, 1.5f, 0f);

    /// <summary>The roller has no hit points: zombies that reach it only set it rolling.</summary>
    static readonly AnimatorController PumpkinRoll = Controllers.Pumpkin();

    /// <summary>
    /// Calls PlantLooks directly, since Plant would add a HealthManager. It still gets the plant
    /// tag, layer, box and Landing.
    /// </summary>
    public static readonly Template Pumpkin = new("pumpkin roller", go =>
    {
        PlantLooks(go, PictureNames.Plant(PictureNames.Pumpkin, "idle"), PumpkinRoll);
        var p = go.AddComponent<Pumkin>();
        p.movementSpeed = 4;
        p.smokeFX = Build.Flourish(go, "Smoke", "effects/smoke", -0.55f, -0.2f, SmokeLoop);
        go.AddComponent<RollerJolt>();
    });

    /// <summary>
    /// Given FlyZombieMask, where the shooters and mines get ZombieMask; the kite zombie is put on
    /// the FlyZombie layer and the walking ones on Zombie.
    /// </summary>
    public static readonly Template Scarecrow = Plant("scarecrow", PictureNames.Plant(PictureNames.Scarecrow, "idle"), 150, Controllers.Scarecrow(), go =>
    {
        var s = go.AddComponent<Scarecrow>();
        s.attackRange = 9.5f;
        s.zombieFlyLayer = Layers.FlyZombieMask;
        s.raycastOrigin = Build.Child(go, "Ray Origin", 0.3f, 0.1f).Transform;
    });

    public static readonly Template Dragon = Plant("dragon fruit", PictureNames.Plant(PictureNames.Dragon, "idle"), 150, Controllers.Dragon(3.2f), go =>
    {
        go.AddComponent<PlantLife>();
        var d = go.AddComponent<Dragon>();
        d.fireFX = EffectTemplates.Fire;
        d.spawnFXPosition = Build.Child(go, "Mouth", 0.4f, 0.02f).Transform;
    });

    /// <summary>Templates by the names the plant data uses.</summary>
    public static readonly IReadOnlyDictionary<string, Template> ByName = new[]
    {
        Rice, Bamboo, Frost, Chili, Star, Coconut, Lotus, Carrot, Mushroom, Peanut, Pumpkin, Scarecrow, Dragon,
    }.ToDictionary(t => t.Name);

    /// <summary>
    /// Wraps Plant with 100 hit points and a range of 9.5 for the straight shooters. The controller
    /// is told which PlantShooter method to use by its name; nameof keeps that string in step if
    /// the method is renamed.
    /// </summary>
    static Template Shooter(string name, string art, string attackFrame, Template shot, float attackSpeed, float muzzleX, float muzzleY) =>
        Plant(name, PictureNames.Plant(art, "idle"), 100, Controllers.Shooter(art, attackFrame, nameof(PlantShooter.SpawnStraightProjectile)), go =>
        {
            var s = go.AddComponent<PlantShooter>();
            s.attackSpeed = attackSpeed;
            s.attackRange = 9.5f;
            s.shootFX = EffectTemplates.MuzzlePuff;
            s.projectile = shot;
            s.zombieLayer = Layers.ZombieMask;
            s.raycastOrigin = Build.Child(go, "Ray Origin", 0.3f, 0f).Transform;
            s.projectilePosition = Build.Child(go, "Muzzle", muzzleX, muzzleY).Transform;
        });

    /// <summary>A mine of 80 hit points that charges for <paramref name="chargeTime"/> seconds and blasts <paramref name="radius"/> around a point <paramref name="originX"/> ahead of it.</summary>
    static Template Mine<T>(string name, string art, AnimatorController controller, float chargeTime, float radius, float originX) where T : ChargedMine, new() =>
        Plant(name, PictureNames.Plant(art, "small"), 80, controller, go =>
        {
            // The type parameter picks the mine's component, and the ChargedMine constraint is
            // what lets the shared settings below be written once for both kinds.
            var m = go.AddComponent<T>();
            m.chargeTime = chargeTime;
            m.explosionRadius = radius;
            m.zombieLayer = Layers.ZombieMask;
            m.explosionFX = EffectTemplates.Explosion;
            m.explosionSFX = Sounds.Explosion;
            m.explosionOrigin = Build.Child(go, "Blast Origin", originX, 0f).Transform;
            // Its waking, on the cell's foot below the soil mound.
            var waking = go.AddComponent<MineWaking>();
            waking.mine = m;
            // The fill is a child of the groove at offset 0, 0, so the two bars share a centre,
            // 0.42 below the plant's.
            waking.groove = Build.Child(go, "Wake Groove", 0f, -0.42f);
            Build.Sprite(waking.groove, "ui/wake_track", SortingOrder.Effect);
            var fill = Build.Child(waking.groove, "Wake Fill", 0f, 0f);
            // Groove and fill use the same sorting order, so the 1 within it settles which of the
            // two is drawn on top.
            Build.Sprite(fill, "ui/wake_fill", SortingOrder.Effect).OrderInLayer = 1;
            waking.fill = fill.Transform;
            // Read from the picture instead of typed in, so the full width follows the art if the
            // bar is redrawn.
            waking.width = ArtBook.Get("ui/wake_fill").WorldSize.X;
        });

    /// <summary>
    /// Behaviour runs last, so it finds the sprite, collider, animator, Landing and HealthManager
    /// already on the object and may adjust them.
    /// </summary>
    static Template Plant(string name, string sprite, int hitPoints, AnimatorController controller, Action<GameObject> behaviour) => new(name, go =>
    {
        PlantLooks(go, sprite, controller);
        go.AddComponent<HealthManager>().maxHealth = hitPoints;
        behaviour(go);
    });

    /// <summary>
    /// What every plant shares whether or not it has hit points. The zombies are given PlantMask to
    /// look for, so the layer set here matters to them as well as the tag.
    /// </summary>
    static void PlantLooks(GameObject go, string sprite, AnimatorController controller)
    {
        go.Tag = TagManager.plant;
        go.Layer = Layers.Plant;
        Build.Sprite(go, sprite, SortingLayers.Default);
        Build.Box(go, 0.7f, 0.8f);
        go.AddComponent<Animator>().Controller = controller;
        var landing = go.AddComponent<Landing>();
        landing.soilPuff = EffectTemplates.SoilPuff;
        // Measured from the plant's centre, so -0.33 is near the bottom of its 0.8 high box, whose
        // lower edge is at -0.4.
        landing.feet = new System.Numerics.Vector2(0f, -0.33f);
    }
}
