/*
 * Checks the drawn side of battle feedback apart from the rules beneath it. The tests cause an
 * effect directly, by a knock-back, damage or a spawn from the pool, then advance the world by a
 * counted number of steps and compare the drawn values (sprite look, camera offset, flash image)
 * with the transforms. Most begin from FirstZombie, which brings a battle to its first wave.
 * Effects need at least one step to show, and more to settle, so the step counts are part of what
 * is checked.
 */
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>
/// The battle's feedback is drawn, never played: a knock-back moves the zombie at once as the rules say
/// while its picture slides after it, hits flash, blasts shake and flash the screen, plants land with a
/// squash and a puff, rice flowers pop out and bob; all of it stands still while the battle is paused,
/// and reduced motion takes the shakes and flashes away.
/// </summary>
public class FeedbackTests
{
    /// <summary>
    /// The motion setting is written before the battle starts, so the battle runs under it from its
    /// first step. Inactive objects are skipped, since a pooled zombie may exist without being on
    /// the field.
    /// </summary>
    static (ContentRun Run, GameObject Zombie) FirstZombie(bool reduced = false)
    {
        var run = new ContentRun();
        PlayerSettings.SetReduceMotion(run.World.Preferences, reduced);
        run.Battle();
        run.StepToFirstWave();
        return (run, run.World.Objects.First(o => o.Tag == TagManager.zombie && o.ActiveInHierarchy));
    }

    static SpriteLook Look(GameObject go) => go.GetComponent<SpriteRenderer>()!.Look;

