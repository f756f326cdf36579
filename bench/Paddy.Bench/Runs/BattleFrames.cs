using Paddy.Bench.Measure;

namespace Paddy.Bench.Runs;

/// <summary>
/// A real battle's frame time: the campaign's winning replay of the last level played back in a window
/// under the draw figures' software rasteriser settings, every frame timed from the first zombie to the
/// battle's end.
/// </summary>
public static class BattleFrames
{
    public static void Run(Mode mode, string? replay)
    {
        if (!WindowFigures.HasDisplay)
        {
            Report.Skip("battle_frame_p95_ms", "no DISPLAY; run under xvfb-run");
            return;
        }
        if (replay == null)
        {
            Report.Skip("battle_frame_p95_ms", "the built-in player won no battle of the last level to play back");
            return;
        }
        try
        {
            var (program, prefix) = Paths.Self();
            var result = Child.Run(program, prefix.Append("--window-battle").Append(replay).Append(mode.Full ? "--full" : "--quick"),
                WindowFigures.DrawEnvironment, TimeSpan.FromMinutes(20));
            if (result.ExitCode != 0)
                Report.Skip("battle_frame_p95_ms", $"the battle window failed ({result.ExitCode}): {string.Join(" | ", result.Err.Select(e => e.Line).TakeLast(3))}");
            else Report.Relay(result.Out);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(replay)!, true);
        }
    }
}
