/*
 * Drives the main menu from the shared AudioManager, which alone holds the mute flags. At the
 * first frame both switch pictures are taken from those flags; each switch method then flips its
 * flag through the manager and reads it back, so a picture follows the manager's real state.
 * Leaving goes through the transition object or straight to a scene load.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The main menu: music and sound switches with matching pictures, the way to level selection and the exit.</summary>
public class MenuUI : Component
{
    public GameObject transition = null!;
    public GameObject playButton = null!;
    public Image musicButton = null!;
    public Image soundButton = null!;
    public Sprite musicOnSprite = null!;
    public Sprite soundOnSprite = null!;
    public Sprite musicOffSprite = null!;
    public Sprite soundOffSprite = null!;

    protected override void OnFirstFrame() => Initialize();

    void Initialize()
    {
        var audio = AudioManager.Instance;
        musicButton.Sprite = audio.MuteMusic ? musicOffSprite : musicOnSprite;
        soundButton.Sprite = audio.MuteSound ? soundOffSprite : soundOnSprite;
    }

    public void ButtonClick() => AudioManager.Instance.PlaySoundEffect(AudioManager.Instance.clickSoundEffect);

    public void SwitchMusic()
    {
        var audio = AudioManager.Instance;
        audio.SwitchMusic();
        // Requested after the switch, so the click meets the new mute state, not the old one.
        audio.PlaySoundEffect(audio.clickSoundEffect);
        musicButton.Sprite = audio.MuteMusic ? musicOffSprite : musicOnSprite;
    }

    public void SwitchSound()
    {
        var audio = AudioManager.Instance;
        audio.SwitchSound();
        audio.PlaySoundEffect(audio.clickSoundEffect);
        soundButton.Sprite = audio.MuteSound ? soundOffSprite : soundOnSprite;
    }

    /// <summary>The press on the play control was released.</summary>
    public void PointerUp()
    {
        // Hidden first, so play cannot be pressed again once the transition shows.
        playButton.SetActive(false);
        transition.SetActive(true);
    }

    public void ExitGame() => World.LoadScene(5);
}
