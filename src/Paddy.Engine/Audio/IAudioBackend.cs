namespace Paddy.Engine;

/// <summary>Where sound goes: a real device, a silent sink, or a recorder that tests read.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once, overlapping whatever already sounds.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a clip from its beginning on a music channel, looping or not.</summary>
    void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume);

    void StopMusic(AudioSource source);

    void SetMusicVolume(AudioSource source, float volume);
}
