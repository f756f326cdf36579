using System.Reflection;

namespace Paddy.Game;

/// <summary>The game's version number, as its build gives it, without the source revision some builds add.</summary>
public static class GameVersion
{
    public static readonly string Current = Read();

    static string Read()
    {
        var text = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                   ?? typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "0";
        var plus = text.IndexOf('+');
        return plus < 0 ? text : text[..plus];
    }
}
