/*
 * Checks when the two mine kinds, Mussrom and Peanut, explode, whom the blast hurts and what a
 * mine leaves behind. Each test plants a mine at the origin, places or moves zombies around it and
 * advances the world by seconds or single frames. A touch during the charge is counted and acted
 * on when the charge ends, while a touch after it explodes the mine at once. Only zombies in the
 * mine's lane count as touching, but the blast ignores lanes and goes by distance.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class MineTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own world, logs and sounds.
    /// </summary>
    readonly UnitFixture fx = new();

    /// <summary>A mine charging for 2 s in the middle of the field (cell 4, 2 at the origin), blast radius 1.2.</summary>
    GameObject Mine(string kind) => fx.PlantAt(fx.Mine(kind, chargeTime: 2f, explosionRadius: 1.2f, health: 50), 4, 2);

    /// <summary>
    /// Requires the complete result of one blast: the mine inactive, an explosion logged, exactly
    /// one "boom" and the cell free for planting again.
    /// </summary>
    bool Exploded(GameObject mine) =>
        !mine.ActiveSelf && fx.Logged("explosion").Any() && fx.Sounds("boom") == 1
        && !fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(4, 2));

    /// <summary>
    /// Well beyond the blast radius of 1.2, and no longer touching the mine.
    /// </summary>
    static readonly Vector3 Away = new(4f, 0f, 0f);

    [Theory]
    [InlineData(nameof(Mussrom))]
    [InlineData(nameof(Peanut))]
    public void A_zombie_still_touching_the_mine_when_the_charge_completes_sets_it_off_then(string kind)
    {
        var mine = Mine(kind);
        fx.Run(1);
        var zombie = fx.Target(new Vector3(0.5f, 0f, 0f), health: 300);

        // One second has passed, so 59 more frames reach frame 119 of the 120-frame charge; the
        // single step after that completes it.
        fx.World.Step(59);
        Assert.True(mine.ActiveSelf);
        fx.World.Step();

        Assert.True(Exploded(mine));
        Assert.Equal(200, UnitFixture.Health(zombie));
        Assert.Equal(Vector3.Zero, fx.Logged("explosion").Single().Position);
    }

    [Theory]
    [InlineData(nameof(Mussrom))]
    [InlineData(nameof(Peanut))]
    public void A_zombie_that_touched_and_left_during_the_charge_leaves_the_mine_waiting_for_the_next_touch(string kind)
    {
        var mine = Mine(kind);
        var zombie = fx.Target(new Vector3(0.5f, 0f, 0f), health: 300);
        fx.Run(1);
        zombie.Transform.Position = Away;
        // Four seconds in total, twice the charge time, so the next touch meets a fully charged
        // mine and needs only one frame.
        fx.Run(3);
        Assert.True(mine.ActiveSelf);
        Assert.Equal(300, UnitFixture.Health(zombie));

        zombie.Transform.Position = new Vector3(0.6f, 0f, 0f);
        fx.World.Step();

        Assert.True(Exploded(mine));
        Assert.Equal(200, UnitFixture.Health(zombie));
    }

    [Theory]
    [InlineData(nameof(Mussrom))]
    [InlineData(nameof(Peanut))]
    public void A_zombie_of_a_neighbouring_lane_neither_counts_nor_sets_it_off_but_is_caught_by_the_blast(string kind)
    {
        var mine = Mine(kind);
        // An offset of 0.1 in y is already another lane, while the 0.05 used below still counts as
        // the mine's own. This zombie is about 0.51 from the mine, so the blast reaches it.
        var beside = fx.Target(new Vector3(0.5f, 0.1f, 0f), health: 300);
        var far = fx.Target(new Vector3(3f, 0f, 0f), health: 300);
        fx.Run(4);
        Assert.True(mine.ActiveSelf);

        var inLane = fx.Target(new Vector3(-0.5f, 0.05f, 0f), health: 300);
        fx.World.Step();

        Assert.True(Exploded(mine));
        Assert.Equal(200, UnitFixture.Health(inLane));
        Assert.Equal(200, UnitFixture.Health(beside));
        Assert.Equal(300, UnitFixture.Health(far));
    }

    [Theory]
    [InlineData(nameof(Mussrom))]
    [InlineData(nameof(Peanut))]
    public void A_counted_zombie_whose_exit_is_out_of_lane_stays_counted_and_the_mine_goes_off_at_the_charge(string kind)
    {
        var mine = Mine(kind);
        var zombie = fx.Target(new Vector3(0.5f, 0f, 0f), health: 300);
        // About 1.12 from the origin, so inside the blast radius, yet too far off in y to set the
        // mine off itself. Its lost health shows that the blast really happened.
        var near = fx.Target(new Vector3(-1f, 0.5f, 0f), health: 300);
        fx.Run(1);
        // Moving 0.2 in y along with x makes the exit happen out of lane, so it is not subtracted
        // and the count stays above zero.
        zombie.Transform.Position = new Vector3(3f, 0.2f, 0f);
        fx.World.Step();
        Assert.True(mine.ActiveSelf);

        fx.Run(1);

        Assert.True(Exploded(mine));
        Assert.Equal(300, UnitFixture.Health(zombie));
        Assert.Equal(200, UnitFixture.Health(near));
    }

    [Theory]
    [InlineData(nameof(Mussrom))]
    [InlineData(nameof(Peanut))]
    public void A_mine_killed_during_its_charge_frees_its_cell_without_a_blast(string kind)
    {
        var mine = Mine(kind);
        var zombie = fx.Target(new Vector3(0.5f, 0f, 0f), health: 300);
        fx.Run(1);

        UnitFixture.Kill(mine);
        // Runs past the moment the charge would have ended, so a countdown that survived the death
        // would show up as a blast.
        fx.Run(3);

        Assert.False(mine.ActiveSelf);
        Assert.False(fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(4, 2)));
        Assert.Empty(fx.Logged("explosion"));
        Assert.Equal(0, fx.Sounds("boom"));
        Assert.Equal(300, UnitFixture.Health(zombie));
    }

    [Theory]
    [InlineData(nameof(Mussrom), false)]
    [InlineData(nameof(Peanut), true)]
    public void Only_the_peanut_shows_that_its_charge_has_completed(string kind, bool grownUp)
    {
        var mine = Mine(kind);
        var animator = mine.GetComponent<Animator>()!;

        // The charge lasts 120 frames, so the trigger must be absent after 119. With no zombie
        // near, the mine stays in place afterwards.
        fx.World.Step(119);
        Assert.False(animator.IsTriggerSet(AnimatorHashString.growUp));
        fx.World.Step();

        Assert.Equal(grownUp, animator.IsTriggerSet(AnimatorHashString.growUp));
        Assert.True(mine.ActiveSelf);
    }
}
