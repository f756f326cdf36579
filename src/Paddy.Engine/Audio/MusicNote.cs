namespace Paddy.Engine;

/// <summary>A note, or a rest when <see cref="Pitch"/> is null; pitch is a MIDI number (69 = A 440 Hz).</summary>
public sealed record MusicNote(int? Pitch, double Beats, Waveform Waveform, double Volume);
