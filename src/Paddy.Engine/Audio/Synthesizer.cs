/*
 * Renders a recipe by summing its tones into one float buffer and converting to 16-bit only at the
 * end, so overlapping tones can pass full scale midway without wrapping. Both renderers size the
 * buffer first, then give each tone a slice whose length sets its duration. Noise seeds follow a
 * tone's place in the recipe, so a recipe renders the same each time.
 */
namespace Paddy.Engine;

/// <summary>Renders sound recipes to 16-bit mono PCM.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    public static short[] Render(SoundRecipe recipe)
    {
        // Max throws on an empty sequence; no layers give an empty array instead.
        var seconds = recipe.Layers.Count == 0 ? 0 : recipe.Layers.Max(l => l.Start + l.Duration);
        var mix = new float[SampleCount(seconds)];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            var tone = new Tone(layer.Waveform, layer.StartHz, layer.EndHz, layer.Attack, layer.Release, layer.Volume);
            tone.AddTo(Span(mix, layer.Start, layer.Duration), (uint)i);
        }

        return ToPcm(mix);
    }

    /// <summary>One pass through the music; every note ends inside its own length, so the pass loops seamlessly.</summary>
    public static short[] Render(MusicRecipe recipe)
    {
        var secondsPerBeat = 60 / recipe.Tempo;
        var beats = recipe.Tracks.Count == 0 ? 0 : recipe.Tracks.Max(t => t.Notes.Sum(n => n.Beats));
        var mix = new float[SampleCount(beats * secondsPerBeat)];
        var seed = 0u;
        foreach (var track in recipe.Tracks)
        {
            var beat = 0.0;
            foreach (var note in track.Notes)
            {
                if (note.Pitch is { } pitch)
                {
                    // Twelve semitones double the frequency: pitch 81 gives 880 Hz. Dividing by
                    // 12.0 keeps the fraction that integer division would drop.
                    var hz = 440 * Math.Pow(2, (pitch - 69) / 12.0);
                    var tone = new Tone(note.Waveform, hz, hz, track.Attack, track.Release, note.Volume,
                        track.VibratoDepth, track.VibratoRate);
                    tone.AddTo(Span(mix, beat * secondsPerBeat, note.Beats * secondsPerBeat), seed);
                }

                beat += note.Beats;
                // Counts rests too and runs on across tracks, so each note has its own seed.
                seed++;
            }
        }

        return ToPcm(mix);
    }

    private static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static Span<float> Span(float[] mix, double start, double seconds)
    {
        // Both ends are rounded from absolute times, so rounding errors don't add up along a
        // track: notes of 100.4 samples start at 0, 100, 201. Clamping keeps a rounded end inside
        // the buffer.
        var first = Math.Min(SampleCount(start), mix.Length);
        return mix.AsSpan(first, Math.Min(SampleCount(start + seconds), mix.Length) - first);
    }

    // Recipes are mastered to stay below full scale; the clamp only guards against a wrap-around click.
    private static short[] ToPcm(float[] mix)
    {
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }
}
