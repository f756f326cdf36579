/*
 * Brings a battle to a pause, a win or a loss through GameManager and checks what follows: time,
 * panels, sounds, stored progress and the next scene. Each test builds its own BattleFixture,
 * calls the manager directly and reads the result from the world, the preferences or DataManager.
 * A scene change asked for by LoadScene or NextAndReplay is checked after f.Step. A stopped battle
 * shows in two places, Pause being true and TimeScale being 0.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>Pause, win, loss, the progress a win saves, and the ways out of a battle.</summary>
public class OutcomeTests
{
    [Fact]
    public void PausingTwiceStopsAndResumesTheBattleWithAClickEachTime()
    {
        var f = new BattleFixture();

        f.Manager.PauseGame();
        Assert.True(f.Manager.Pause);
        Assert.Equal(0f, f.World.Time.TimeScale);

        f.Manager.PauseGame();
        Assert.False(f.Manager.Pause);
        Assert.Equal(1f, f.World.Time.TimeScale);
        // The battle's opening sound comes first in OneShots and is skipped, leaving one click for
        // the pause and one for the resume.
        Assert.Equal(new[] { "click", "click" }, f.OneShots.Skip(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WinningOrLosingStopsTheBattleShowsItsDialogAndPlaysItsSound(bool won)
    {
        var f = new BattleFixture();

        if (won) f.Manager.Winner();
        else f.Manager.Loser();

        Assert.True(f.Manager.Pause);
        Assert.Equal(0f, f.World.Time.TimeScale);
        Assert.Equal(won, f.WinnerPanel.ActiveSelf);
        Assert.Equal(!won, f.LoserPanel.ActiveSelf);
        Assert.Equal(won ? "winner" : "loser", f.OneShots[^1]);
    }

    [Fact]
    public void EveryZombieReachingTheBrainPlaysTheLoserSoundAgain()
    {
        var f = new BattleFixture();

        f.Manager.Loser();
        // Unlike PauseGame, a second Loser does not toggle: the sound plays again but Pause stays
        // true.
        f.Manager.Loser();

        Assert.Equal(2, f.OneShots.Count(s => s == "loser"));
        Assert.True(f.Manager.Pause);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PausingAfterTheEndResumesTimeAndLeavesTheDialogShown(bool won)
    {
        var f = new BattleFixture();
        if (won) f.Manager.Winner();
        else f.Manager.Loser();

        // Winner and Loser set the same Pause flag that PauseGame flips, so one call after the end
        // starts time again while the panel is left alone.
        f.Manager.PauseGame();

        Assert.False(f.Manager.Pause);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.True(won ? f.WinnerPanel.ActiveSelf : f.LoserPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("running", 1f)]
    [InlineData("fast", 2f)]
    [InlineData("paused", 1f)]
    [InlineData("won", 1f)]
    [InlineData("lost", 1f)]
    public void LeavingTheBattleRestoresTimeOnlyWhenItWasStopped(string state, float scaleAfter)
    {
        var f = new BattleFixture();
        // "running" has no case and keeps the fixture's scale of 1. "fast" is the telling row: a
        // scale of 2 survives leaving, so LoadScene must not simply write 1 each time.
        switch (state)
        {
            case "fast": f.World.Time.TimeScale = 2f; break;
            case "paused": f.Manager.PauseGame(); break;
            case "won": f.Manager.Winner(); break;
            case "lost": f.Manager.Loser(); break;
        }

        f.Manager.LoadScene(1);

        Assert.Equal(scaleAfter, f.World.Time.TimeScale);
        Assert.Equal("click", f.OneShots[^1]);
        f.Step();
        Assert.Equal(1, f.World.ActiveSceneIndex);
        Assert.Null(GameManager.Instance);
    }

    // Kinds 0 to 4 open from the start; kinds 5 and 6 open at the given levels.
    [Theory]
    [InlineData(4, 4, 4, 5, 8, 5, 5, 5)]
    [InlineData(2, 7, 4, 5, 8, 7, 4, 3)]
    [InlineData(4, 4, 4, 6, 8, 5, 4, 5)]
    [InlineData(4, 4, 6, 5, 5, 5, 6, 5)]
    [InlineData(4, 4, 4, 5, 5, 5, 5, 5)]
    [InlineData(5, 5, 5, 5, 5, 6, 5, 6)]
    [InlineData(4, 4, 4, 3, 5, 5, 4, 5)]
    [InlineData(21, 21, 4, 5, 8, 22, 4, 22)]
    // Plant kinds no game stores: the win looks only at kinds of the table, and rewrites no value it does not open.
    [InlineData(4, 4, -5, 5, 8, 5, 5, 5)]
    [InlineData(4, 4, int.MinValue, 6, 8, 5, int.MinValue, 5)]
    [InlineData(4, 4, 99, 5, 8, 5, 99, 5)]
    public void AWinSavesTheNextLevelAndOpensTheNextPlantOnlyOnItsFirstWinAtTheMatchingLevel(
        int level, int unlockLevel, int unlockPlant, int kind5Opens, int kind6Opens,
        int storedLevel, int storedPlant, int nextLevel)
    {
        // currentLevel goes up by one with the win, but the stored level only when the level won
        // is the highest open one: winning 2 with 7 open keeps 7 stored and moves on to 3. A plant
        // opens when its unlockLevel equals the newly stored level: winning 4 stores 5, which
        // opens kind 5 if it is set to 5, but not if set to 3 or 6. When kinds 5 and 6 are both
        // set to 5, the win opens only kind 5.
        var plants = BattleFixture.DefaultPlants();
        plants.plant[5].unlockLevel = kind5Opens;
        plants.plant[6].unlockLevel = kind6Opens;
        var f = new BattleFixture(new BattleSetup { Plants = plants, Level = level, UnlockLevel = unlockLevel, UnlockPlant = unlockPlant });

        f.Manager.Winner();

        Assert.Equal(storedLevel, f.Preferences.GetInt(Config.levelDataName));
        Assert.Equal(storedPlant, f.Preferences.GetInt(Config.plantDataName));
        Assert.Equal(nextLevel, DataManager.Instance!.currentLevel);
        Assert.True(f.WinnerPanel.ActiveSelf);
    }

    [Fact]
    public void TheProgressAWinSavesReachesStorageAndOutlivesTheRun()
    {
        var f = new BattleFixture(new BattleSetup { Level = 4, UnlockLevel = 4, UnlockPlant = 4 });
        f.Manager.Winner();
        f.Step();

        f.Game.Restart();

        Assert.Equal(5, DataManager.Instance!.UnlockLevel);
        Assert.Equal(5, DataManager.Instance!.UnlockPlant);
        // Only the unlocks come back from storage; the chosen level and plants belong to the run
        // and start again at 0 and null.
        Assert.Equal(0, DataManager.Instance!.currentLevel);
        Assert.Null(DataManager.Instance!.plantIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoingOnFromTheLastLevelShowsTheVictoryPanelAndLoadsNothing(bool won)
    {
        var f = new BattleFixture(new BattleSetup { Level = 21, UnlockLevel = 21 });
        if (won) f.Manager.Winner();
        else f.Manager.Loser();

        // Level 21 is the last. A win has already moved currentLevel to 22 and a loss leaves it at
        // 21, yet both must end at the victory panel with no advertisement asked for.
        f.Manager.NextAndReplay();
        f.Step();

        Assert.True(f.VictoryPanel.ActiveSelf);
        Assert.False(f.WinnerPanel.ActiveSelf);
        Assert.Equal(BattleFixture.BattleScene, f.World.ActiveSceneIndex);
        Assert.Same(f.Manager, GameManager.Instance);
        Assert.Empty(f.Game.Host.Calls);
        Assert.Equal(won ? 22 : 21, DataManager.Instance!.currentLevel);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void GoingOnAsksForAnAdvertisementAndOpensPlantSelectionForTheNextOrTheSameLevel(bool won, bool hostFails)
    {
        // The fake host notes the call even when it fails, so the last row shows that a failing
        // advertisement does not keep plant selection from opening.
        var host = new FakeHost { Fails = hostFails };
        var f = new BattleFixture(new BattleSetup { Level = 3, UnlockLevel = 3, Host = host });
        if (won) f.Manager.Winner();
        else f.Manager.Loser();

        f.Manager.NextAndReplay();

        Assert.Equal(new[] { HostActivity.showFullAdsNormal }, host.Calls);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Equal("click", f.OneShots[^1]);
        f.Step();
        Assert.Equal(3, f.World.ActiveSceneIndex);
        Assert.Equal(won ? 4 : 3, DataManager.Instance!.currentLevel);
        Assert.False(GameObject.IsAlive(f.Manager.GameObject));
    }

    [Fact]
    public void ASecondBattleManagerInTheSceneRemovesItselfAndTheFirstKeepsRunning()
    {
        GameManager? second = null;
        var f = new BattleFixture(new BattleSetup
        {
            AddToBattle = w => second = w.CreateObject("Second Game Manager").AddComponent<GameManager>(),
        });

        Assert.True(second!.GameObject.IsDestroyed);
        Assert.Same(f.Manager, GameManager.Instance);
        // A single "Floor Origin" shows that the second manager left no floor of its own behind.
        Assert.Single(f.World.Objects, o => o.Name == "Floor Origin");

        // Removing the extra manager must not disturb the first one's floor or slots, so a plant
        // is chosen and placed once more.
        f.Manager.SelectPlant(1);
        f.Manager.OnPointerClick(f.CellCentre(3, 3));
        Assert.Single(f.Manager.Planted);
    }
}
