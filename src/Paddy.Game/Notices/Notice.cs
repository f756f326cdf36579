using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Something the window tells the player beside the scenes: what happened, in both languages, with the
/// values it names (a folder, a file), and how long it matters.
/// </summary>
/// <param name="Name">Which notice it is: raised again, it is the same notice.</param>
/// <param name="Seconds">How long it stays, counted only while it is seen; null for the whole run.</param>
public sealed record Notice(string Name, Bilingual Text, double? Seconds, IReadOnlyList<string> Values)
{
    /// <summary>How long a notice that matters for a moment is seen.</summary>
    public const double MomentSeconds = 10;

    /// <summary>A notice that stays for the whole run, such as progress not being saved.</summary>
    public static Notice ForTheRun(string name, Bilingual text, params string[] values) => new(name, text, null, values);

    /// <summary>A notice that is seen for <see cref="MomentSeconds"/>, then goes.</summary>
    public static Notice ForAMoment(string name, Bilingual text, params string[] values) => new(name, text, MomentSeconds, values);

    public string In(World world) => In(world.Services.Language);

    public string In(string language)
    {
        var text = LocalizedTexts.IsVietnamese(language) ? Text.Vietnamese : Text.English;
        return string.Format(CultureInfo.InvariantCulture, text, Values.ToArray<object>());
    }
}
