/*
 * Tracks the sources playing music, which join in Play and leave in Stop, so a new master volume
 * reaches them at once.
 */
namespace Paddy.Engine;

/// <summary>The world's sound: the backend and the master volumes for music and effects (0–1).</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> music = new();
    float musicVolume = 1f;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    public float EffectsVolume { get; set; } = 1f;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            foreach (var s in music) Backend.SetMusicVolume(s, s.Volume * musicVolume);
        }
    }

    internal void Playing(AudioSource s)
    {
        // Play may run again without a Stop between; a second entry would survive the single
        // Remove in Stopped.
        if (!music.Contains(s)) music.Add(s);
    }

    internal void Stopped(AudioSource s) => music.Remove(s);
}
