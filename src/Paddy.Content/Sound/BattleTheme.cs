using Paddy.Engine;
using static Paddy.Content.Sound.Notation;

namespace Paddy.Content.Sound;

/// <summary>
/// The battle's loop: a bright lead and a running bass over noise-burst drums, twelve bars of
/// A minor pentatonic at 120 bpm (24 s).
/// </summary>
internal static class BattleTheme
{
    private const int E4 = 64, G4 = 67, A4 = 69, C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81;
    private const int Bars = 12;

    // Am Am F G | Am Am F G | Dm Em F E: one root a bar.
    private static readonly int[] BassRoots = [45, 45, 41, 43, 45, 45, 41, 43, 38, 40, 41, 40];

    private static readonly (int? Pitch, double Beats)[] Tune =
    [
        (A4, 0.5), (C5, 0.5), (D5, 0.5), (E5, 1), (D5, 0.5), (C5, 1),
        (A4, 0.5), (G4, 0.5), (A4, 1), (Rest, 1), (E4, 0.5), (G4, 0.5),
        (A4, 0.5), (C5, 0.5), (D5, 0.5), (E5, 1), (G5, 0.5), (E5, 1),
        (D5, 1.5), (C5, 0.5), (D5, 1), (Rest, 1),
        (E5, 0.5), (G5, 0.5), (A5, 1), (G5, 0.5), (E5, 0.5), (D5, 1),
        (C5, 0.5), (D5, 0.5), (E5, 1), (D5, 0.5), (C5, 0.5), (A4, 1),
        (C5, 1), (A4, 0.5), (C5, 0.5), (D5, 1), (E5, 1),
        (D5, 2), (Rest, 2),
        (D5, 0.5), (E5, 0.5), (G5, 1), (E5, 0.5), (D5, 0.5), (C5, 1),
        (E5, 0.5), (D5, 0.5), (C5, 1), (A4, 1), (G4, 1),
        (A4, 0.5), (C5, 0.5), (D5, 0.5), (E5, 0.5), (G5, 1), (E5, 1),
        (A5, 2), (E5, 1), (Rest, 1),
    ];

    private const string KickBar = "x-..|....|x-x.|....";
    private const string SnareBar = "....|x-..|....|x-..";
    private const string SnareFill = "....|x-..|x.x.|xxxx";
    private const string HatBar = "..x.|..x.|..x.|..x.";

    public static MusicRecipe Recipe { get; } = Loop(120,
        new MusicTrack(Melody(Waveform.Triangle, 0.079, Tune), Attack: 0.01, Release: 0.08,
            VibratoDepth: 0.08, VibratoRate: 6),
        // A quiet square an octave up doubles the lead and gives it an edge.
        new MusicTrack(Melody(Waveform.Square, 0.0126, 12, Tune), Attack: 0.01, Release: 0.08),
        new MusicTrack(
            Melody(Waveform.Saw, 0.0467, PerRoot(BassRoots, r => Enumerable.Repeat(new (int?, double)[] { (r, 0.5), (r + 12, 0.5) }, 4).SelectMany(n => n))),
            Attack: 0.005, Release: 0.15),
        // Drum voices decay over their whole strike: a low sine thump and two noise bursts.
        new MusicTrack(Drum(Repeat(KickBar, Bars), 36, Waveform.Sine, 0.162), Attack: 0.002, Release: 10),
        new MusicTrack(Drum(Repeat(SnareBar, Bars - 1) + SnareFill, 100, Waveform.Noise, 0.1),
            Attack: 0.001, Release: 10),
        new MusicTrack(Drum(Repeat(HatBar, Bars), 124, Waveform.Noise, 0.0251), Attack: 0.001, Release: 10));

    private static string Repeat(string bar, int count) => string.Concat(Enumerable.Repeat(bar, count));
}
