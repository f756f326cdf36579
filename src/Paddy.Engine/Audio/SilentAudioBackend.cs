namespace Paddy.Engine;

/// <summary>Hears nothing: for headless runs and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume) { }
    public void StopMusic(AudioSource source) { }
    public void SetMusicVolume(AudioSource source, float volume) { }
}
