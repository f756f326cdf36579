/*
 * Checks the order in which a NoticeBoard hands out its notices and when it drops them. Each test
 * raises notices by name on a fresh board and reads the names back through Up. Time moves only
 * through Pass, so no test waits on a clock.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The run's notices: those for the whole run first, each raised once, the others gone once seen long enough.</summary>
public class NoticeBoardTests
{
    static readonly Bilingual Words = new("in {0}", "trong {0}");

    static string[] Up(NoticeBoard board)
    {
        var up = new List<Notice>();
        board.CopyTo(up);
        return up.Select(n => n.Name).ToArray();
    }

    [Fact]
    public void Notices_for_the_run_come_first_and_one_raised_again_stays_as_it_was()
    {
        var board = new NoticeBoard();

        board.Raise(Notice.ForAMoment("sound", Words));
        board.Raise(Notice.ForTheRun("saving", Words, "a"));
        board.Raise(Notice.ForAMoment("font", Words));
        board.Raise(Notice.ForTheRun("kept", Words));
        // "saving" is already up, so this raise changes nothing: the text keeps "a" and the notice
        // keeps its place.
        board.Raise(Notice.ForTheRun("saving", Words, "b"));

        Assert.Equal(new[] { "saving", "kept", "sound", "font" }, Up(board));
        var up = new List<Notice>();
        board.CopyTo(up);
        Assert.Equal(("in a", "trong a"), (up[0].In("en"), up[0].In("vi")));
    }

    [Fact]
    public void A_notice_for_a_moment_counts_only_the_seconds_it_is_seen_and_one_for_the_run_stays()
    {
        var board = new NoticeBoard();
        board.Raise(Notice.ForTheRun("saving", Words));
        board.Raise(Notice.ForAMoment("sound", Words));
        board.Raise(Notice.ForAMoment("font", Words));

        // seen counts from the top of the list, so 2 covers "saving" and "sound" while "font"
        // gains no time.
        board.Pass(Notice.MomentSeconds - 0.5, seen: 2);
        Assert.Equal(new[] { "saving", "sound", "font" }, Up(board));
        board.Pass(1, seen: 0);
        Assert.Equal(new[] { "saving", "sound", "font" }, Up(board));
        // "sound" has now been seen for exactly MomentSeconds, which is enough to drop it; the
        // unseen second in between did not count.
        board.Pass(0.5, seen: 2);
        Assert.Equal(new[] { "saving", "font" }, Up(board));
        board.Pass(Notice.MomentSeconds * 100, seen: 2);
        Assert.Equal(new[] { "saving" }, Up(board));
    }
}
