/*
 * Plays effects through one source and music through another; the effect methods all go through
 * PlaySoundEffect, where the mute switch is checked. The first live component registers itself and
 * is kept across scene changes, while a later copy destroys its own object, so the switches and
 * the music source carry over. Callers reach it through Instance, which is null while no live one
 * is registered.
 */
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The one sound component: plays effects as one-shots, owns the background music and holds the
/// sound-off and music-off switches, which last while the game runs and are never stored.
/// </summary>
public class AudioManager : Component
{
    internal static AudioManager? instance { get => GamePlatform.Single<AudioManager>(); set => GamePlatform.Register(value); }

    bool muteSound;
    bool muteMusic;
    public AudioSource soundEffect = null!;
    public AudioSource musicBackground = null!;
    public AudioClip hitSoundEffect = null!;
    public AudioClip clickSoundEffect = null!;
    public AudioClip plantSoundEffect = null!;
    public AudioClip selectSoundEffect = null!;

    public static AudioManager Instance => IsAlive(instance) ? instance! : null!;

    public bool MuteSound => muteSound;
    public bool MuteMusic => muteMusic;

    protected override void OnCreated()
    {
        muteSound = false;
        muteMusic = false;
        if (!IsAlive(instance)) instance = this;
        else if (instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        World.KeepAcrossScenes(instance.GameObject);
    }

    public void PlaySoundEffect(AudioClip clip)
    {
        // Checked only as a clip starts, so switching sound off does not cut short one already
        // playing.
        if (!muteSound) soundEffect.PlayOneShot(clip);
    }

    public void PlayHitSound() => PlaySoundEffect(hitSoundEffect);
    public void PlayClickSound() => PlaySoundEffect(clickSoundEffect);
    public void PlayPlantSound() => PlaySoundEffect(plantSoundEffect);
    public void PlaySelectSound() => PlaySoundEffect(selectSoundEffect);

    public void SwitchSound() => muteSound = !muteSound;

    public void SwitchMusic()
    {
        var wasOff = muteMusic;
        muteMusic = !muteMusic;
        // Plays whatever clip the source holds now: MusicMood swaps it even while music is off, so
        // switching on starts the clip last set.
        if (wasOff) musicBackground.Play();
        else musicBackground.Stop();
    }
}
