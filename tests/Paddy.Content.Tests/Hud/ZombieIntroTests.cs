/*
 * Steps a battle to its first wave and checks that the farmer's card shows and goes, then that a
 * restarted run, which keeps the preferences, stays without it. The other test compares the
 * shipped levels with the cards.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>A card introduces a zombie kind the first time it comes onto the field, and never again.</summary>
public class ZombieIntroTests
{
    [Fact]
    public void The_first_zombie_of_a_kind_brings_its_card_once()
    {
        var run = new ContentRun().Battle();
        run.StepToFirstWave();
        Assert.True(run.Shown("Zombie Card"));
        Assert.Equal("Farmer Zombie", run.Object("Zombie Card").GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Name").Value);
        Assert.True(PlayerSettings.Met(run.World.Preferences, ZombieTemplates.Farmer));

        run.Step(60 * 8);
        Assert.False(run.Shown("Zombie Card"));

        // Restart begins a new run on the kept preferences, so the meeting recorded above is what
        // holds the card back here.
        run = run.Restart().Battle();
        run.StepToFirstWave();
        Assert.False(run.Shown("Zombie Card"));
    }

    [Fact]
    public void Every_kind_the_levels_send_has_a_card()
    {
        var run = new ContentRun().Battle();
        var carded = run.World.FindObjectOfType<ZombieIntro>()!.zombies.Select(z => z.template).ToHashSet();

        Assert.All(GameData.Shipped.Levels.level.SelectMany(l => l.zombie).Select(z => z.template).Distinct(),
            t => Assert.Contains(t, carded));
    }
}
