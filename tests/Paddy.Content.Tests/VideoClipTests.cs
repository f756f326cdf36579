namespace Paddy.Content.Tests;

/// <summary>The rewarded video's clip is made of the art book's pictures, and everything in it happens inside its length.</summary>
public class VideoClipTests
{
    static readonly VideoClip Clip = HarvestClip.Clip;

    [Fact]
    public void The_clip_draws_only_the_art_books_pictures()
    {
        var names = Clip.Layers.Select(l => l.Sprite).Append(Clip.Backdrop).Distinct();

        Assert.DoesNotContain(names, n => !ArtBook.Exists(n));
    }

    [Fact]
    public void Every_picture_moves_forward_in_time_inside_the_clip_and_every_text_shows_for_a_while()
    {
        Assert.All(Clip.Layers, l =>
        {
            Assert.True(l.Keys.Count >= 2, $"{l.Sprite} has fewer than two keys");
            Assert.InRange(l.Keys[0].Time, 0f, Clip.Seconds);
            Assert.InRange(l.Keys[^1].Time, 0f, Clip.Seconds);
            Assert.All(l.Keys.Zip(l.Keys.Skip(1)), p => Assert.True(p.First.Time < p.Second.Time, $"{l.Sprite} has keys out of order"));
        });
        Assert.All(Clip.Texts, t => Assert.True(t.From >= 0f && t.From < t.To && t.To <= Clip.Seconds, $"\"{t.Text.English}\" shows from {t.From} to {t.To}"));
        Assert.All(Clip.Counts, c => Assert.True(c.From >= 0f && c.From < c.To && c.To <= Clip.Seconds, $"+{c.Added} shows from {c.From} to {c.To}"));
    }

    /// <summary>The counter is the purse itself: it shows what the player has from the first moment, and the gift on top at the end.</summary>
    [Fact]
    public void The_counter_starts_at_the_purse_and_reaches_the_gift_on_top_of_it_when_the_clip_ends()
    {
        var ordered = Clip.Counts.OrderBy(c => c.From).ToList();

        Assert.Equal((0f, 0), (ordered[0].From, ordered[0].Added));
        Assert.Equal((Clip.Seconds, HarvestClip.Gift), (ordered[^1].To, ordered[^1].Added));
        Assert.All(ordered.Zip(ordered.Skip(1)), p => Assert.True(p.First.To == p.Second.From && p.First.Added < p.Second.Added, "the counter skips a moment or counts down"));
    }

    [Fact]
    public void The_clips_texts_are_covered_by_the_font()
    {
        Assert.All(Clip.Texts, t => Assert.True(Glyphs.Covers(t.Text.English, out _) && Glyphs.Covers(t.Text.Vietnamese, out _), t.Text.English));
    }
}
