
namespace Paddy.Engine;

/// <summary>One enveloped, gliding tone, the unit both effects and music are made of.</summary>
internal readonly record struct Tone(
    Waveform Waveform,
    double StartHz,
    double EndHz,
    double Attack,
    double Release,
    double Volume,
    double VibratoDepth = 0,
    double VibratoRate = 0)
{
    // Even a recipe that asks for an instant edge gets a fade this long, so no tone ever clicks.
    private const double MinimumRamp = 0.005;

    // Filtered noise is scaled to this RMS whatever its cutoff, so its volume means what a tone's does.
    private const double NoiseRms = 0.4;

    /// <summary>Adds the tone into <paramref name="mix"/>; the tone lasts the whole span.</summary>
    public void AddTo(Span<float> mix, uint seed)
    {
        var count = mix.Length;
        if (count == 0 || Volume <= 0 || StartHz <= 0 || EndHz <= 0)
        {
            return;
        }

        const double rate = Synthesizer.SampleRate;
        var seconds = count / rate;
        var attack = Math.Min(Math.Max(Attack, MinimumRamp), seconds / 2);
        var release = Math.Min(Math.Max(Release, MinimumRamp), seconds - attack);
        var glide = Math.Pow(EndHz / StartHz, 1.0 / count);
        var noise = new NoiseSource(seed);
        var hz = StartHz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var vibrato = VibratoDepth > 0 ? Math.Pow(2, VibratoDepth * Math.Sin(2 * Math.PI * VibratoRate * t) / 12) : 1;
            var step = Math.Min(hz * vibrato / rate, 0.5);
            var sample = Waveform switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Triangle => 1 - 4 * Math.Abs((phase + 0.25) % 1 - 0.5),
                Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
                Waveform.Square => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1, step),
                Waveform.Noise => noise.Next(hz / rate) * NoiseRms,
                _ => throw new ArgumentOutOfRangeException(nameof(Waveform), Waveform, null),
            };
            mix[i] += (float)(sample * Volume * Envelope(t, seconds, attack, release));
            phase += step;
            phase -= Math.Floor(phase);
            hz *= glide;
        }
    }

    // Linear rise, then a quadratic fall, which the ear hears as a natural decay.
    private static double Envelope(double t, double seconds, double attack, double release)
    {
        if (t < attack)
        {
            return t / attack;
        }

        var left = seconds - t;
        return left < release ? left / release * (left / release) : 1;
    }

    // Band-limits the jump of a square or saw edge, which would otherwise alias into a harsh buzz.
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1;
        }

        if (phase > 1 - step)
        {
            var x = (phase - 1) / step;
            return x * x + x + x + 1;
        }

        return 0;
    }
}
