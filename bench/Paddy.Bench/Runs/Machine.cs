/*
 * Names the processor from the first "model name" line of Linux's cpuinfo, or gives a fixed text
 * when it cannot be read.
 */
namespace Paddy.Bench.Runs;

/// <summary>What the figures were measured on.</summary>
public static class Machine
{
    public static string Cpu()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (line.StartsWith("model name", StringComparison.Ordinal)) return line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException)
        {
        }
        return "unknown CPU";
    }
}
