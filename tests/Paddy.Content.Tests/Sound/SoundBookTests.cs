/*
 * Renders recipes from SoundBook through Synthesizer and measures the resulting samples: length in
 * seconds, peak against full scale and, for effects, the level at both ends. The names stand by
 * hand in the test data, so a sound added to SoundBook is checked here only once its name is added
 * too.
 */
using Paddy.Content.Sound;
using Paddy.Engine;
using static Paddy.Tests.Pcm;

namespace Paddy.Content.Tests;

public sealed class SoundBookTests
{
    private const double Rate = Synthesizer.SampleRate;

    // Headroom every sound keeps below full scale.
    private const double Ceiling = 0.9 * FullScale;

    [Theory]
    [InlineData("hit")]
    [InlineData("click")]
    [InlineData("plant")]
    [InlineData("select")]
    [InlineData("buzzer")]
    [InlineData("shovel")]
    [InlineData("win")]
    [InlineData("loss")]
    [InlineData("transition")]
    [InlineData("epic_action")]
    [InlineData("explosion")]
    [InlineData("pick_up")]
    [InlineData("zombie_bite")]
    public void Each_effect_is_short_audible_unclipped_and_silent_at_both_ends(string name)
    {
        var pcm = Synthesizer.Render(SoundBook.Effects[name]);

        Assert.InRange(pcm.Length / Rate, 0.02, 3);
        Assert.InRange(Peak(pcm), 0.1 * FullScale, Ceiling);
        // Widened to int first, because Math.Abs throws on a short of -32768.
        Assert.InRange(Math.Abs((int)pcm[0]), 0, FullScale / 1000);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, FullScale / 1000);
    }

    [Theory]
    [InlineData("music_menu")]
    [InlineData("music_battle")]
    public void Each_piece_of_music_is_a_loop_of_20_to_30_seconds_whose_tracks_end_together(string name)
    {
        var recipe = SoundBook.Music[name];

        var pcm = Synthesizer.Render(recipe);

        Assert.True(recipe.Loop);
        // Tracks of 64, 64 and 60 beats would leave two distinct sums and fail.
        Assert.Single(recipe.Tracks.Select(t => t.Notes.Sum(n => n.Beats)).Distinct());
        Assert.InRange(pcm.Length / Rate, 20, 30);
        Assert.InRange(Peak(pcm), 0.1 * FullScale, Ceiling);
    }
}
