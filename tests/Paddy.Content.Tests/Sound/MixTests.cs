using System.Globalization;
using Paddy.Content.Sound;
using Paddy.Engine;
using Xunit.Abstractions;

namespace Paddy.Content.Tests;

/// <summary>
/// The sounds as a mix, measured since nobody here can listen: every clip peaks below -1 dBFS, the
/// effects' loudness (their loudest 400 ms) lies within a few LU of each other, each piece of music
/// (integrated over its loop) a few LU under them, and no clip starts or ends with a click.
/// </summary>
public sealed class MixTests(ITestOutputHelper output)
{
    const int Rate = Synthesizer.SampleRate;
    const double PeakCeiling = -1.0;
    const double EffectSpread = 4.0;
    const double MusicUnderLeast = 3.0;
    const double MusicUnderMost = 6.0;

    sealed record Figures(string Name, bool Music, double Seconds, double Peak, double Loudness, double EdgePeak);

    static readonly Lazy<List<Figures>> All = new(() =>
        SoundBook.Effects.Select(e => Measure(e.Key, false, Synthesizer.Render(e.Value)))
            .Concat(SoundBook.Music.Select(m => Measure(m.Key, true, Synthesizer.Render(m.Value))))
            .ToList());

    [Fact]
    public void The_mix_holds_together()
    {
        var all = All.Value;
        output.WriteLine("clip          seconds  peak dBFS  loudness LUFS  edges/peak");
        foreach (var f in all)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-13} {1,7:0.00}  {2,9:0.0}  {3,9:0.0} {4}  {5,10:0.00}",
                f.Name, f.Seconds, f.Peak, f.Loudness, f.Music ? "int" : "max", f.EdgePeak));
        var effects = all.Where(f => !f.Music).ToList();
        var median = Median(effects.Select(f => f.Loudness));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "effects: {0:0.0} to {1:0.0} LUFS, median {2:0.0}",
            effects.Min(f => f.Loudness), effects.Max(f => f.Loudness), median));

        Assert.All(all, f => Assert.True(f.Peak < PeakCeiling, $"{f.Name} peaks at {f.Peak:0.0} dBFS"));
        Assert.InRange(effects.Max(f => f.Loudness) - effects.Min(f => f.Loudness), 0, EffectSpread);
        Assert.All(all.Where(f => f.Music), f => Assert.InRange(median - f.Loudness, MusicUnderLeast, MusicUnderMost));
        // A click is a jump at an edge: within its first and last millisecond a clip stays far below its peak.
        Assert.All(all, f => Assert.True(f.EdgePeak <= 0.5, $"{f.Name} reaches {f.EdgePeak:0.00} of its peak within a millisecond of an edge"));
    }

    /// <summary>The meter's calibration: a 997 Hz sine in one channel reads 3.01 dB under its peak level.</summary>
    [Theory]
    [InlineData(0.1, -23.01)]
    [InlineData(0.5, -9.03)]
    public void The_meter_reads_a_sine_as_the_recommendation_does(double amplitude, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Sine(997, amplitude, 2.0), Rate), 0.05);
    }

    /// <summary>K-weighting counts high tones a little more and the lowest far less than the middle.</summary>
    [Fact]
    public void The_meter_weights_high_tones_up_and_low_ones_down()
    {
        var middle = Loudness.Integrated(Sine(997, 0.1, 2.0), Rate);

        Assert.InRange(Loudness.Integrated(Sine(8000, 0.1, 2.0), Rate) - middle, 3.0, 4.2);
        Assert.InRange(Loudness.Integrated(Sine(20, 0.1, 2.0), Rate) - middle, -16, -12);
    }

    /// <summary>A clip shorter than the 400 ms window is measured as if silence followed it; its loudest window holds all of it.</summary>
    [Fact]
    public void A_short_sound_measures_as_its_energy_spread_over_the_window()
    {
        var whole = Loudness.MaxMomentary(Sine(997, 0.1, 0.4), Rate);
        var tenth = Loudness.MaxMomentary(Sine(997, 0.1, 0.04), Rate);

        Assert.Equal(-23.01, whole, 0.1);
        Assert.Equal(whole - 10, tenth, 0.2);
    }

    static Figures Measure(string name, bool music, short[] pcm)
    {
        var peak = Pcm.Peak(pcm);
        var edge = Rate / 1000;
        var edges = Math.Max(Pcm.Peak(pcm.AsSpan(0, edge)), Pcm.Peak(pcm.AsSpan(pcm.Length - edge)));
        var loudness = music ? Loudness.Integrated(pcm, Rate) : Loudness.MaxMomentary(pcm, Rate);
        return new Figures(name, music, pcm.Length / (double)Rate, Loudness.PeakDbfs(pcm), loudness, edges / (double)peak);
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    static short[] Sine(double hz, double amplitude, double seconds) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (short)Math.Round(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * hz * i / Rate))).ToArray();
}
