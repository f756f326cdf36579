namespace Paddy.Engine;

/// <summary>
/// A voice that plays its notes one after another. Every note is shaped by the same attack and release
/// (seconds, inside the note's length); vibrato is a depth in semitones at a rate in hertz.
/// </summary>
public sealed record MusicTrack(
    IReadOnlyList<MusicNote> Notes,
    double Attack,
    double Release,
    double VibratoDepth = 0,
    double VibratoRate = 0);
