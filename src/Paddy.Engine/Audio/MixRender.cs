namespace Paddy.Engine;

/// <summary>
/// What the mixer plays, written down one world step at a time: the mix a device would hear, as a 16-bit
/// stereo WAV file at the mixer's rate.
/// </summary>
public sealed class MixRender(AudioMixer mixer)
{
    /// <summary>Frames in one world step of 1/60 s.</summary>
    public const int StepFrames = AudioMixer.SampleRate / 60;

    const int Channels = 2;

    readonly short[] stepMix = new short[StepFrames * Channels];
    // The file as it grows: room for the header, then the samples so far.
    byte[] wav = new byte[WavFile.HeaderSize + (1 << 20)];
    int length = WavFile.HeaderSize;

    /// <summary>Mixes the sound of the step just taken.</summary>
    public void Step() => Add(StepFrames);

    /// <summary>Lets what still sounds ring on for a while after the last step.</summary>
    public void Tail(double seconds)
    {
        for (var left = (int)(seconds * AudioMixer.SampleRate); left > 0; left -= StepFrames) Add(Math.Min(StepFrames, left));
    }

    /// <summary>The file so far: a 16-bit stereo WAV of every frame mixed.</summary>
    public byte[] ToWav()
    {
        WavFile.WriteHeader(wav, length - WavFile.HeaderSize, Channels);
        return wav.AsSpan(0, length).ToArray();
    }

    void Add(int frames)
    {
        var samples = stepMix.AsSpan(0, frames * Channels);
        mixer.Mix(samples);
        if (length + samples.Length * 2 > wav.Length) Array.Resize(ref wav, wav.Length * 2);
        WavFile.WriteSamples(wav.AsSpan(length), samples);
        length += samples.Length * 2;
    }
}
