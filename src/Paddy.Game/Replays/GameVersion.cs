using System.Reflection;

namespace Paddy.Game;

/// <summary>The game's version, as the build stamped it (one number for the whole solution), without the source revision some builds add.</summary>
public static class GameVersion
{
    public static readonly string Current = Read();

    /// <summary>The line that --version prints, also the window's title.</summary>
    public static string Title => $"Paddy Defence {Current}";

    static string Read()
    {
        var text = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        var plus = text.IndexOf('+');
        return plus < 0 ? text : text[..plus];
    }
}
