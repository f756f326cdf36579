using System.Numerics;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Stress;

/// <summary>
/// A crowded battle made of the real content: the battle scene with its wave spawner switched off,
/// 45 plants of mixed kinds on the 9×5 field, 500 ground and flying zombies and 1,000 straight shots
/// in flight, all spawned through the pool. A driver keeps those numbers up before every step:
/// it replants free cells, brings dead zombies back somewhere between the middle of the field and the
/// spawn points, sends zombies that got past the plants back to the right edge and replaces shots that
/// hit or left. A scale above 1 stacks that many copies of the field (the same zones, the same planting, the
/// same density), for the growth figure.
/// </summary>
public sealed class StressBattle
{
    public const int Columns = 9;
    public const int LanesPerField = 5;
    public const int ZombiesPerField = 500;
    public const int ShotsPerField = 1000;
    const float SpawnX = 5.6f;
    const float EscapeX = -4.3f;

    static readonly Template[] PlantKinds =
    {
        PlantTemplates.Rice, PlantTemplates.Bamboo, PlantTemplates.Frost, PlantTemplates.Chili, PlantTemplates.Star,
        PlantTemplates.Coconut, PlantTemplates.Lotus, PlantTemplates.Carrot, PlantTemplates.Peanut, PlantTemplates.Mushroom,
        PlantTemplates.Pumpkin, PlantTemplates.Scarecrow, PlantTemplates.Dragon,
    };

    static readonly Template[] GroundKinds = { ZombieTemplates.Farmer, ZombieTemplates.Runner, ZombieTemplates.Hat, ZombieTemplates.Brute };
    static readonly Template[] ShotKinds = { ShotTemplates.Bamboo, ShotTemplates.Frost, ShotTemplates.Chili, ShotTemplates.Star, ShotTemplates.Coconut };

    static readonly string[] PlantLayers =
    {
        SortingLayerManager.plantTop, SortingLayerManager.plantMidTop, SortingLayerManager.plantMid,
        SortingLayerManager.plantMidBottom, SortingLayerManager.plantBottom,
    };

    static readonly string[] ZombieLayers =
    {
        SortingLayerManager.zombieTop, SortingLayerManager.zombieMidTop, SortingLayerManager.zombieMid,
        SortingLayerManager.zombieMidBottom, SortingLayerManager.zombieBottom,
    };

    readonly Random random = new(20240611);
    readonly Slots plants;
    readonly Vector3[] cells;
    readonly Slots zombies;
    readonly Slots shots;
    readonly int lanes;

    public StressBattle(int scale = 1, IAudioBackend? audio = null)
    {
        Scale = scale;
        lanes = LanesPerField * scale;
        World = new World(GameContent.Settings(new WorldSettings { Seed = 1, Audio = audio }));
        GamePlatform.Attach(World);
        GameContent.Install(World);
        World.LoadScene(GameContent.LoadingScene);
        World.Step();
        DataManager.Instance!.plantIndex = new[] { 0, 1, 2, 3, 4 };
        DataManager.Instance.currentLevel = 0;
        World.LoadScene(GameContent.BattleScene);
        World.Step();
        // The driver stands in for the waves.
        ObjectSpawn.Instance.GameObject.SetActive(false);
        // Each stacked field is a copy of the first: the scene's own zones, moved down by whole fields.
        var zones = World.Objects.Where(o => o.Tag is TagManager.limitZone or TagManager.brain).ToArray();
        for (var band = 1; band < scale; band++)
            foreach (var zone in zones) CopyZone(zone, -LanesPerField * band);

        plants = new Slots(Columns * lanes);
        cells = new Vector3[plants.Length];
        for (var i = 0; i < cells.Length; i++) cells[i] = new Vector3(-4f + i % Columns, LaneY(i / Columns), 0f);
        zombies = new Slots(ZombiesPerField * scale);
        shots = new Slots(ShotsPerField * scale);

        for (var i = 0; i < zombies.Length; i++) zombies.Set(i, SpawnZombie(i));
        Drive();
    }

    public World World { get; }
    public int Scale { get; }

    /// <summary>Steps played since the battle was set up.</summary>
    public int Steps { get; private set; }

    /// <summary>Keeps the battle full, then runs one world step.</summary>
    public void Step()
    {
        Drive();
        World.Step();
        Steps++;
        if (World.Time.TimeScale == 0f) throw new InvalidOperationException("the stress battle ended; the driver let a zombie through");
    }


    static float LaneY(int lane) => 2f - lane;

    void Drive()
    {
        for (var i = 0; i < plants.Length; i++)
        {
            // A plant that died, blew up or rolled away leaves its cell free.
            if (plants.Live(i) is { } p && p.Transform.Position == cells[i]) continue;
            // Every field is planted alike.
            var kind = PlantKinds[(i % Columns + 3 * (i / Columns % LanesPerField)) % PlantKinds.Length];
            var go = World.Pool.Spawn(kind, cells[i]);
            go.GetComponent<SpriteRenderer>()!.SortingLayerName = PlantLayers[i / Columns % LanesPerField];
            plants.Set(i, go);
        }
        for (var i = 0; i < zombies.Length; i++)
        {
            var z = zombies.Live(i);
            if (z == null) zombies.Set(i, SpawnZombie(i));
            else if (z.Transform.Position.X < EscapeX)
            {
                var p = z.Transform.Position;
                z.Transform.Position = new Vector3(SpawnX, p.Y, p.Z);
            }
        }
        for (var i = 0; i < shots.Length; i++)
        {
            if (shots.Live(i) != null) continue;
            var lane = random.Next(lanes);
            var column = random.Next(Columns);
            shots.Set(i, World.Pool.Spawn(ShotKinds[i % ShotKinds.Length], new Vector3(-3.7f + column, LaneY(lane), 0f)));
        }
    }

    /// <summary>A zombie on a random lane, between the middle of the field and the spawn points.</summary>
    GameObject SpawnZombie(int slot)
    {
        var x = SpawnX * random.NextSingle();
        var lane = random.Next(lanes);
        var flyer = slot % 10 == 9;
        var kind = flyer ? ZombieTemplates.Kite : GroundKinds[slot % GroundKinds.Length];
        var go = World.Pool.Spawn(kind, new Vector3(x, LaneY(lane), 0f));
        go.GetComponent<SpriteRenderer>()!.SortingLayerName = ZombieLayers[lane % LanesPerField];
        // Zombies placed past the limit zone never leave it, so they start on the layer plants look at.
        if (!flyer && x < 4.8f) go.Layer = Layers.Zombie;
        return go;
    }

    void CopyZone(GameObject zone, float down)
    {
        var copy = World.CreateObject(zone.Name);
        copy.Tag = zone.Tag;
        copy.Layer = zone.Layer;
        copy.Transform.Position = zone.Transform.Position + new Vector3(0f, down, 0f);
        copy.AddComponent<BoxCollider>().Size = zone.GetComponent<BoxCollider>()!.Size;
        World.Realize(copy);
    }
}
