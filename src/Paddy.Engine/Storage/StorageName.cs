using System.Text.RegularExpressions;

namespace Paddy.Engine;

/// <summary>
/// The one rule for names that come to stand in a path (documents, campaigns of one's own): letters,
/// digits, '-' and '_', beginning with a letter or a digit, matched against the whole string, so that no
/// final newline, dot or slash slips through.
/// </summary>
public static partial class StorageName
{
    public static bool Is(string name, int longest) => name.Length <= longest && Pattern().IsMatch(name);

    // NOTE: \A and \z, never ^ and $: a trailing $ also matches before a final newline.
    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9_-]*\z")]
    private static partial Regex Pattern();
}
