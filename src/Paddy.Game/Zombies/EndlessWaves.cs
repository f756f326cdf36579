using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The endless mode's waves. It keeps the spawner's level two waves ahead of the one being fought, each
/// made by the endless rule, so that the last wave never comes and the battle goes on until a zombie
/// reaches the farmhouse; the spawner's counts grow with each wave added, and its rules stay its own.
/// The score is the number of waves held; at the loss the best is kept.
/// </summary>
public class EndlessWaves : Component
{
    public const string BestKey = "Endless Best Waves";

    // Only an endless battle has one.
    internal static EndlessWaves? current { get => GamePlatform.Single<EndlessWaves>(); set => GamePlatform.Register(value); }

    public ObjectSpawn spawner = null!;
    public GameManager manager = null!;
    public EndlessRule rule = null!;

    /// <summary>Shows the wave being fought and the best score.</summary>
    public Text label = null!;

    public Bilingual waveText;
    int shown = -1;
    int best;
    bool ended;

    public static EndlessWaves? Instance => IsAlive(current) ? current : null;

    /// <summary>Waves whose every zombie is dead.</summary>
    public int WavesHeld => spawner.currentWave;

    /// <summary>How many times its own speed a zombie of the wave being spawned walks.</summary>
    public float SpeedFactor => rule.SpeedAt(spawner.currentWave);

    /// <summary>True when this battle has held more waves than any endless battle before it.</summary>
    public bool NewBest => WavesHeld > best;

    /// <summary>The most waves held in an endless battle so far.</summary>
    public static int Best(PreferenceStore prefs) => Math.Max(0, prefs.GetInt(BestKey));

    protected override void OnCreated() => current = this;

    protected override void OnEnabled() => manager.Ended += End;

    protected override void OnDisabled() => manager.Ended -= End;

    protected override void OnFirstFrame() => best = Best(World.Preferences);

    protected override void OnFrame()
    {
        var level = spawner.levelStorageList.level[0];
        while (level.wave.Length < spawner.currentWave + 3)
        {
            var next = rule.WaveAt(level.wave.Length);
            level.wave = [.. level.wave, next];
            spawner.totalZombie += next.zombieNumber;
            spawner.zombieLeft += next.zombieNumber;
        }
        if (shown == spawner.currentWave) return;
        shown = spawner.currentWave;
        label.Value = waveText.Format(World, shown + 1, best);
    }

    void End(bool won)
    {
        if (ended || won) return;
        ended = true;
        if (NewBest) World.Preferences.SetInt(BestKey, WavesHeld);
    }
}
