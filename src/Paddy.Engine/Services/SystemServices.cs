/*
 * Settles the language code at construction and again at each ChooseLanguage, both through Detect,
 * which takes the first source that Code can turn into a language code. The environment lookup is
 * kept in a field so that a later choice of null can search the same sources again.
 */
using System.Globalization;

namespace Paddy.Engine;

/// <summary>
/// The device's language: the command line's choice, then the locale environment
/// (LC_ALL, LC_MESSAGES, LANG), then the .NET culture.
/// </summary>
public sealed class SystemServices : ISystemServices
{
    readonly Func<string, string?> environment;

    public SystemServices(string? languageOverride, IClock clock, Func<string, string?>? environment = null)
    {
        Clock = clock;
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        // Passes the field, since the parameter of the same name may be null.
        Language = Detect(languageOverride, this.environment, CultureInfo.CurrentUICulture);
    }

    public string Language { get; private set; }

    public void ChooseLanguage(string? language) => Language = Detect(language, environment, CultureInfo.CurrentUICulture);
    public IClock Clock { get; }

    public static string Detect(string? languageOverride, Func<string, string?> environment, CultureInfo culture)
    {
        // An override that Code rejects, such as "english" (over three letters), is skipped just
        // like a missing one.
        var fromOverride = Code(languageOverride);
        if (fromOverride != null) return fromOverride;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var code = Code(environment(name));
            if (code != null) return code;
        }
        // The invariant culture reports "iv", which Code rejects, so the result is then "en".
        return Code(culture.TwoLetterISOLanguageName) ?? "en";
    }

    /// <summary>"vi_VN.UTF-8" → "vi"; "C", "POSIX", empty and "iv" (invariant) give null.</summary>
    static string? Code(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var s = locale.Trim();
        // Cuts at whichever separator comes first: "pt-BR" gives "pt", and "fil" has none and
        // stays whole.
        var end = s.IndexOfAny(new[] { '_', '-', '.', '@' });
        if (end >= 0) s = s[..end];
        s = s.ToLowerInvariant();
        if (s is "c" or "posix" or "iv" || s.Length < 2 || s.Length > 3 || !s.All(char.IsAsciiLetter)) return null;
        return s;
    }
}
