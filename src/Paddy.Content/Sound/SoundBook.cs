using Paddy.Engine;
using static Paddy.Engine.Waveform;

namespace Paddy.Content.Sound;

/// <summary>
/// Every sound of the game by clip name. Levels are set by loudness (K-weighted, as BS.1770 measures
/// it): each effect's loudest 400 ms lies between -24 and -21 LUFS, the sounds heard most often (hit,
/// click, bite) the softest; both pieces of music play at -26.5 LUFS, a few LU under the effects, at
/// full source volume; every sound peaks below -1 dBFS.
/// </summary>
public static class SoundBook
{
    /// <summary>
    /// The music's gain in the mix (+2 dB): with a flurry of hits softened as the mixer does, a late battle's
    /// effects then sit about 3 LU over the music.
    /// </summary>
    public const float MusicGain = 1.26f;

    // Columns: waveform, start Hz, end Hz, start s, duration s, attack s, release s, volume.
    public static IReadOnlyDictionary<string, SoundRecipe> Effects { get; } = new Dictionary<string, SoundRecipe>
    {
        ["hit"] = new(
        [
            new(Sine, 200, 80, 0, 0.12, 0.002, 0.1, 0.342),
            new(Noise, 2500, 800, 0, 0.05, 0.001, 0.045, 0.193),
        ]),
        ["click"] = new(
        [
            new(Triangle, 1800, 1400, 0, 0.035, 0.001, 0.03, 0.56),
            new(Sine, 900, 900, 0, 0.03, 0.001, 0.025, 0.335),
        ]),
        ["plant"] = new(
        [
            new(Sine, 150, 70, 0, 0.12, 0.002, 0.1, 0.349),
            new(Noise, 1200, 600, 0, 0.08, 0.002, 0.07, 0.116),
            new(Triangle, 500, 800, 0.05, 0.15, 0.01, 0.12, 0.171),
        ]),
        ["select"] = new(
        [
            new(Triangle, 784, 784, 0, 0.07, 0.003, 0.05, 0.325),
            new(Triangle, 1175, 1175, 0.06, 0.1, 0.003, 0.08, 0.325),
        ]),
        ["buzzer"] = new(
        [
            new(Square, 150, 150, 0, 0.32, 0.01, 0.08, 0.0914),
            new(Saw, 157, 157, 0, 0.32, 0.01, 0.08, 0.0784),
        ]),
        ["shovel"] = new(
        [
            new(Noise, 3000, 1200, 0, 0.22, 0.01, 0.15, 0.25),
            new(Sine, 260, 140, 0.02, 0.14, 0.003, 0.12, 0.25),
        ]),
        // A rising C major arpeggio that lands on a held chord.
        ["win"] = new(
        [
            new(Triangle, 523.25, 523.25, 0, 0.16, 0.005, 0.1, 0.108),
            new(Triangle, 659.25, 659.25, 0.15, 0.16, 0.005, 0.1, 0.108),
            new(Triangle, 783.99, 783.99, 0.3, 0.16, 0.005, 0.1, 0.108),
            new(Triangle, 1046.5, 1046.5, 0.45, 0.9, 0.01, 0.7, 0.108),
            new(Square, 1046.5, 1046.5, 0.45, 0.9, 0.01, 0.7, 0.0179),
            new(Triangle, 783.99, 783.99, 0.45, 0.9, 0.01, 0.7, 0.0574),
            new(Triangle, 659.25, 659.25, 0.45, 0.9, 0.01, 0.7, 0.0502),
            new(Sine, 261.63, 261.63, 0.45, 0.9, 0.01, 0.7, 0.0718),
        ]),
        // A falling minor line whose last note sags, as if it gave up.
        ["loss"] = new(
        [
            new(Triangle, 392, 392, 0, 0.35, 0.01, 0.2, 0.169),
            new(Triangle, 311.13, 311.13, 0.35, 0.35, 0.01, 0.2, 0.169),
            new(Triangle, 261.63, 261.63, 0.7, 0.35, 0.01, 0.2, 0.169),
            new(Triangle, 246.94, 220, 1.05, 1, 0.01, 0.8, 0.169),
            new(Saw, 246.94, 220, 1.05, 1, 0.05, 0.8, 0.0337),
            new(Sine, 123.47, 110, 1.05, 1, 0.05, 0.8, 0.112),
        ]),
        ["transition"] = new(
        [
            new(Noise, 400, 5000, 0, 0.6, 0.25, 0.3, 0.277),
            new(Sine, 300, 600, 0, 0.5, 0.2, 0.3, 0.0738),
        ]),
        // A deep boom under an A minor stab.
        ["epic_action"] = new(
        [
            new(Sine, 90, 40, 0, 1.2, 0.005, 1, 0.171),
            new(Noise, 3000, 200, 0, 0.8, 0.002, 0.7, 0.0938),
            new(Saw, 110, 110, 0, 1.3, 0.01, 1, 0.0256),
            new(Saw, 164.81, 164.81, 0, 1.3, 0.01, 1, 0.0213),
            new(Square, 220, 220, 0, 1.3, 0.02, 1, 0.0171),
        ]),
        ["explosion"] = new(
        [
            new(Noise, 4000, 150, 0, 1.1, 0.002, 1, 0.175),
            new(Sine, 110, 35, 0, 0.7, 0.002, 0.6, 0.153),
        ]),
        ["pick_up"] = new(
        [
            new(Sine, 987.77, 987.77, 0, 0.08, 0.002, 0.06, 0.181),
            new(Sine, 1318.5, 1318.5, 0.06, 0.22, 0.002, 0.18, 0.181),
            new(Triangle, 2637, 2637, 0.06, 0.12, 0.002, 0.1, 0.0362),
        ]),
        ["zombie_bite"] = new(
        [
            new(Noise, 2200, 700, 0, 0.08, 0.002, 0.07, 0.518),
            new(Square, 130, 70, 0, 0.09, 0.002, 0.08, 0.178),
            new(Noise, 6000, 6000, 0, 0.025, 0.001, 0.02, 0.221),
        ]),
    };

    public static IReadOnlyDictionary<string, MusicRecipe> Music { get; } = new Dictionary<string, MusicRecipe>
    {
        ["music_menu"] = MenuTheme.Recipe,
        ["music_battle"] = BattleTheme.Recipe,
    };
}
