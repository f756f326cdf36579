using System.Reflection;

namespace Paddy.Desktop;

/// <summary>The game's version, as the build stamped it (one number for the whole solution).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The line that --version prints, also the window's title.</summary>
    public static string Title => $"Paddy Defence {Text}";
}
