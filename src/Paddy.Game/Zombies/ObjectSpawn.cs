/*
 * Runs a battle's waves from the level data. The first frame sizes the rotation's arrays and adds
 * up the zombies, then a scheduled call starts the first ZombieSpawn routine, which serves a
 * single wave. Each dying zombie must report to ZombieDeath, and the report that brings
 * zombieCurrentWave to 0 either starts the routine for the next wave or wins the battle.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's wave spawner: after a first delay it spawns each wave's zombies one by one at changing
/// spawn points, picks their kinds by the summon-point rotation, starts the next wave when every zombie
/// of the current one is dead, and declares the battle won at the last death of the last wave.
/// </summary>
public class ObjectSpawn : Component
{
    internal static ObjectSpawn? instance { get => GamePlatform.Single<ObjectSpawn>(); set => GamePlatform.Register(value); }

    public GameUI gameUI = null!;
    public GameObject fightFX = null!;
    public AudioClip epicActionSFX = null!;
    public int delaySpawnFirstTime;
    public Transform[] zombieSpawnPosition = Array.Empty<Transform>();
    public LevelStorageList levelStorageList = null!;
    /// <summary>
    /// Zombies still to be spawned in the whole battle, not those alive: it falls at each spawn.
    /// </summary>
    public int zombieLeft;
    public int totalZombie;
    public int currentWave;
    public int currentLevel;
    public int currentPosition;
    public int zombieCurrentWave;
    public int[] zombieSummonPoint = Array.Empty<int>();
    public int[] currentSummonPoint = Array.Empty<int>();
    public int[] zombieStoragePoint = Array.Empty<int>();

    public static ObjectSpawn Instance => IsAlive(instance) ? instance! : null!;

    Level CurrentLevelData => levelStorageList.level[currentLevel];

    protected override void OnCreated()
    {
        // A second spawner destroys its own object while the first one lives.
        if (!IsAlive(instance)) instance = this;
        else World.Destroy(GameObject);
    }

    protected override void OnFirstFrame()
    {
        currentWave = 0;
        currentPosition = World.Random.Next(zombieSpawnPosition.Length);
        currentLevel = DataManager.Instance!.currentLevel;
        var level = CurrentLevelData;
        var kinds = level.zombie.Length;
        zombieSummonPoint = new int[kinds];
        zombieStoragePoint = new int[kinds];
        currentSummonPoint = new int[kinds];
        foreach (var w in level.wave) totalZombie += w.zombieNumber;
        zombieLeft = totalZombie;
        for (var i = 0; i < kinds; i++) zombieStoragePoint[i] = level.zombie[i].storagePoint;
        for (var i = 0; i < kinds; i++) zombieSummonPoint[i] = level.zombie[i].summonPoint;
        Schedule(nameof(DelayFirstTime), delaySpawnFirstTime);
    }

    void DelayFirstTime()
    {
        fightFX.SetActive(true);
        StartRoutine(ZombieSpawn());
        AudioManager.Instance.PlaySoundEffect(epicActionSFX);
        SoundCues.Instance?.Coming();
    }

    IEnumerator<Wait> ZombieSpawn()
    {
        var wave = CurrentLevelData.wave[currentWave];
        var n = wave.zombieNumber;
        // Set to the full wave before the first spawn, so early kills can't end it: in a wave of
        // 3, one killed before the second appears leaves 2.
        zombieCurrentWave = n;
        while (n >= 1)
        {
            var p = GetSpawnPosition();
            var template = GetCurrentZombie();
            var zombie = World.Pool.Spawn(template, zombieSpawnPosition[p].Position);
            zombie.GetComponent<SpriteRenderer>()!.SortingLayerName = ZombieLayerCalculate(p);
            n -= 1;
            zombieLeft -= 1;
            // The cast keeps the fraction, which whole-number division would cut to 0.
            gameUI.UpdateZombieSlider((float)zombieLeft / totalZombie);
            yield return Wait.Seconds(wave.delaySpawnTime);
        }
    }

    int GetSpawnPosition()
    {
        int p;
        // Draws again until the point differs from the last one, so there must be at least two
        // spawn points.
        do p = World.Random.Next(zombieSpawnPosition.Length);
        while (p == currentPosition);
        currentPosition = p;
        return p;
    }

    /// <summary>The summon-point rotation: the highest kind whose counter reached its threshold, else kind 0.</summary>
    Template GetCurrentZombie()
    {
        var kinds = CurrentLevelData.zombie;
        // With thresholds 0 and 3 and storage points 1 and 0, kind 0 comes three times, raising
        // kind 1's counter to 3; the fourth call picks kind 1 and takes its counter back to 0.
        for (var i = kinds.Length - 1; i >= 0; i--)
        {
            if (currentSummonPoint[i] < zombieSummonPoint[i]) continue;
            currentSummonPoint[i] -= zombieSummonPoint[i];
            for (var j = 0; j < kinds.Length; j++)
                if (j != i) currentSummonPoint[j] += zombieStoragePoint[i];
            return kinds[i].template;
        }
        return kinds[0].template;
    }

    /// <summary>
    /// The layer follows the index in zombieSpawnPosition, so the order of that array decides which
    /// zombies are drawn over others.
    /// </summary>
    static string ZombieLayerCalculate(int position) => position switch
    {
        0 => SortingLayerManager.zombieTop,
        1 => SortingLayerManager.zombieMidTop,
        2 => SortingLayerManager.zombieMid,
        3 => SortingLayerManager.zombieMidBottom,
        4 => SortingLayerManager.zombieBottom,
        _ => SortingLayers.Default,
    };

    /// <summary>A zombie's death animation ended.</summary>
    public void ZombieDeath()
    {
        zombieCurrentWave -= 1;
        if (zombieCurrentWave != 0) return;
        // The length is read anew at each wave's end, so waves appended during the battle put off
        // the win.
        if (currentWave >= CurrentLevelData.wave.Length - 1)
        {
            GameManager.Instance.Winner();
            return;
        }
        // Raised before the routine starts, which reads its wave by this index.
        currentWave += 1;
        StartRoutine(ZombieSpawn());
    }
}
