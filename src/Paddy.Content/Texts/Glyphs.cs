using System.Text;

namespace Paddy.Content;

/// <summary>
/// Every character the game can show: printable ASCII, the whole Vietnamese alphabet with its tone
/// marks (as single precomposed characters), and a few marks of punctuation the texts use.
/// The font is loaded with exactly these.
/// </summary>
public static class Glyphs
{
    const string VietnameseBase = "aăâeêioôơuưy";
    const string ToneMarks = "\u0300\u0301\u0303\u0309\u0323";
    const string Extra = "đĐ•…×·–—’“”∞→";

    public static readonly IReadOnlyList<int> Codepoints = Build();

    static readonly HashSet<int> Set = new(Codepoints);

    /// <summary>True when every character of the text, once NFC-normalised, is in the set (line breaks aside).</summary>
    public static bool Covers(string text, out int missing)
    {
        foreach (var rune in text.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r') continue;
            if (Set.Contains(rune.Value)) continue;
            missing = rune.Value;
            return false;
        }
        missing = 0;
        return true;
    }

    static IReadOnlyList<int> Build()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        foreach (var ch in Extra) set.Add(ch);
        foreach (var v in VietnameseBase)
        {
            foreach (var letter in new[] { v, char.ToUpperInvariant(v) })
            {
                set.Add(letter);
                foreach (var tone in ToneMarks)
                    foreach (var rune in (letter.ToString() + tone).Normalize(NormalizationForm.FormC).EnumerateRunes())
                        set.Add(rune.Value);
            }
        }
        return set.ToArray();
    }
}
