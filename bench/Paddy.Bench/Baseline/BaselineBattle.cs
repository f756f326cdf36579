namespace Paddy.Bench.Baseline;

/// <summary>
/// The floor the engine is measured against: the stress battle's work written by hand on plain arrays,
/// with no engine. The same numbers of plants (the same kinds on the same cells), zombies and shots,
/// the same speeds, hit points, damage and effects, clip clocks with the same bite, death and firing
/// times, the same lane rays (every step for an idle shooter or scarecrow, at the bite frames for a
/// zombie), a circle query for each mine that goes off, contact starts and ends found through a uniform
/// grid, and free lists instead of the pool. The same driver keeps the battle full.
/// </summary>
public sealed partial class BaselineBattle
{
    const float Dt = 1f / 60f;
    const int Columns = 9;
    const float SpawnX = 5.6f;
    const float EscapeX = -4.3f;

    // Zombie kinds: farmer, runner, hat, brute, then the kite.
    static readonly int[] KindHealth = { 180, 130, 520, 400, 12 };
    static readonly float[] KindSpeed = { 0.22f, 0.45f, 0.18f, 0.25f, 0.34f };
    static readonly int[] KindBite = { 12, 10, 12, 35, 0 };
    static readonly float[] KindWalk = { 0.9f, 0.5f, 1.0f, 1.1f, 0.6f };

    // Shot kinds: bamboo, frost, chili, star, coconut, then the lobbed lotus seed.
    static readonly int[] ShotDamage = { 20, 20, 20, 15, 30, 45 };

    // Plant kinds in the stress battle's order: rice, bamboo, frost, chili, star, coconut, lotus, carrot,
    // peanut, mushroom, pumpkin, scarecrow, dragon.
    const int Rice = 0, Lotus = 6, Carrot = 7, Peanut = 8, Mushroom = 9, Pumpkin = 10, Scarecrow = 11, Dragon = 12;
    static readonly float[] AttackSpeed = { 0f, 1.4f, 1.6f, 1.5f, 1.8f, 2.0f, 2.2f };
    static readonly int[] PlantHealth = { 100, 100, 100, 100, 100, 100, 100, 400, 80, 80, 0, 150, 150 };

    // Zombie states.
    const int Free = -1, Walk = 0, Bite = 1, Stun = 2, Dead = 3;

    readonly Random random = new(20240611);
    readonly int lanes;
    readonly int bands;
    readonly Bodies bodies = new();
    readonly UniformGrid grid;
    PairSet touching = new();
    PairSet seen = new();
    long[] pairBuffer = new long[4096];
    long[] endBuffer = new long[4096];
    readonly int[] blast = new int[256];

    // Zombies.
    readonly float[] zx, zy, zClip, zStunLeft, zSlowLeft, zSlow, zBurnWait, zOffY, zRot, zAlpha;
    readonly int[] zKind, zHealth, zState, zBurnTicks, zFrame;
    readonly bool[] zHidden;

    // Shots: the driver's first, then those the plants fire.
    readonly int driverShots;
    readonly float[] sx, sy, svx, svy, sTime, sEnd;
    readonly int[] sKind, sTarget;
    readonly bool[] sLive;
    readonly Stack<int> freeShots = new();

    // Plants, one per cell.
    readonly float[] px, py, pClip, pTimer, pScaleX, pScaleY;
    readonly int[] pKind, pHealth, pLives, pPhase, pArmed;
    readonly bool[] pLive, pGrown, pRolling, pFiring;

    // Effects: hit splats, muzzle puffs, explosions, fire breaths and rice flowers.
    const int Splat = 0, Puff = 1, Blast = 2, Breath = 3, Flower = 4;
    static readonly float[] EffectLength = { 0.3f, 0.25f, 0.6f, 0.8f, 10f };
    readonly float[] ex, ey, eTime, eScale, eAlpha;
    readonly int[] eKind;
    readonly bool[] eLive;
    readonly Stack<int> freeEffects = new();

    public BaselineBattle(int scale = 1)
    {
        bands = scale;
        lanes = 5 * scale;
        grid = new UniformGrid(-8, -5 * scale - 2, 9, 4);
        var zombies = 500 * scale;
        zx = new float[zombies]; zy = new float[zombies]; zClip = new float[zombies]; zStunLeft = new float[zombies];
        zSlowLeft = new float[zombies]; zSlow = new float[zombies]; zBurnWait = new float[zombies];
        zOffY = new float[zombies]; zRot = new float[zombies]; zAlpha = new float[zombies];
        zKind = new int[zombies]; zHealth = new int[zombies]; zState = new int[zombies]; zBurnTicks = new int[zombies];
        zFrame = new int[zombies]; zHidden = new bool[zombies];
        driverShots = 1000 * scale;
        var shots = driverShots * 2;
        sx = new float[shots]; sy = new float[shots]; svx = new float[shots]; svy = new float[shots];
        sTime = new float[shots]; sEnd = new float[shots]; sKind = new int[shots]; sTarget = new int[shots]; sLive = new bool[shots];
        for (var i = shots - 1; i >= driverShots; i--) freeShots.Push(i);
        var plants = Columns * lanes;
        px = new float[plants]; py = new float[plants]; pClip = new float[plants]; pTimer = new float[plants];
        pScaleX = new float[plants]; pScaleY = new float[plants]; pKind = new int[plants]; pHealth = new int[plants];
        pLives = new int[plants]; pPhase = new int[plants]; pArmed = new int[plants];
        pLive = new bool[plants]; pGrown = new bool[plants]; pRolling = new bool[plants]; pFiring = new bool[plants];
        var effects = 2000 * scale;
        ex = new float[effects]; ey = new float[effects]; eTime = new float[effects]; eScale = new float[effects];
        eAlpha = new float[effects]; eKind = new int[effects]; eLive = new bool[effects];
        for (var i = effects - 1; i >= 0; i--) freeEffects.Push(i);
        for (var i = 0; i < zombies; i++) SpawnZombie(i);
        Drive();
    }

