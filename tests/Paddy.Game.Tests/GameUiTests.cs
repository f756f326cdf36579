/*
 * Builds a battle through BattleFixture, drives the HUD object `f.Ui` directly, then reads the
 * result back from the scene objects the fixture exposes. Nothing is shared between tests, since a
 * fresh fixture is made in every one. The bar tests check what start-up alone wires, while the
 * others call one show or update operation and look at the widget it changes.
 */
namespace Paddy.Game.Tests;

/// <summary>The battle HUD: the plant bar laid out from the chosen kinds, the counter, the shovel image, the slider and the panels.</summary>
public class GameUiTests
{
    [Fact]
    public void ThePlantBarShowsEachSlotsKindWithItsIconPriceAndOverlayFromTheExpectedChildren()
    {
        // The order is deliberately not 0 to 4, so a bar that used the slot number as the kind
        // would show the wrong icons and prices.
        var f = new BattleFixture(new BattleSetup { Slots = new[] { 3, 1, 0, 4, 2 } });

        var kinds = new[] { 3, 1, 0, 4, 2 };
        for (var s = 0; s < 5; s++)
        {
            Assert.Same(f.Icons[s], f.Ui.PlantIcon[s]);
            Assert.Same(f.Overlays[s], f.Ui.OverlayCooldown[s]);
            Assert.Same(f.Prices[s], f.Ui.PriceText[s]);
            Assert.Same(f.Plants.plant[kinds[s]].selectIcon, f.Icons[s].Sprite);
        }
        // Prices follow the kinds in slot order: kind 3 costs 25, kind 1 costs 50, kind 0 costs
        // 100, kind 4 costs 175 and kind 2 costs 50.
        Assert.Equal(new[] { "25", "50", "100", "175", "50" }, f.Prices.Select(t => t.Value));
        Assert.Equal(0f, f.Overlays[0].FillAmount);
        Assert.Equal("transition", Assert.Single(f.OneShots));
    }

    [Fact]
    public void InactiveTextsUnderTheBarAreNotTakenForPrices()
    {
        var f = new BattleFixture();

        Assert.Equal(5, f.Ui.PriceText.Count);
        // The decoy text must also keep its value; a bar that wrote prices into it would fail here
        // even with the count right.
        Assert.All(f.Slots, slot => Assert.Equal("shadow", slot.FindChild("Price Shadow")!.GetComponent<Paddy.Engine.Text>()!.Value));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(100, "100")]
    [InlineData(1234, "1234")]
    public void TheCounterShowsThePurseInDecimalDigits(int value, string shown)
    {
        var f = new BattleFixture();

        f.Ui.UpdateRiceFlowerText(value);

        Assert.Equal(shown, f.RiceText.Value);
    }

    [Fact]
    public void TheShovelImageIsDrawnAgainAfterBeingHidden()
    {
        var f = new BattleFixture();

        f.Ui.UpdateShovelImage(false);
        Assert.False(f.ShovelButton.Enabled);
        f.Ui.UpdateShovelImage(true);
        Assert.True(f.ShovelButton.Enabled);
    }

    [Fact]
    public void TheZombieSliderTakesTheValueItIsGiven()
    {
        var f = new BattleFixture();

        f.Ui.UpdateZombieSlider(0.35f);

        Assert.Equal(0.35f, f.ZombieSlider.Value);
    }

    [Fact]
    public void TheDialogsStartHiddenAndEachShowOperationShowsItsOwnPanel()
    {
        var f = new BattleFixture();
        Assert.False(f.LoserPanel.ActiveSelf);
        Assert.False(f.WinnerPanel.ActiveSelf);
        Assert.False(f.VictoryPanel.ActiveSelf);

        f.Ui.ShowLoserDialog();
        Assert.True(f.LoserPanel.ActiveSelf);
        Assert.False(f.WinnerPanel.ActiveSelf);

        f.Ui.ShowWinnerDialog();
        Assert.True(f.WinnerPanel.ActiveSelf);
        // The win dialog is still open at this point, so the next check proves that showing the
        // victory panel closes it.
        f.Ui.ShowVictoryPanel();
        Assert.False(f.WinnerPanel.ActiveSelf);
        Assert.True(f.VictoryPanel.ActiveSelf);
    }

    [Fact]
    public void TheVictoryPanelIsShownEvenWhenTheWinDialogWasNot()
    {
        var f = new BattleFixture();

        f.Ui.ShowVictoryPanel();

        Assert.True(f.VictoryPanel.ActiveSelf);
        Assert.False(f.WinnerPanel.ActiveSelf);
    }
}
