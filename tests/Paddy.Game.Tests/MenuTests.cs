/*
 * Drives the main menu and the thank-you screen through a simulated game and checks sprites,
 * sounds, active objects and scene numbers. Started registers builders for scenes 0 and 1 and
 * loads them in that order, because the menu relies on the audio manager that scene 0 adds. The
 * builders write the objects they create into a shared Menu holder, which the tests then use to
 * call the handlers of MenuUI directly. The thank-you test needs no menu and builds its own game
 * with only scene 5.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The main menu's switches, play control and exit, and the thank-you screen that closes the game.</summary>
public class MenuTests
{
    static readonly Sprite MusicOn = new("music on", 64, 64);
    static readonly Sprite MusicOff = new("music off", 64, 64);
    static readonly Sprite SoundOn = new("sound on", 64, 64);
    static readonly Sprite SoundOff = new("sound off", 64, 64);

    /// <summary>
    /// Every field stays null until the scene builders run; loading scene 1 again overwrites the
    /// menu fields with the newly built objects.
    /// </summary>
    sealed class Menu
    {
        public TestGame Game = null!;
        public AudioManager Audio = null!;
        public MenuUI Ui = null!;
        public Image MusicButton = null!;
        public Image SoundButton = null!;
        public GameObject Play = null!;
        public GameObject Transition = null!;
    }

    /// <summary>The audio manager in scene 0, the menu in scene 1, loaded.</summary>
    static Menu Started()
    {
        // The holder exists before the builders because they capture it and fill it in during
        // Load.
        var m = new Menu { Game = new TestGame() };
        m.Game.Scenes[0] = w => m.Audio = TestGame.AddAudioManager(w);
        m.Game.Scenes[1] = w =>
        {
            var canvas = w.CreateObject("Canvas");
            m.MusicButton = w.CreateObject("Music", canvas).AddComponent<Image>();
            m.SoundButton = w.CreateObject("Sound", canvas).AddComponent<Image>();
            m.Play = w.CreateObject("Play", canvas);
            m.Transition = w.CreateObject("Transition", canvas);
            m.Transition.SetActive(false);
            m.Ui = w.CreateObject("Menu UI").AddComponent<MenuUI>();
            m.Ui.musicButton = m.MusicButton;
            m.Ui.soundButton = m.SoundButton;
            m.Ui.playButton = m.Play;
            m.Ui.transition = m.Transition;
            m.Ui.musicOnSprite = MusicOn;
            m.Ui.musicOffSprite = MusicOff;
            m.Ui.soundOnSprite = SoundOn;
            m.Ui.soundOffSprite = SoundOff;
        };
        m.Game.Load(0);
        m.Game.Load(1);
        return m;
    }

    [Fact]
    public void TheSwitchImagesStartOnAndMatchTheStatesChosenEarlierWhenTheMenuComesBack()
    {
        var m = Started();
        Assert.Same(MusicOn, m.MusicButton.Sprite);
        Assert.Same(SoundOn, m.SoundButton.Sprite);

        m.Ui.SwitchMusic();
        m.Ui.SwitchSound();
        // Leaving for scene 2 and returning runs the scene 1 builder again, so the images read
        // below are new ones. They can show "off" only if the choices outlived the first menu.
        m.Game.Load(2);
        m.Game.Load(1);

        Assert.Same(MusicOff, m.MusicButton.Sprite);
        Assert.Same(SoundOff, m.SoundButton.Sprite);
    }

    [Fact]
    public void SwitchingSoundOffIsSilentAndSwitchingItBackOnClicks()
    {
        var m = Started();

        m.Ui.SwitchSound();
        Assert.True(m.Audio.MuteSound);
        Assert.Same(SoundOff, m.SoundButton.Sprite);
        // An empty list here also means that the single click found after the second switch
        // belongs to switching on.
        Assert.Empty(m.Game.OneShots);

        m.Ui.SwitchSound();
        Assert.False(m.Audio.MuteSound);
        Assert.Same(SoundOn, m.SoundButton.Sprite);
        Assert.Equal(new[] { "click" }, m.Game.OneShots);
    }

    [Fact]
    public void SwitchingMusicOffAndOnClicksBothTimesAndRestartsTheMusic()
    {
        var m = Started();

        m.Ui.SwitchMusic();
        Assert.Same(MusicOff, m.MusicButton.Sprite);
        m.Ui.SwitchMusic();

        Assert.Same(MusicOn, m.MusicButton.Sprite);
        Assert.Equal(new[] { "click", "click" }, m.Game.OneShots);
        // The first entry comes from starting up. Switching off adds "stop" and "shot click";
        // switching on adds "music music" and "shot click", so the music changes before each
        // click.
        Assert.Equal(new[] { "music music", "stop", "shot click", "music music", "shot click" }, m.Game.Sound.Log);
    }

    [Fact]
    public void TheButtonClickOnlyClicks()
    {
        var m = Started();

        m.Ui.ButtonClick();

        Assert.Equal(new[] { "click" }, m.Game.OneShots);
        Assert.True(m.Play.ActiveSelf);
        Assert.Equal(1, m.Game.World.ActiveSceneIndex);
    }

    [Fact]
    public void ReleasingThePlayControlSwapsItForTheTransition()
    {
        var m = Started();

        m.Ui.PointerUp();

        Assert.False(m.Play.ActiveSelf);
        Assert.True(m.Transition.ActiveSelf);
    }

    [Fact]
    public void ExitLoadsTheThankYouScreenWithoutAClick()
    {
        var m = Started();

        m.Ui.ExitGame();
        // The scene change is read only after a frame has run.
        m.Game.Step();

        Assert.Equal(5, m.Game.World.ActiveSceneIndex);
        Assert.Empty(m.Game.OneShots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheThankYouScreenAsksForAnAdvertisementAndQuitsThreeSecondsLaterEitherWay(bool hostFails)
    {
        var game = new TestGame(host: new FakeHost { Fails = hostFails });
        game.Scenes[5] = w => w.CreateObject("Thanks").AddComponent<ThankScript>();
        var log = new StringWriter();
        // Console.Error is shared by the whole process, so the writer is kept and put back in the
        // finally block even if loading throws.
        var shipped = Console.Error;

        // A shipped build's log is standard error; the debug output is compiled out of it.
        Console.SetError(log);
        try
        {
            game.Load(5);
        }
        finally
        {
            Console.SetError(shipped);
        }
        Assert.Equal("Eerr" + Environment.NewLine, log.ToString());
        Assert.Equal(new[] { HostActivity.showFullAdsNormal }, game.Host.Calls);
        // Three seconds are 180 frames at 60 per second: after 179 the game must still run, and
        // the next one requests the quit.
        game.Step(179);
        Assert.False(game.World.QuitRequested);
        game.Step();

        Assert.True(game.World.QuitRequested);
        // Waiting and quitting must not ask for a second advertisement.
        Assert.Single(game.Host.Calls);
    }
}
