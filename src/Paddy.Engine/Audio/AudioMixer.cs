namespace Paddy.Engine;

/// <summary>
/// The game's whole sound made into one stream, the same for the device and for a file: effects and music
/// summed in blocks of mono samples at the synthesiser's rate, written as stereo frames. A clip started again
/// within <see cref="RepeatSeconds"/> of its last start adds no voice, which would double it in phase (one asked
/// for before the first has been heard lends it the louder volume). At most <see cref="VoicesPerClip"/> voices of one clip
/// sound at once; the oldest gives way in a few milliseconds. Music fades in and out over
/// <see cref="FadeSeconds"/>, and a limiter keeps the sum under <see cref="Ceiling"/>.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    public const int SampleRate = Synthesizer.SampleRate;
    public const double RepeatSeconds = 0.025;
    public const int VoicesPerClip = 4;
    public const double FadeSeconds = 0.15;

    /// <summary>
    /// The limiter's ceiling, as a fraction of full scale (−2 dBFS): a sample-peak ceiling that leaves room
    /// for the peaks between samples, so that the true peak stays at −1 dBFS or under.
    /// </summary>
    public const float Ceiling = 0.794f;

    // Each start of a clip within the last BusySeconds makes a new one softer by this gain (−4 dB), at most
    // MostCrowded times: a flurry of hits stays a flurry, not a roar that buries the music.
    const float Crowded = 0.631f;
    const int MostCrowded = 3;
    const double BusySeconds = 0.3;

    const int BlockFrames = 256;
    const double GiveWaySeconds = 0.005;
    const double LookAheadSeconds = 0.0015;
    const double ReleaseSeconds = 0.08;

    readonly Dictionary<string, float[]> clips = new(StringComparer.Ordinal);
    readonly List<EffectVoice> effects = new();
    readonly List<MusicVoice> music = new();
    readonly List<(string Clip, long At)> started = new();
    readonly float[] block = new float[BlockFrames];
    readonly PeakLimiter limiter = new(Ceiling, (int)(LookAheadSeconds * SampleRate), ReleaseSeconds, SampleRate);
    long frame;

    /// <summary>What the music is multiplied by in the mix, against the effects.</summary>
    public float MusicGain { get; init; } = 1f;

    /// <summary>Frames mixed so far.</summary>
    public long Frame => frame;

    /// <summary>Makes a clip playable by its name; music already asked for with it starts now.</summary>
    public void Load(string name, ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
        clips[name] = samples;
        foreach (var m in music)
            if (m.Clip == name) m.Samples ??= samples;
    }

    /// <summary>Starts an effect at the next frame mixed, as the same-clip rules allow; a clip not loaded is not heard.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (volume <= 0f || !clips.TryGetValue(clip.Name, out var samples)) return;
        EffectVoice? newest = null, oldest = null;
        var count = 0;
        foreach (var v in effects)
        {
            if (v.Clip != clip.Name || v.Done) continue;
            count++;
            if (newest == null || v.Start > newest.Start) newest = v;
            if (oldest == null || v.Start < oldest.Start) oldest = v;
        }
        if (newest != null && frame - newest.Start < RepeatSeconds * SampleRate)
        {
            // Not heard yet: it may still take the louder volume; once sounding, a jump in its volume would click.
            if (newest.Start == frame) newest.Volume = Math.Max(newest.Volume, volume);
            return;
        }
        if (count >= VoicesPerClip) oldest!.GiveWay((int)(GiveWaySeconds * SampleRate));
        effects.Add(new EffectVoice(clip.Name, samples, volume * MathF.Pow(Crowded, Math.Min(Recent(clip.Name), MostCrowded)), frame));
    }

    /// <summary>How often the clip started within the last <see cref="BusySeconds"/>, before this start, which it remembers.</summary>
    int Recent(string clip)
    {
        var n = 0;
        for (var i = started.Count - 1; i >= 0; i--)
        {
            if (frame - started[i].At >= BusySeconds * SampleRate) started.RemoveAt(i);
            else if (started[i].Clip == clip) n++;
        }
        started.Add((clip, frame));
        return n;
    }

    /// <summary>Fades out what the source played and fades the clip in from its start.</summary>
    public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        StopMusic(source);
        var voice = new MusicVoice(source, clip.Name, loop, volume * MusicGain, (int)(FadeSeconds * SampleRate));
        if (clips.TryGetValue(clip.Name, out var samples)) voice.Samples = samples;
        music.Add(voice);
    }

    /// <summary>Fades out whatever the source plays.</summary>
    public void StopMusic(AudioSource source)
    {
        foreach (var m in music)
            if (m.Source == source) m.Stop();
    }

    /// <summary>Glides the source's music to the volume over a few milliseconds.</summary>
    public void SetMusicVolume(AudioSource source, float volume)
    {
        foreach (var m in music)
            if (m.Source == source && !m.Stopping) m.Volume = volume * MusicGain;
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/>, left and right samples interleaved.</summary>
    public void Mix(Span<short> stereo)
    {
        for (var done = 0; done < stereo.Length / 2;)
        {
            var n = Math.Min(BlockFrames, stereo.Length / 2 - done);
            var mono = block.AsSpan(0, n);
            MixBlock(mono);
            for (var i = 0; i < n; i++)
            {
                var s = (short)MathF.Round(mono[i] * short.MaxValue);
                stereo[2 * (done + i)] = s;
                stereo[2 * (done + i) + 1] = s;
            }
            done += n;
        }
    }

    void MixBlock(Span<float> mono)
    {
        mono.Clear();
        foreach (var v in effects) v.AddTo(mono);
        foreach (var m in music) m.AddTo(mono);
        effects.RemoveAll(v => v.Done);
        music.RemoveAll(m => m.Done);
        limiter.Process(mono);
        frame += mono.Length;
    }
}
