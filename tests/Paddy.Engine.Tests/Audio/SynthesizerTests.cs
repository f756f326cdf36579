/*
 * Checks synthesised sound by measuring its samples: recipes for effects and music are rendered to
 * PCM, and the tests look at length, peak, silence and zero crossings instead of comparing with
 * stored audio. One further test encodes samples as a wave file and reads the header and data
 * back. Positions and lengths are derived from the engine's own sample rate, so they follow it if
 * it changes.
 */
using System.Buffers.Binary;
using Paddy.Engine;
using static Paddy.Tests.Pcm;

namespace Paddy.Engine.Tests;

public sealed class SynthesizerTests
{
    private const int Rate = Synthesizer.SampleRate;

    // The layer starts 50 ms in and asks for instant edges, which the synthesiser must still soften.
    [Theory]
    [InlineData(Waveform.Sine, 0.95, 1.01)]
    [InlineData(Waveform.Triangle, 0.95, 1.01)]
    [InlineData(Waveform.Square, 0.95, 1.1)]
    [InlineData(Waveform.Saw, 0.9, 1.1)]
    [InlineData(Waveform.Noise, 0.5, 2.5)]
    public void Renders_a_layer_repeatably_at_its_volume_with_soft_edges(
        Waveform waveform, double lowestPeak, double highestPeak)
    {
        const double volume = 0.4;
        // Rate / 20 is the same 0.05 s that the recipe passes as its start; change both together,
        // or the silence and edge checks look at the wrong samples.
        const int start = Rate / 20;
        // Half a millisecond at each edge is still deep inside the shortest ramp allowed.
        const int edge = Rate / 2000;
        var recipe = new SoundRecipe([new SoundLayer(waveform, 440, 880, 0.05, 0.25, 0, 0, volume)]);

        var pcm = Synthesizer.Render(recipe);

        // A second render must give the same samples, for noise too, so its randomness has to be
        // repeatable.
        Assert.Equal(pcm, Synthesizer.Render(recipe));
        // 0.05 s of delay plus 0.25 s of sound.
        Assert.Equal((int)(0.3 * Rate), pcm.Length);
        Assert.All(pcm[..start], s => Assert.Equal(0, s));
        var peak = Peak(pcm);
        Assert.InRange(peak, lowestPeak * volume * FullScale, highestPeak * volume * FullScale);
        Assert.InRange(Peak(pcm.AsSpan(start, edge)), 0, 0.3 * peak);
        Assert.InRange(Peak(pcm.AsSpan(pcm.Length - edge)), 0, 0.3 * peak);
    }

    /// <summary>
    /// Four identical square layers run in phase, so the mix reaches about 4 x 0.9 = 3.6 times full
    /// scale. The limits are symmetrical: the lowest sample is -32767, not short.MinValue.
    /// </summary>
    [Fact]
    public void Saturates_an_overloaded_mix_instead_of_wrapping_around()
    {
        var loud = new SoundLayer(Waveform.Square, 220, 220, 0, 0.2, 0.01, 0.01, 0.9);

        var pcm = Synthesizer.Render(new SoundRecipe([loud, loud, loud, loud]));

        Assert.Equal(short.MaxValue, pcm.Max());
        Assert.Equal(-short.MaxValue, pcm.Min());
    }

    [Fact]
    public void Music_lasts_as_long_as_its_longest_track_and_rests_are_silent()
    {
        // A beat at 120 bpm lasts half a second, so the first track's 1 + 1 + 2 beats take 2 s,
        // while the second track ends after 0.5 s.
        var recipe = new MusicRecipe(Tempo: 120, Loop: true, Tracks:
        [
            new MusicTrack(
                [new MusicNote(69, 1, Waveform.Sine, 0.4), new MusicNote(null, 1, Waveform.Sine, 0.4),
                    new MusicNote(72, 2, Waveform.Square, 0.2)],
                Attack: 0.01, Release: 0.05),
            new MusicTrack([new MusicNote(57, 1, Waveform.Triangle, 0.3)], Attack: 0.01, Release: 0.05),
        ]);

        var pcm = Synthesizer.Render(recipe);

        Assert.Equal(2 * Rate, pcm.Length);
        // The rest fills 0.5 s to 1 s, so both notes before it must finish their release within
        // their own beat.
        Assert.All(pcm[(Rate / 2)..Rate], s => Assert.Equal(0, s));
        Assert.InRange(Peak(pcm[Rate..]), 0.15 * FullScale, 0.22 * FullScale);
    }

    [Theory]
    [InlineData(69, 440)]
    [InlineData(57, 220)]
    [InlineData(84, 1046.5)]
    public void Plays_a_MIDI_pitch_at_its_frequency(int pitch, double hz)
    {
        // Two beats at 120 bpm: one second, so rising zero crossings count cycles per second.
        var recipe = new MusicRecipe(120, false,
            [new MusicTrack([new MusicNote(pitch, 2, Waveform.Sine, 0.5)], Attack: 0.01, Release: 0.01)]);

        var pcm = Synthesizer.Render(recipe);

        // A sample of exactly zero counts as risen, so the run -1, 0, 1 gives one crossing, not
        // two.
        var rising = pcm.Zip(pcm.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
        Assert.InRange(rising, hz - 2, hz + 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wraps_samples_in_a_16_bit_wave_file(int channels)
    {
        short[] pcm = [0, 1, -2, short.MaxValue, short.MinValue, 7];

        var wav = WavFile.Encode(pcm, channels);

        Assert.Equal("RIFF", Text(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Text(wav, 8, 8));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(Rate * 2 * channels, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2 * channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Text(wav, 36, 4));
        Assert.Equal(pcm.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples start after the 44-byte header and take two bytes each, in the order given,
        // whatever the channel count.
        Assert.Equal(pcm, pcm.Select((_, i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))));
    }

    private static string Text(byte[] bytes, int at, int length) => System.Text.Encoding.ASCII.GetString(bytes, at, length);
}