    public void Step()
    {
        Drive();
        Move();
        Collect();
        grid.Build(bodies);
        Plants();
        Zombies();
        Contacts();
        Effects();
    }

    static float LaneY(int lane) => 2f - lane;

    void Drive()
    {
        for (var i = 0; i < pLive.Length; i++)
        {
            if (pLive[i] && !pRolling[i]) continue;
            if (pRolling[i]) pRolling[i] = false;
            Plant(i);
        }
        for (var i = 0; i < zState.Length; i++)
        {
            if (zState[i] == Free) SpawnZombie(i);
            else if (zx[i] < EscapeX) zx[i] = SpawnX;
        }
        for (var i = 0; i < driverShots; i++)
            if (!sLive[i]) Shoot(i, i % 5, -3.7f + random.Next(Columns), LaneY(random.Next(lanes)));
    }

    void Plant(int cell)
    {
        var kind = (cell % Columns + 3 * (cell / Columns)) % 13;
        pKind[cell] = kind;
        px[cell] = -4f + cell % Columns;
        py[cell] = LaneY(cell / Columns);
        pHealth[cell] = PlantHealth[kind];
        pLives[cell] = kind == Carrot ? 3 : 1;
        pPhase[cell] = 0;
        pArmed[cell] = 0;
        pClip[cell] = 0f;
        pTimer[cell] = kind switch { Rice => 6f, Peanut => 2f, Mushroom => 12f, Dragon => 3.2f - 0.75f, _ => 0f };
        pGrown[cell] = false;
        pFiring[cell] = false;
        pLive[cell] = true;
    }

    void SpawnZombie(int i)
    {
        var x = SpawnX * random.NextSingle();
        var lane = random.Next(lanes);
        var kind = i % 10 == 9 ? 4 : i % 4;
        zx[i] = x;
        zy[i] = LaneY(lane);
        zKind[i] = kind;
        zHealth[i] = KindHealth[kind];
        zState[i] = Walk;
        zClip[i] = 0f;
        zStunLeft[i] = zSlowLeft[i] = 0f;
        zSlow[i] = 0f;
        zBurnTicks[i] = 0;
        zHidden[i] = kind != 4 && x >= 4.8f;
    }

    void Shoot(int slot, int kind, float x, float y)
    {
        sLive[slot] = true;
        sKind[slot] = kind;
        sx[slot] = x;
        sy[slot] = y;
    }

    int Effect(int kind, float x, float y)
    {
        if (freeEffects.Count == 0) return -1;
        var e = freeEffects.Pop();
        eKind[e] = kind;
        ex[e] = x;
        ey[e] = y;
        eTime[e] = 0f;
        eLive[e] = true;
        return e;
    }

    void Move()
    {
        for (var i = 0; i < zState.Length; i++)
        {
            var speed = KindSpeed[zKind[i]];
            if (zState[i] == Walk) zx[i] -= (speed - speed * zSlow[i]) * Dt;
        }
        for (var i = 0; i < sLive.Length; i++)
        {
            if (!sLive[i]) continue;
            if (sKind[i] < 5)
            {
                sx[i] += 6f * Dt;
                continue;
            }
            sx[i] += svx[i] * Dt;
            sy[i] += (svy[i] - 12f * sTime[i]) * Dt;
            sTime[i] += Dt;
            if (sTime[i] >= sEnd[i] + 0.1f) EndShot(i);
        }
        for (var i = 0; i < pLive.Length; i++)
            if (pLive[i] && pKind[i] == Pumpkin && pPhase[i] == 1) px[i] += 4f * Dt;
    }

    /// <summary>Files this step's colliders, each with a stable id for its contacts.</summary>
    void Collect()
    {
        bodies.Clear();
        var zombies = zState.Length;
        for (var i = 0; i < zombies; i++)
        {
            if (zState[i] == Free || zState[i] == Dead) continue;
            if (zKind[i] == 4) bodies.Add(zx[i], zy[i] + 0.15f, 0.3f, 0.3f, Bodies.Flyer, i, i);
            else bodies.Add(zx[i], zy[i] + 0.1f, 0.225f, 0.4f, zHidden[i] ? Bodies.Hidden : Bodies.Walker, i, i);
        }
        for (var i = 0; i < sLive.Length; i++)
            if (sLive[i]) bodies.Add(sx[i], sy[i], sKind[i] < 5 ? 0.12f : 0.14f, sKind[i] < 5 ? 0.12f : 0.14f, Bodies.Shot, i, zombies + i);
        var plantBase = zombies + sLive.Length;
        for (var i = 0; i < pLive.Length; i++)
            if (pLive[i]) bodies.Add(px[i], py[i], 0.35f, 0.4f, Bodies.Plant, i, plantBase + i);
        var effectBase = plantBase + pLive.Length;
        for (var i = 0; i < eLive.Length; i++)
            if (eLive[i] && eKind[i] == Breath) bodies.Add(ex[i] + 1f, ey[i], 1f, 0.3f, Bodies.Fire, i, effectBase + i);
        var zoneBase = effectBase + eLive.Length;
        for (var b = 0; b < bands; b++)
        {
            bodies.Add(5.85f, -5f * b, 1.25f, 3.25f, Bodies.Zone, 2 * b, zoneBase + 2 * b);
            bodies.Add(-5f, -5f * b, 0.2f, 2.7f, Bodies.Zone, 2 * b + 1, zoneBase + 2 * b + 1);
        }
    }
}
