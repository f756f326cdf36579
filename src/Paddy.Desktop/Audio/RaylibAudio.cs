using Paddy.Content.Sound;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Audio;

/// <summary>
/// Sound through raylib: the engine's mixer makes the whole mix, and one raylib stream plays it, fed a
/// block at a time from the frame loop. Clips are synthesised on a worker thread; effects asked for before
/// they are ready, or on a machine without a sound device, are simply not heard, and music waits for them.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    // About 23 ms a block: raylib plays one while the next waits, so that is the most a sound lags.
    const int BlockFrames = 1024;

    readonly AudioMixer mixer = SoundClips.Mixer();
    readonly short[] block = new short[BlockFrames * 2];
    readonly Task<Dictionary<string, short[]>>? rendering;
    readonly AudioStream stream;
    bool loaded;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) return;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 16, 2);
        Raylib.PlayAudioStream(stream);
        rendering = Task.Run(SoundClips.Render);
    }

    /// <summary>False when the machine has no sound device; everything is then silent.</summary>
    public bool Available { get; }

    /// <summary>Loads what the worker has rendered and keeps the stream fed; call once per frame.</summary>
    public void Update()
    {
        if (!Available) return;
        if (!loaded && rendering is { IsCompleted: true })
        {
            loaded = true;
            foreach (var (name, pcm) in rendering.Result) mixer.Load(name, pcm);
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(block);
            fixed (short* samples = block) Raylib.UpdateAudioStream(stream, samples, BlockFrames);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume) => mixer.PlayOneShot(clip, volume);

    public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume) => mixer.PlayMusic(source, clip, loop, volume);

    public void StopMusic(AudioSource source) => mixer.StopMusic(source);

    public void SetMusicVolume(AudioSource source, float volume) => mixer.SetMusicVolume(source, volume);

    public void Dispose()
    {
        if (!Available) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
