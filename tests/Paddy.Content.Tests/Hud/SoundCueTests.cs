using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>With the setting on, the sounds that tell something show too: the zombies coming, a bite, the row that was lost.</summary>
public class SoundCueTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_wave_a_bite_and_the_lost_row_show_when_the_setting_asks(bool on)
    {
        var run = new ContentRun();
        PlayerSettings.SetSoundCues(run.World.Preferences, on);
        run.Battle();
        run.Manager.AddRiceFlower(1000);
        run.StepToFirstWave();
        Assert.Equal(on, run.Shown("Coming Cue"));
        run.World.StepSeconds(3.1);
        Assert.False(run.Shown("Coming Cue"));

        // A wall just in front of the first zombie, in its row, to be bitten.
        var zombie = run.World.Objects.First(o => o.Tag == TagManager.zombie && o.ActiveInHierarchy);
        zombie.Transform.Position = new Vector3(-1.2f, zombie.Transform.Position.Y, 0f);
        var row = (int)MathF.Floor(zombie.Transform.Position.Y - run.Manager.Origin.Position.Y);
        run.Drag(run.Centre("Slot 2"), run.Cell(2, row));
        var bitten = false;
        for (var i = 0; i < 60 * 20 && !bitten; i++)
        {
            run.Step();
            bitten = run.Shown($"Bite Cue {row}");
        }
        Assert.Equal(on, bitten);
        if (on)
        {
            var word = run.Centre($"Bite Cue {row}");
            var cell = run.Cell(2, row);
            Assert.InRange(word.X, cell.X - 30, cell.X - 10);
            Assert.InRange(word.Y, cell.Y - 70, cell.Y - 20);
        }

        zombie.Transform.Position = new Vector3(-4.7f, zombie.Transform.Position.Y, 0f);
        for (var i = 0; i < 10 && !run.Shown("Loser Panel"); i++) run.Step();
        Assert.True(run.Shown("Loser Panel"));
        Assert.Equal(on, run.Shown("Breach Cue"));
        if (on) Assert.Equal(run.Cell(4, row).Y, run.Centre("Breach Cue").Y, 1);
    }
}
