using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Keeps the level's record: counts the plants lost (those whose hit points ran out; dug up, rolled
/// away or blown up is no loss) and whether the gift was paid out, and at a win writes the stars and,
/// when it beats the best, the time. The outcome is settled once, at the battle's end.
/// </summary>
public class BattleRecords : Component
{
    public GameManager manager = null!;

    /// <summary>Shows the outcome on the end dialogs.</summary>
    public Action<RecordOutcome>? show;

    HashSet<GameObject> planted = new();
    HashSet<GameObject> plantedNow = new();
    double openedTime;
    int plantsLost;
    bool giftTaken;
    RecordOutcome? settled;
    EventHandler<RewardEventArgs>? paid;

    protected override void OnCreated()
    {
        openedTime = World.Time.Elapsed - GameTime.StepSeconds;
        paid = (_, _) => giftTaken = true;
    }

    protected override void OnEnabled()
    {
        manager.Ended += End;
        if (GamePlatform.RewardedVideo is { } video) video.OnAdRewarded += paid;
    }

    protected override void OnDisabled()
    {
        manager.Ended -= End;
        if (GamePlatform.RewardedVideo is { } video) video.OnAdRewarded -= paid;
    }

    protected override void OnFrame() => Count();

    /// <summary>The battle's outcome for its level's record, written the first time it is asked for.</summary>
    public RecordOutcome Settle(bool won)
    {
        if (settled is { } done) return done;
        Count();
        var data = DataManager.Instance!;
        var tenths = (int)Math.Round((World.Time.Elapsed - openedTime) * 10);
        var stars = !won ? 0 : plantsLost > 0 ? 1 : giftTaken ? 2 : 3;
        var old = LevelRecord.Read(World.Preferences, data.campaign, manager.CurrentLevel);
        var newBest = won && (old.BestTenths == 0 || tenths < old.BestTenths);
        var record = new LevelRecord(Math.Max(old.Stars, stars), newBest ? tenths : old.BestTenths);
        if (won) record.Write(World.Preferences, data.campaign, manager.CurrentLevel);
        settled = new RecordOutcome(won, stars, tenths, newBest, record, plantsLost);
        return settled.Value;
    }

    void End(bool won) => show?.Invoke(Settle(won));

    void Count()
    {
        plantedNow.Clear();
        foreach (var plant in manager.Planted.Values) plantedNow.Add(plant);
        foreach (var plant in planted)
            if (!plantedNow.Contains(plant) && plant.GetComponent<HealthManager>() is { currentHealth: <= 0 }) plantsLost++;
        (planted, plantedNow) = (plantedNow, planted);
    }
}
