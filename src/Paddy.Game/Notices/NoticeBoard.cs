namespace Paddy.Game;

/// <summary>
/// The notices of one run, which the window shows over its screens: those for the whole run first, then
/// the others in the order they came, each gone once it was seen for its seconds. Notices come from any
/// thread (the window's workers tell what they met while it opens), so the board keeps them under a lock.
/// </summary>
public sealed class NoticeBoard
{
    readonly object gate = new();
    readonly List<Notice> notices = new();
    readonly List<double> shown = new();

    /// <summary>Puts a notice up; one of the same name that is up already stays as it is.</summary>
    public void Raise(Notice notice)
    {
        lock (gate)
        {
            if (notices.Exists(n => n.Name == notice.Name)) return;
            var at = notice.Seconds == null ? notices.FindIndex(n => n.Seconds != null) : -1;
            if (at < 0) at = notices.Count;
            notices.Insert(at, notice);
            shown.Insert(at, 0);
        }
    }

    /// <summary>Counts <paramref name="seconds"/> more of being seen for the first <paramref name="seen"/> notices; takes down those seen long enough.</summary>
    public void Pass(double seconds, int seen)
    {
        lock (gate)
        {
            for (var i = Math.Min(seen, notices.Count) - 1; i >= 0; i--)
            {
                shown[i] += seconds;
                if (notices[i].Seconds is not { } limit || shown[i] < limit) continue;
                notices.RemoveAt(i);
                shown.RemoveAt(i);
            }
        }
    }

    /// <summary>Fills <paramref name="up"/> with the notices up now, in the order they are shown.</summary>
    public void CopyTo(List<Notice> up)
    {
        lock (gate)
        {
            up.Clear();
            up.AddRange(notices);
        }
    }
}
