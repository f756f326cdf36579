using Paddy.Engine;

namespace Paddy.Content.Sound;

/// <summary>Shorthand for writing tracks: a melody as (pitch, beats) pairs, a drum part as a step grid.</summary>
internal static class Notation
{
    public static readonly int? Rest = null;

    public static MusicNote[] Melody(Waveform waveform, double volume, params (int? Pitch, double Beats)[] notes) =>
        Melody(waveform, volume, 0, notes);

    public static MusicNote[] Melody(
        Waveform waveform, double volume, int transpose, params (int? Pitch, double Beats)[] notes) =>
        notes.Select(n => new MusicNote(n.Pitch + transpose, n.Beats, waveform, volume)).ToArray();

    /// <summary>A bass line: the same bar of notes built on each root in turn.</summary>
    public static (int? Pitch, double Beats)[] PerRoot(IEnumerable<int> roots, Func<int, IEnumerable<(int? Pitch, double Beats)>> bar) =>
        roots.SelectMany(bar).ToArray();

    /// <summary>A piece that loops: its tracks played together at <paramref name="tempo"/> beats per minute.</summary>
    public static MusicRecipe Loop(double tempo, params MusicTrack[] tracks) => new(tempo, true, tracks);

    /// <summary>
    /// One character a sixteenth: 'x' strikes, '-' lets the previous strike ring on, '.' is silence;
    /// '|' only marks bars for the reader.
    /// </summary>
    public static MusicNote[] Drum(string grid, int pitch, Waveform waveform, double volume)
    {
        const double step = 0.25;
        var notes = new List<MusicNote>();
        foreach (var c in grid.Where(c => c != '|'))
        {
            var last = notes.Count - 1;
            switch (c)
            {
                case 'x':
                    notes.Add(new MusicNote(pitch, step, waveform, volume));
                    break;
                case '-' or '.' when last >= 0 && (c == '-' || notes[last].Pitch is null):
                    notes[last] = notes[last] with { Beats = notes[last].Beats + step };
                    break;
                case '-' or '.':
                    notes.Add(new MusicNote(null, step, waveform, volume));
                    break;
                default:
                    throw new ArgumentException($"'{c}' is not a drum step", nameof(grid));
            }
        }

        return notes.ToArray();
    }
}