    [Fact]
    public void A_knock_back_moves_the_zombie_at_once_and_its_picture_slides_after_it()
    {
        var (run, zombie) = FirstZombie();
        var before = zombie.Transform.Position.X;

        zombie.GetComponent<ZombieController>()!.KnockBack(0.45f);
        run.Step();

        // The zombie also walks left during the one step taken, so that distance comes off the
        // expected position.
        var walked = zombie.GetComponent<Movement>()!.movementSpeed * GameTime.StepSeconds;
        Assert.Equal(before + 0.45f - walked, zombie.Transform.Position.X, 0.0001f);
        // Drawn close to where it stood, then caught up within a third of a second.
        Assert.InRange(zombie.Transform.Position.X + Look(zombie).Offset.X, before - 0.05f, before + 0.1f);
        // An offset of exactly zero means the picture is back on the zombie's real position, with
        // no remainder left from the slide.
        run.Step(20);
        Assert.Equal(0f, Look(zombie).Offset.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_flashes_the_zombie_unless_motion_is_reduced(bool reduced)
    {
        var (run, zombie) = FirstZombie(reduced);

        zombie.GetComponent<HealthManager>()!.TakeDamage(10);
        run.Step();

        // One assertion serves both cases: with reduced motion the flash must be zero, and without
        // it the flash must be something else.
        Assert.Equal(reduced, Look(zombie).Flash == 0f);
        run.Step(10);
        Assert.Equal(0f, Look(zombie).Flash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blast_shakes_the_field_and_flashes_the_screen_unless_motion_is_reduced(bool reduced)
    {
        var (run, _) = FirstZombie(reduced);
        var camera = run.World.MainCamera!;
        var view = camera.Transform.Position;

        // The explosion is spawned straight from the pool, so the shake and flash are tested
        // without a mine or a zombie setting it off.
        run.World.Pool.Spawn(EffectTemplates.Explosion, Vector3.Zero);
        run.Step();

        var flash = run.Object("Flash").GetComponent<Image>()!;
        Assert.Equal(reduced, camera.DrawOffset == Vector2.Zero);
        Assert.Equal(reduced, !flash.Enabled);
        // The view itself never moves: clicks land where they did.
        Assert.Equal(view, camera.Transform.Position);
        run.Step(30);
        Assert.Equal(Vector2.Zero, camera.DrawOffset);
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void The_roller_jolts_the_battle_at_each_zombie_of_its_lane_it_hits()
    {
        var (run, zombie) = FirstZombie();
        // Out on the field, where plants can reach it.
        zombie.Transform.Position = zombie.Transform.Position with { X = 2f };
        // ZombieController puts the zombie back on its own layer only when contact with the limit
        // zone ends, so the move needs steps to take effect. The position is read afterwards
        // because the zombie walks on meanwhile.
        run.Step(2);
        var at = zombie.Transform.Position;
        // One in the next lane first: it is neither hit nor felt.
        run.World.Pool.Spawn(PlantTemplates.Pumpkin, at with { Y = at.Y + (at.Y < 0f ? 1f : -1f) });
        run.Step(2);
        Assert.Equal(Vector2.Zero, run.World.MainCamera!.DrawOffset);

        // The same plant, now in the zombie's own lane, must shake the camera, which shows that
        // the stillness before came from the lane and not from a roller without effect.
        run.World.Pool.Spawn(PlantTemplates.Pumpkin, at);
        run.Step(2);

        Assert.NotEqual(Vector2.Zero, run.World.MainCamera!.DrawOffset);
    }

    /// <summary>
    /// Three effects are started together and caught two steps in, so the pause has to hold a
    /// slide, a flash and a shake that are all still unfinished.
    /// </summary>
    [Fact]
    public void A_pause_holds_every_effect_where_it_stands()
    {
        var (run, zombie) = FirstZombie();
        zombie.GetComponent<ZombieController>()!.KnockBack(0.45f);
        zombie.GetComponent<HealthManager>()!.TakeDamage(10);
        run.World.Pool.Spawn(EffectTemplates.Explosion, Vector3.Zero);
        run.Step(2);

        run.Manager.PauseGame();
        var held = (Look(zombie), run.World.MainCamera!.DrawOffset, run.Object("Flash").GetComponent<Image>()!.Color);
        run.Step(60);

        Assert.Equal(held, (Look(zombie), run.World.MainCamera!.DrawOffset, run.Object("Flash").GetComponent<Image>()!.Color));
        // Guards the comparison above: had the zombie's look already settled before the pause,
        // equal values would prove nothing.
        Assert.NotEqual(SpriteLook.Plain, held.Item1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_battles_end_settles_a_jolt_instead_of_freezing_it_under_the_dialog(bool won)
    {
        var (run, _) = FirstZombie();
        run.World.Pool.Spawn(EffectTemplates.Explosion, Vector3.Zero);
        run.Step(2);

        if (won) run.Manager.Winner();
        else run.Manager.Loser();
        // A single step is allowed after the end, so the shake and the flash must be cleared at
        // once; letting them run out in their own time would fail.
        run.Step();

        Assert.Equal(Vector2.Zero, run.World.MainCamera!.DrawOffset);
        Assert.False(run.Object("Flash").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_plant_lands_with_a_puff_at_its_feet_and_a_squash_that_springs_back()
    {
        var run = new ContentRun().Battle();
        run.Step(5);

        // Planting goes through a real drag from the bar to a cell, so the landing effects come
        // from the game's own planting path. Single then also checks that exactly one plant was
        // set.
        run.Drag(run.Centre("Slot 0"), run.Cell(2, 2));
        var plant = run.Manager.Planted.Values.Single();

        var puff = run.World.Objects.Single(o => o.Name == EffectTemplates.SoilPuff.Name && o.ActiveInHierarchy);
        Assert.Equal(plant.Transform.Position.X, puff.Transform.Position.X, 0.001f);
        Assert.True(puff.Transform.Position.Y < plant.Transform.Position.Y);
        Assert.NotEqual(Vector2.One, Look(plant).Scale);
        // Thirty steps are enough for both effects to finish: the look must be plain again and the
        // puff no longer active.
        run.Step(30);
        Assert.Equal(SpriteLook.Plain, Look(plant));
        Assert.False(puff.ActiveInHierarchy);
    }

    [Fact]
    public void A_rice_flower_pops_out_then_bobs_where_it_lies()
    {
        var run = new ContentRun().Battle();
        var flower = run.World.Pool.Spawn(PlantTemplates.RiceFlower, new Vector3(1f, 0f, -0.1f));
        var animator = flower.GetComponent<Animator>()!;
        var sprite = flower.GetComponent<SpriteRenderer>()!;
        run.Step(6);
        Assert.Equal("Pop", animator.StateName);
        Assert.True(sprite.AnimOffset.Y > 0.1f, "the flower does not rise as it pops out");

        var heights = new List<float>();
        // The bob is measured as the span between the highest and lowest offset over 120 steps, so
        // the phase at which sampling starts does not matter: heights from 0.02 to 0.09 span 0.07
        // and pass.
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            heights.Add(sprite.AnimOffset.Y);
        }

        Assert.Equal("Lie", animator.StateName);
        Assert.True(heights.Max() - heights.Min() > 0.05f, "the flower lies still");
        // The motion lives in the sprite's animation offset only; the transform must remain
        // exactly where the flower was spawned.
        Assert.Equal(new Vector3(1f, 0f, -0.1f), flower.Transform.Position);
    }

    [Fact]
    public void Reduced_motion_is_a_setting_kept_for_the_next_start()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        Assert.Equal("Off", run.Object("Reduce Motion Switch").GetComponentInChildren<Text>()!.Value);
        run.Tap("Reduce Motion Switch");
        Assert.Equal("On", run.Object("Reduce Motion Switch").GetComponentInChildren<Text>()!.Value);

        // Read from the world after a restart, so the switch must have stored the setting and not
        // just changed its own label.
        Assert.True(PlayerSettings.ReduceMotion(run.Restart().World.Preferences));
    }
}
