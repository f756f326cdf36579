namespace Paddy.Bench.Runs;

/// <summary>Where the programs are: this benchmark (to start it again as a child) and the game's desktop program.</summary>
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
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Paddy.sln"))) continue;
            var built = Path.Combine(dir.FullName, "src", "Paddy.Desktop", "bin", configuration, "net10.0", "Paddy.Desktop");
            if (File.Exists(built)) return built;
            break;
        }
        return Path.Combine(AppContext.BaseDirectory, "Paddy.Desktop");
    }

    public static string TempFolder(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), $"paddy-bench-{Environment.ProcessId}-{name}");
        Directory.CreateDirectory(path);
        return path;
    }
}
