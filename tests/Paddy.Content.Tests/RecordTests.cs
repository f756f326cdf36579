/*
 * Plays short battles to a win or loss and reads the stored LevelRecord, its stars and best time
 * in tenths of a second. Most battles are ended by calling Winner or Loser directly, so the steps
 * run before that call set the battle's time. Restart hands back a new run that still has the
 * earlier records, which lets one test compare several battles. The last test watches the storage
 * itself, since there the order of the saves is what counts.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>A won battle earns its level up to three stars and keeps the best time; a loss, a lost plant and the gift each cost what they should.</summary>
public class RecordTests
{
    static LevelRecord Record(ContentRun run, int level = 0) => LevelRecord.Read(run.World.Preferences, "", level);

    /// <summary>Rice on the bottom-left cell, the first slot's plant.</summary>
    static GameObject Plant(ContentRun run)
    {
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 0));
        // Its first frame, which ties its death to its hit points.
        run.Step();
        return Assert.Single(run.Manager.Planted.Values);
    }

    /// <summary>
    /// A plant eaten costs two stars and the gift one. Both together still leave 1 and not 0, so a
    /// win has at least one star, and digging a plant up costs nothing.
    /// </summary>
    [Theory]
    [InlineData("nothing", 3)]
    [InlineData("a plant eaten", 1)]
    [InlineData("a plant dug up", 3)]
    [InlineData("the gift", 2)]
    [InlineData("a plant eaten and the gift", 1)]
    public void A_win_earns_its_stars(string happened, int stars)
    {
        var video = new ReadyVideo();
        var run = new ContentRun(video: video).Battle();
        run.Step(5);
        if (happened.Contains("plant"))
        {
            var plant = Plant(run);
            if (happened.Contains("eaten")) plant.GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);
            else run.Drag(run.Centre("Shovel Slot"), run.Cell(0, 0));
            run.Step(2);
            Assert.Empty(run.Manager.Planted);
        }
        if (happened.Contains("gift"))
        {
            run.Tap("Gift Button");
            run.Tap("Watch");
            // The gift is given for a video, so the test reports it watched to the end and steps
            // on before the win.
            video.WatchedToTheEnd();
            run.Step(2);
        }

        run.Manager.Winner();

        // The record's own time is put into the expected value, so this line checks the stars
        // only; the next one checks that a time was kept.
        Assert.Equal(new LevelRecord(stars, Record(run).BestTenths), Record(run));
        Assert.True(Record(run).BestTenths > 0);
        Assert.Equal(new LevelRecord(0, 0), Record(run, 1));
    }

    /// <summary>
    /// Stars and time are kept apart. The 600 step win has 1 star, the 900 step one brings 3 but
    /// leaves the time, the 60 step loss changes nothing though it is the shortest, and the 300
    /// step win betters the time.
    /// </summary>
    [Fact]
    public void A_slower_win_keeps_the_best_time_and_the_most_stars_a_faster_one_sets_a_new_best()
    {
        var run = new ContentRun().Battle();
        run.Step(600);
        Plant(run).GetComponent<HealthManager>()!.TakeDamage(int.MaxValue);
        run.Manager.Winner();
        var first = Record(run);

        run = run.Restart().Battle();
        run.Step(900);
        run.Manager.Winner();
        var slower = Record(run);

        run = run.Restart().Battle();
        run.Step(60);
        run.Manager.Loser();
        var lost = Record(run);

        run = run.Restart().Battle();
        run.Step(300);
        run.Manager.Winner();

        Assert.Equal(1, first.Stars);
        Assert.Equal(new LevelRecord(3, first.BestTenths), slower);
        Assert.Equal(slower, lost);
        Assert.Equal(3, Record(run).Stars);
        Assert.True(Record(run).BestTenths < first.BestTenths, "the faster win set no new best");
        Assert.True(run.World.Objects.Any(o => o.Name == "Time" && o.GetComponent<Text>()!.Value.Contains("new best!")));
    }

    /// <summary>Notes what the preference storage held on disk as each document was saved.</summary>
    sealed class WatchingDocuments(MemoryPreferenceStorage prefs) : IDocumentStorage
    {
        public List<(string Name, int LevelOnDisk)> Saves { get; } = new();

        /// <summary>
        /// The storage is loaded afresh inside Save, so each entry holds what was stored at that
        /// moment. A missing key counts as 0.
        /// </summary>
        public void Save(string name, string text) => Saves.Add((name, prefs.Load().Ints.GetValueOrDefault(Config.levelDataName)));
    }

    [Fact]
    public void A_wins_progress_is_on_disk_before_its_replays_are_saved()
    {
        var storage = new MemoryPreferenceStorage();
        var documents = new WatchingDocuments(storage);
        var run = new ContentRun(storage: storage, documents: documents).Battle();
        run.Step(300);

        run.Manager.Winner();

        // Both replays must find 1, the progress after winning the first level; a 0 would mean
        // that a replay was saved too early.
        Assert.Equal(new[] { ("last", 1), ("best-level-1", 1) }, documents.Saves);
        run.Step();
        // A new store is opened on the same storage, so the stars are read from what was saved and
        // not from the running world.
        Assert.Equal(3, LevelRecord.Read(new PreferenceStore(storage), "", 0).Stars);
    }
}
