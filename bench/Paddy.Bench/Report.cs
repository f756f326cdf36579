using System.Globalization;

namespace Paddy.Bench;

/// <summary>Prints each figure on its own line as "name value unit", and skipped figures with their reason.</summary>
public static class Report
{
    public static void Figure(string name, double value, string unit)
    {
        var text = Math.Abs(value) >= 100 ? value.ToString("0", CultureInfo.InvariantCulture)
            : Math.Abs(value) >= 10 ? value.ToString("0.0", CultureInfo.InvariantCulture)
            : value.ToString("0.###", CultureInfo.InvariantCulture);
        Console.WriteLine($"{name} {text} {unit}");
        Console.Out.Flush();
    }

    public static void Skip(string name, string reason)
    {
        Console.WriteLine($"{name} skipped: {reason}");
        Console.Out.Flush();
    }

    /// <summary>Passes on the figure lines a child process printed.</summary>
    public static void Relay(IEnumerable<string> lines)
    {
        foreach (var line in lines) Console.WriteLine(line);
        Console.Out.Flush();
    }
}
