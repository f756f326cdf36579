namespace Paddy.Bench.Runs;

/// <summary>Where the programs are: this benchmark (to start it again as a child), the game's desktop program and the repository.</summary>
public static class Paths
{
    /// <summary>The program and leading arguments that start this benchmark again.</summary>
    public static (string Program, string[] Prefix) Self()
    {
        var process = Environment.ProcessPath!;
        var dll = typeof(Paths).Assembly.Location;
        return Path.GetFileNameWithoutExtension(process) == "dotnet" ? (process, new[] { dll }) : (process, Array.Empty<string>());
    }

    /// <summary>The desktop program as built by its own project (the bench's build builds it), else the copy next to the bench.</summary>
    public static string Game()
    {
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
        var built = Repository() is { } root ? Path.Combine(root, "src", "Paddy.Desktop", "bin", configuration, "net10.0", "Paddy.Desktop") : null;
        return built != null && File.Exists(built) ? built : Path.Combine(AppContext.BaseDirectory, "Paddy.Desktop");
    }

    /// <summary>The repository's root folder (where Paddy.sln is), when the bench runs from inside it.</summary>
    public static string? Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Paddy.sln"))) return dir.FullName;
        return null;
    }

    public static string TempFolder(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"paddy-bench-{Environment.ProcessId}-{name}");
        Directory.CreateDirectory(path);
        return path;
    }
}
