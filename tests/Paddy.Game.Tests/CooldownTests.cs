/*
 * Times the cooldown that starts when a plant is placed from a slot. The game advances in fixed
 * steps, and every twelfth step completes a wait that updates the overlay and may free the slot.
 * Because the remaining time is a float reduced by 0.2 at each wait, the exact wait that frees a
 * slot depends on rounding, and the tests pin that too. Fill and flag are read separately, as the
 * overlay is not cleared when the slot frees.
 */
namespace Paddy.Game.Tests;

/// <summary>The HUD's per-slot cooldown: the overlay after each 0.2 s wait, the wait at which the slot frees, and pausing.</summary>
public class CooldownTests
{
    // 0.2 s of game time is 12 steps of 1/60 s.
    const int StepsPerWait = 12;

    /// <summary>
    /// Uses the slot number as the column in row 0 and runs no step after the click, so step counts
    /// in the tests start from the placement.
    /// </summary>
    static BattleFixture PlacedFrom(int slot, BattleSetup? setup = null)
    {
        var f = new BattleFixture(setup);
        f.Manager.SelectPlant(slot);
        f.Manager.OnPointerClick(f.CellCentre(slot, 0));
        return f;
    }

    /// <summary>Overlay fill and cooldown flag after each of the next waits.</summary>
    static List<(float Fill, bool Cooling)> Waits(BattleFixture f, int slot, int waits)
    {
        var seen = new List<(float, bool)>();
        for (var i = 0; i < waits; i++)
        {
            f.Step(StepsPerWait);
            seen.Add((f.Overlays[slot].FillAmount, f.Manager.Cooldown[slot]));
        }
        return seen;
    }

    [Fact]
    public void ACooldownOfOneSecondEndsAtTheSixthWaitBecauseFiveSubtractionsLeaveARemainder()
    {
        var f = PlacedFrom(0);
        Assert.Equal(1f, f.Overlays[0].FillAmount);
        Assert.True(f.Manager.Cooldown[0]);

        var waits = Waits(f, 0, 7);

        // The overlay trails by one wait: it is still full after the first, and after the fifth it
        // shows 0.2 with the slot blocked.
        var expected = new[] { 1f, 0.8f, 0.6f, 0.4f, 0.2f };
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], waits[i].Fill, 1e-6f);
            Assert.True(waits[i].Cooling, $"slot free after wait {i + 1}");
        }
        // Taking 0.2 from 1 five times in float leaves a tiny amount above zero, so a sixth wait
        // is needed. Replacing the repeated subtraction with exact arithmetic would free the slot
        // one wait earlier.
        Assert.InRange(waits[5].Fill, 1e-9f, 1e-6f);
        Assert.False(waits[5].Cooling);
        // The seventh wait changes nothing, so the overlay is no longer updated once the slot is
        // free.
        Assert.Equal(waits[5].Fill, waits[6].Fill);
    }

    [Fact]
    public void ACooldownOfTwoSecondsEndsAtTheTenthWaitWithTheOverlayLeftNearATenth()
    {
        var f = PlacedFrom(1);

        var waits = Waits(f, 1, 10);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(1f - 0.1f * i, waits[i].Fill, 1e-5f);
            Assert.Equal(i < 9, waits[i].Cooling);
        }
        // Here rounding falls the other way: the tenth subtraction ends the cooldown, so the
        // overlay keeps its last value, just under 0.1, and never reaches zero.
        Assert.True(waits[9].Fill > 0.09f && waits[9].Fill < 0.1f, $"overlay left at {waits[9].Fill}");
    }

    [Fact]
    public void ASlotFreesOnTheStepOfItsLastWaitAndNotBefore()
    {
        var f = PlacedFrom(0);

        // Six waits are 72 steps; after 71 the slot must still be blocked.
        f.Step(6 * StepsPerWait - 1);
        Assert.True(f.Manager.Cooldown[0]);
        f.Step();
        Assert.False(f.Manager.Cooldown[0]);
    }

    [Fact]
    public void ACooldownOfZeroSecondsFreesTheSlotAtOnceAndLeavesTheOverlayFull()
    {
        var plants = BattleFixture.DefaultPlants();
        // The kind is replaced before the battle is built, so slot 3 offers it from the start.
        plants.plant[3] = BattleFixture.Kind("instant", 25, 0);

        var f = PlacedFrom(3, new BattleSetup { Plants = plants });

        Assert.False(f.Manager.Cooldown[3]);
        Assert.Equal(1f, f.Overlays[3].FillAmount);
    }

    [Fact]
    public void PausingFreezesTheCooldownAndResumingContinuesItWhereItStood()
    {
        var f = PlacedFrom(0);
        // 30 steps are two full waits and half of a third, so the pause falls inside a wait.
        f.Step(30);
        var fill = f.Overlays[0].FillAmount;

        f.Manager.PauseGame();
        f.Step(600);
        Assert.Equal(fill, f.Overlays[0].FillAmount);
        Assert.True(f.Manager.Cooldown[0]);

        // The same call pauses and resumes.
        f.Manager.PauseGame();
        // 30 steps before the pause and 41 after it make 71, so the half-finished wait must have
        // kept its progress; the next step is the 72nd.
        f.Step(6 * StepsPerWait - 30 - 1);
        Assert.True(f.Manager.Cooldown[0]);
        f.Step();
        Assert.False(f.Manager.Cooldown[0]);
    }

    [Fact]
    public void APlacedSlotIsBlockedForItsOwnCooldownWhileTheOtherSlotsStayUsable()
    {
        // Slot 2 holds the 25-price kind with a one-second cooldown; slot 1 the 50-price kind with two seconds.
        var f = PlacedFrom(2, new BattleSetup { Slots = new[] { 0, 1, 3, 2, 4 } });
        f.Step(StepsPerWait);

        f.Manager.SelectPlant(2);
        // Choosing a cooling slot is ignored, and the selection stays at 5, meaning none.
        Assert.Equal(5, f.Manager.CurrentSelectPlant);
        f.Manager.SelectPlant(1);
        Assert.Equal(1, f.Manager.CurrentSelectPlant);
        f.Manager.OnPointerClick(f.CellCentre(1, 1));

        // Slot 2 had 12 steps before slot 1 was placed; 59 more make 71 of its 72.
        f.Step(5 * StepsPerWait - 1);
        Assert.Equal(new[] { false, true, true, false, false }, f.Manager.Cooldown);
        f.Step();
        Assert.Equal(new[] { false, true, false, false, false }, f.Manager.Cooldown);
        f.Manager.SelectPlant(2);
        Assert.Equal(2, f.Manager.CurrentSelectPlant);

        // Slot 1 has run 60 steps by now, and its two seconds take ten waits, or 120 steps, so it
        // frees on the step after these 59.
        f.Step(5 * StepsPerWait - 1);
        Assert.True(f.Manager.Cooldown[1]);
        f.Step();
        Assert.False(f.Manager.Cooldown[1]);
    }
}
