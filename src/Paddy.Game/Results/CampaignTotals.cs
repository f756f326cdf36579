using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The campaign's totals, kept in the preference store under the campaign's keys: zombies stopped,
/// plants lost and time spent in battle, added at each battle's end (the endless mode's aside), and
/// shown with the levels won on the panel that ends the campaign. It sits beside the battle's
/// <see cref="BattleRecords"/>, whose outcome it reads.
/// </summary>
public class CampaignTotals : Component, ILocalized
{
    public const string StoppedKey = "Total Zombies Stopped";
    public const string LostKey = "Total Plants Lost";
    public const string TenthsKey = "Total Battle Tenths";

    public GameManager manager = null!;
    public ObjectSpawn spawner = null!;
    public Text levels = null!;
    public Text stopped = null!;
    public Text lost = null!;
    public Text time = null!;
    public Bilingual levelsText;
    public Bilingual stoppedText;
    public Bilingual lostText;
    public Bilingual timeText;

    bool added;

    protected override void OnEnabled() => manager.Ended += End;

    protected override void OnDisabled() => manager.Ended -= End;

    void End(bool won)
    {
        var data = DataManager.Instance!;
        if (added || data.endless) return;
        added = true;
        var outcome = GetComponent<BattleRecords>()!.Settle(won);
        Add(data.campaign, StoppedKey, won ? spawner.totalZombie : Stopped());
        Add(data.campaign, LostKey, outcome.PlantsLost);
        Add(data.campaign, TenthsKey, outcome.Tenths);
        Relocalize();
    }

    public void Relocalize()
    {
        if (!added) return;
        var data = DataManager.Instance!;
        var count = manager.levelCount;
        levels.Value = levelsText.Format(World, Math.Min(data.UnlockLevel, count), count);
        stopped.Value = stoppedText.Format(World, Read(data.campaign, StoppedKey).ToString(CultureInfo.InvariantCulture));
        lost.Value = lostText.Format(World, Read(data.campaign, LostKey).ToString(CultureInfo.InvariantCulture));
        time.Value = timeText.Format(World, Clock(Read(data.campaign, TenthsKey)));
    }

    /// <summary>Hours too, once there are any: "1:02:33", else "4:05".</summary>
    public static string Clock(int tenths)
    {
        var seconds = (tenths + 5) / 10;
        return seconds >= 3600
            ? $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}"
            : $"{seconds / 60}:{seconds % 60:00}";
    }

    /// <summary>Zombies of a lost battle that were spawned and are down: those spawned, less those still on their feet.</summary>
    int Stopped()
    {
        var standing = 0;
        foreach (var go in World.Objects)
            if (go.Tag == TagManager.zombie && go.ActiveInHierarchy && go.GetComponent<HealthManager>() is { currentHealth: > 0 }) standing++;
        return Math.Max(0, spawner.totalZombie - spawner.zombieLeft - standing);
    }

    int Read(string campaign, string key) => World.Preferences.GetInt(Campaigns.Key(campaign, key));

    void Add(string campaign, string key, int value) =>
        World.Preferences.SetInt(Campaigns.Key(campaign, key), (int)Math.Min(int.MaxValue, (long)Read(campaign, key) + value));
}
