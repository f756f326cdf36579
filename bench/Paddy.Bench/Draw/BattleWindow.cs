using System.Diagnostics;
using Paddy.Bench.Measure;
using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Run;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Bench.Draw;

/// <summary>
/// Runs in a child process with a window: a replay played back as the window plays one (the runner's
/// steps for a 60 Hz frame at the battle's speed, then the window's whole picture drawn), with no frame
/// cap, each frame timed from the first zombie on the field to the battle's end.
/// </summary>
public static class BattleWindow
{
    public static void Run(string path)
    {
        var (replay, refusal) = ReplayFile.Load(path, GameData.Shipped, []);
        if (replay == null) throw new InvalidOperationException(refusal);
        using var window = new RaylibWindow();
        var options = new DesktopOptions { Replay = path };
        using var session = GameSession.Start(options, new SilentAudioBackend(), new Messages(TextWriter.Null, []), replay);
        var world = session.World;
        var atlas = new SpriteAtlas();
        atlas.Start(ArtBook.All.Values.ToArray());
        atlas.Finish();
        using var texts = new TextPainter(null, TextWriter.Null);
        texts.Sharpen();
        var picture = new WindowPicture(atlas, texts);
        var runner = new GameRunner(session, options, 0, replay, TextWriter.Null, TextWriter.Null);
        var clock = new FixedStepClock();
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var frames = new List<double>();
        var zombies = false;
        while (!runner.Over)
        {
            var start = Stopwatch.GetTimestamp();
            atlas.Poll();
            runner.Frame(clock.StepsFor(GameTime.StepSeconds * GameSpeed.Rate), GameTime.StepSeconds);
            picture.Draw(world, session.Video, box);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            zombies = zombies || world.FindObjectOfType<ZombieController>() != null || world.FindObjectOfType<FlyZombie>() != null;
            if (zombies) frames.Add(ms);
        }
        if (GamePlatform.Replays.Outcome is not { } outcome || outcome.Line != replay.Line)
            throw new InvalidOperationException("the replay went otherwise than its battle");
        Report.Figure("battle_frames", frames.Count, "frames");
        Report.Figure("battle_frame_p50_ms", Percentile(frames, 0.50), "ms");
        Report.Figure("battle_frame_p95_ms", Percentile(frames, 0.95), "ms");
        atlas.Dispose();
    }

    static double Percentile(List<double> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Round(share * (sorted.Length - 1)))];
    }
}
