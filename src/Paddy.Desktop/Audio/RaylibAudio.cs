using System.Runtime.InteropServices;
using Paddy.Content.Sound;
using Paddy.Engine;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Paddy.Desktop.Audio;

/// <summary>
/// Sound through raylib: effects synthesised from their recipes (a few voices each, so they overlap)
/// and music streamed from synthesised loops. Recipes render on a worker thread; requests made before
/// they are ready, or on a machine without a sound device, are simply not heard.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    const int Voices = 4;
    readonly Dictionary<string, RaySound[]> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    readonly Dictionary<string, (Music Music, IntPtr Data)> music = new(StringComparer.Ordinal);
    readonly Task<Dictionary<string, byte[]>>? rendering;
    (AudioSource Source, Music Music)? playing;
    (AudioSource Source, AudioClip Clip, bool Loop, float Volume)? pendingMusic;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (Available) rendering = Task.Run(Render);
    }

    /// <summary>False when the machine has no sound device; everything is then silent.</summary>
    public bool Available { get; }

    static Dictionary<string, byte[]> Render()
    {
        var wavs = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, recipe) in SoundBook.Effects) wavs[name] = Synthesizer.ToWav(Synthesizer.Render(recipe));
        foreach (var (name, recipe) in SoundBook.Music) wavs[name] = Synthesizer.ToWav(Synthesizer.Render(recipe));
        return wavs;
    }

    /// <summary>Loads what the worker has rendered and keeps the music stream fed; call once per frame.</summary>
    public void Update()
    {
        if (!Available) return;
        if (rendering is { IsCompleted: true } && effects.Count == 0 && music.Count == 0)
        {
            Load(rendering.Result);
            StartPendingMusic();
        }
        if (playing is { } p) Raylib.UpdateMusicStream(p.Music);
    }

    void Load(Dictionary<string, byte[]> wavs)
    {
        foreach (var (name, wav) in wavs)
        {
            if (SoundBook.Music.ContainsKey(name))
            {
                // The stream reads from this memory for as long as it plays, so it must not move.
                var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
                Marshal.Copy(wav, 0, data, wav.Length);
                Music m;
                fixed (byte* ext = ".wav\0"u8) m = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data, wav.Length);
                music[name] = (m, data);
                continue;
            }
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var first = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var voices = new RaySound[Voices];
            voices[0] = first;
            for (var i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(first);
            effects[name] = voices;
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!effects.TryGetValue(clip.Name, out var voices)) return;
        var i = nextVoice.GetValueOrDefault(clip.Name);
        nextVoice[clip.Name] = (i + 1) % Voices;
        Raylib.SetSoundVolume(voices[i], volume);
        Raylib.PlaySound(voices[i]);
    }

    public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        if (!music.TryGetValue(clip.Name, out var m))
        {
            // Not rendered yet: remember the wish so the music starts once it is.
            pendingMusic = (source, clip, loop, volume);
            return;
        }
        if (playing is { } p) Raylib.StopMusicStream(p.Music);
        var stream = m.Music;
        stream.Looping = loop;
        Raylib.SetMusicVolume(stream, volume);
        Raylib.PlayMusicStream(stream);
        playing = (source, stream);
    }

    void StartPendingMusic()
    {
        if (pendingMusic is not { } w || !music.ContainsKey(w.Clip.Name)) return;
        pendingMusic = null;
        if (w.Source.IsPlaying) PlayMusic(w.Source, w.Clip, w.Loop, w.Volume);
    }

    public void StopMusic(AudioSource source)
    {
        if (pendingMusic is { } w && w.Source == source) pendingMusic = null;
        if (playing is not { } p || p.Source != source) return;
        Raylib.StopMusicStream(p.Music);
        playing = null;
    }

    public void SetMusicVolume(AudioSource source, float volume)
    {
        if (playing is { } p && p.Source == source) Raylib.SetMusicVolume(p.Music, volume);
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var voices in effects.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        foreach (var (m, data) in music.Values)
        {
            Raylib.UnloadMusicStream(m);
            NativeMemory.Free((void*)data);
        }
        Raylib.CloseAudioDevice();
    }
}
