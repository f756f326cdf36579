/*
 * Checks the sound manager against a test game that records what is played. The scene builder
 * creates the manager, whose music starts at once, and the tests then compare the one-shot effects
 * and the full sound log after each switch. Both switches live in the manager instance: they last
 * across scene changes because the first manager survives them, and they begin anew with a new
 * run.
 */
namespace Paddy.Game.Tests;

/// <summary>The sound manager: its four clips, the sound and music switches, and the single instance across scenes and runs.</summary>
public class AudioManagerTests
{
    /// <summary>
    /// The builder assigns the manager while Load runs, so it is set by the time it is returned.
    /// </summary>
    static (TestGame Game, AudioManager Audio) Started()
    {
        var game = new TestGame();
        AudioManager? audio = null;
        game.Scenes[0] = w => audio = TestGame.AddAudioManager(w);
        game.Load(0);
        return (game, audio!);
    }

    [Theory]
    [InlineData("hit")]
    [InlineData("click")]
    [InlineData("plant")]
    [InlineData("select")]
    public void EachSharedClipHasItsPlayOperation(string clip)
    {
        var (game, audio) = Started();

        Action play = clip switch
        {
            "hit" => audio.PlayHitSound,
            "click" => audio.PlayClickSound,
            "plant" => audio.PlayPlantSound,
            _ => audio.PlaySelectSound,
        };
        play();

        // Single also fails if the operation plays its clip twice.
        Assert.Equal(clip, Assert.Single(game.OneShots));
    }

    [Fact]
    public void WithSoundOffNoEffectIsPlayedAndNoneIsReplayedWhenItComesBackOn()
    {
        var (game, audio) = Started();
        audio.PlaySoundEffect(BattleFixture.WinnerClip);
        // Counted after one audible effect, so the check below shows that the sound switch itself
        // writes nothing to the log and leaves the music running.
        var log = game.Sound.Log.Count;

        audio.SwitchSound();
        Assert.True(audio.MuteSound);
        Assert.Equal(log, game.Sound.Log.Count);
        audio.PlayClickSound();
        audio.PlaySoundEffect(BattleFixture.LoserClip);
        audio.SwitchSound();

        Assert.False(audio.MuteSound);
        // Neither the click nor the loser clip asked for while muted appears, even though sound is
        // on again by now.
        Assert.Equal(new[] { "winner" }, game.OneShots);
        audio.PlayClickSound();
        Assert.Equal(new[] { "winner", "click" }, game.OneShots);
    }

    [Fact]
    public void SwitchingMusicOffStopsItAndOnRestartsItFromTheBeginning()
    {
        var (game, audio) = Started();
        Assert.Equal(new[] { "music music" }, game.Sound.Log);
        game.Step(90);

        audio.SwitchMusic();
        Assert.True(audio.MuteMusic);
        Assert.False(audio.musicBackground.IsPlaying);
        audio.SwitchMusic();

        Assert.False(audio.MuteMusic);
        Assert.True(audio.musicBackground.IsPlaying);
        // The second start entry after the stop is what marks a fresh start of the music.
        Assert.Equal(new[] { "music music", "stop", "music music" }, game.Sound.Log);
    }

    [Fact]
    public void ASecondManagerInALaterSceneRemovesItselfAndTheFirstKeepsItsSwitches()
    {
        var (game, first) = Started();
        first.SwitchSound();
        first.SwitchMusic();
        AudioManager? second = null;
        game.Scenes[1] = w => second = TestGame.AddAudioManager(w, "Menu Audio Manager");

        game.Load(1);

        Assert.True(second!.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.MuteSound);
        Assert.True(first.MuteMusic);
        // A third entry would mean that the second manager had started the music before removing
        // itself, overriding the player's choice.
        Assert.Equal(new[] { "music music", "stop" }, game.Sound.Log);
    }

    [Fact]
    public void ANewRunOfTheGameStartsWithSoundAndMusicOn()
    {
        var (game, audio) = Started();
        audio.SwitchSound();
        audio.SwitchMusic();

        // Preferences outlast a restart, so this also shows that the switches are not restored
        // from them.
        var again = game.Restart();
        AudioManager? fresh = null;
        again.Scenes[0] = w => fresh = TestGame.AddAudioManager(w);
        again.Load(0);

        Assert.Same(fresh, AudioManager.Instance);
        Assert.False(fresh!.MuteSound);
        Assert.False(fresh.MuteMusic);
    }
}
