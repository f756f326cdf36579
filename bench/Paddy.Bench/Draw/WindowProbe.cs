/*
 * Measures drawing inside a real window and prints the results through Report. Draw freezes a
 * stress battle, records the quads of one painter frame, then times painter and raw replay of
 * those quads in turn; Memory keeps the battle stepping and reads the process's peak afterwards.
 * Both open the window before loading any texture and dispose the atlas before that window closes.
 * Frames supplies the same begin, clear and end around whatever is drawn, so both sides of the
 * comparison pay for them.
 */
using System.Diagnostics;
using Paddy.Bench.Measure;
using Paddy.Bench.Stress;
using Paddy.Content;
using Paddy.Desktop.Audio;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Bench.Draw;

/// <summary>
/// Runs in a child process with a window: the stress battle's picture drawn by the desktop renderer
/// against the same picture drawn with raw raylib calls, alternating, and the peak resident memory of
/// the stress battle drawn in a window with the game's sound and font loaded. The raw side draws the
/// quads the renderer drew in one frame (sprites, flashes, the texts' pictures, the backdrop without
/// blending) as a careful hand-written raylib program would: one blend mode, one call a quad.
/// </summary>
public static class WindowProbe
{
    public static void Draw(Mode mode)
    {
        using var window = Open();
        var battle = new StressBattle();
        // The battle is not stepped again after this, so the recorded quads keep matching what the
        // painter draws in each later frame.
        for (var i = 0; i < 600; i++) battle.Step();
        var atlas = Atlas();
        using var texts = new TextPainter(null, TextWriter.Null);
        texts.Sharpen();
        var painter = new ScenePainter(atlas, texts);
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var quads = new List<DrawnQuad>();
        Frames(1, () =>
        {
            painter.Recording = quads;
            painter.Draw(battle.World, box);
            // Switched off before timing, so that the timed frames don't record into the list Raw
            // replays.
            painter.Recording = null;
        });
        var painted = new List<double>();
        var raw = new List<double>();
        // One untimed round of each side first; the returned seconds are dropped.
        Frames(mode.DrawFrames, () => painter.Draw(battle.World, box));
        Frames(mode.DrawFrames, () => Raw(quads));
        for (var r = 0; r < mode.DrawRounds; r++)
        {
            var seconds = Frames(mode.DrawFrames, () => painter.Draw(battle.World, box));
            // Both sides are divided into the painter's sprite count, not the quad count, so the
            // ratio compares frame times alone. With 500 sprites and 40 frames, 0.5 s gives 40000
            // sprites/s and a raw 0.4 s gives 50000: a ratio of 0.8, below 1 when the renderer is
            // slower.
            painted.Add(painter.SpritesDrawn * mode.DrawFrames / seconds);
            seconds = Frames(mode.DrawFrames, () => Raw(quads));
            raw.Add(painter.SpritesDrawn * mode.DrawFrames / seconds);
        }
        Report.Figure("draw_sprites_per_frame", painter.SpritesDrawn, "sprites");
        Report.Figure("draw_quads_per_frame", quads.Count, "quads");
        Report.Figure("draw_renderer_sprites_per_s", Stats.Median(painted), "sprites/s");
        Report.Figure("draw_raw_sprites_per_s", Stats.Median(raw), "sprites/s");
        Report.Figure("draw_ratio", Stats.Median(painted) / Stats.Median(raw), "x");
        // Dividing the rate by sprites per frame leaves frames per second: 40000 / 500 = 80.
        Report.Figure("draw_renderer_fps", Stats.Median(painted) / painter.SpritesDrawn, "fps");
        atlas.Dispose();
    }

    public static void Memory(Mode mode)
    {
        using var window = Open();
        using var audio = new RaylibAudio();
        var battle = new StressBattle(1, audio.Available ? audio : new SilentAudioBackend());
        var atlas = Atlas();
        using var texts = new TextPainter(null, TextWriter.Null);
        texts.Sharpen();
        var painter = new ScenePainter(atlas, texts);
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // One step per drawn frame, 400 in quick mode and 1200 in full; the time is not used.
        Frames(mode.DrawFrames * 10, () =>
        {
            audio.Update();
            battle.Step();
            painter.Draw(battle.World, box);
        });
        Report.Figure("peak_rss_mb", PeakResidentMegabytes(), "MB");
        atlas.Dispose();
    }

    static double Frames(int frames, Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        for (var f = 0; f < frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            draw();
            Raylib.EndDrawing();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static void Raw(List<DrawnQuad> quads)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var q in quads)
        {
            if (q.Opaque) Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
            if (!q.Opaque) continue;
            // Raylib batches quads and submits them later, so the opaque quad must be flushed
            // while blending is still off; otherwise it would be drawn blended.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    static SpriteAtlas Atlas()
    {
        var atlas = new SpriteAtlas();
        atlas.Start(ArtBook.All.Values.ToArray());
        atlas.Finish();
        return atlas;
    }

    /// <summary>
    /// Takes the kernel's high-water mark for the whole process, loading included, so it needs
    /// Linux's /proc. The tab stays with the label when splitting on spaces, so item 1 is the
    /// number in kB: 204800 gives 200 MB. NaN means no such line was found.
    /// </summary>
    static double PeakResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    static RaylibWindow Open() => new();
}
