using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of the levels' records, on the win dialog and on level selection.</summary>
public static class RecordTexts
{
    public static readonly Bilingual Time = new("Time {0}", "Thời gian {0}");
    public static readonly Bilingual NewBest = new("{0} · new best!", "{0} · kỷ lục mới!");
    public static readonly Bilingual Best = new("{0} · best {1}", "{0} · kỷ lục {1}");
}
