namespace Paddy.Engine;

/// <summary>
/// A sound source on an object: one-shot effects, and a clip that plays (and loops) as music.
/// With <see cref="PlayOnEnable"/> the clip starts by itself when the object becomes active.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    public void PlayOneShot(AudioClip clip) => World.Audio.Backend.PlayOneShot(clip, Volume * World.Audio.EffectsVolume);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        World.Audio.Backend.PlayMusic(this, Clip, Loop, Volume * World.Audio.MusicVolume);
        World.Audio.Playing(this);
        IsPlaying = true;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        World.Audio.Backend.StopMusic(this);
        World.Audio.Stopped(this);
        IsPlaying = false;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();
}
