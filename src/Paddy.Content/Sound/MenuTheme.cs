using Paddy.Engine;
using static Paddy.Content.Sound.Notation;

namespace Paddy.Content.Sound;

/// <summary>
/// The menu's loop: a breathy flute over a plucked bass, eight bars of G major pentatonic at 84 bpm (about 23 s).
/// </summary>
internal static class MenuTheme
{
    private const int E4 = 64, G4 = 67, A4 = 69, B4 = 71, D5 = 74, E5 = 76, G5 = 79;

    // G, Em, Am, D, G, Em, C, G: one root a bar.
    private static readonly int[] BassRoots = [43, 40, 45, 38, 43, 40, 48, 43];

    private static readonly (int? Pitch, double Beats)[] Tune =
    [
        (D5, 1.5), (E5, 0.5), (D5, 1), (B4, 1),
        (A4, 1.5), (B4, 0.5), (G4, 2),
        (E4, 1), (G4, 1), (A4, 1), (B4, 1),
        (A4, 3), (Rest, 1),
        (D5, 1.5), (E5, 0.5), (G5, 1), (E5, 1),
        (D5, 1.5), (B4, 0.5), (A4, 2),
        (B4, 1), (A4, 1), (G4, 1), (E4, 1),
        (G4, 3), (Rest, 1),
    ];

    public static MusicRecipe Recipe { get; } = Loop(84,
        new MusicTrack(Melody(Waveform.Sine, 0.0759, Tune), Attack: 0.07, Release: 0.14,
            VibratoDepth: 0.12, VibratoRate: 5),
        // The same tune as filtered noise two octaves up is the breath of the flute.
        new MusicTrack(Melody(Waveform.Noise, 0.0146, 24, Tune), Attack: 0.05, Release: 0.2),
        // A release longer than any note makes each bass note a pluck that dies away.
        new MusicTrack(Melody(Waveform.Triangle, 0.0642, PerRoot(BassRoots, r => new (int?, double)[] { (r, 1), (r + 7, 1), (r + 12, 1), (r + 7, 1) })),
            Attack: 0.004, Release: 10),
        // A soft pluck arpeggio of fifth and octave, off the beat, fills the space between phrases.
        new MusicTrack(
            Melody(Waveform.Triangle, 0.0204, PerRoot(BassRoots, r => new (int?, double)[]
            {
                (Rest, 0.5), (r + 19, 0.5), (r + 24, 0.5), (r + 19, 0.5),
                (Rest, 0.5), (r + 19, 0.5), (r + 24, 0.5), (r + 19, 0.5),
            })),
            Attack: 0.003, Release: 10));
}
