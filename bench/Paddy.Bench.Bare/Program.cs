using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// A bare Raylib-cs window, opened with the game's size and flags, one frame drawn: the start-up any such
// program pays, for the benchmark to weigh the packaged game's against. It reports its first frame with
// the same line as the game.
var started = Stopwatch.StartNew();
Raylib.SetTraceLogLevel(TraceLogLevel.None);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
Raylib.InitWindow(1280, 720, "Paddy Bench");
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Error.WriteLine($"paddy: first frame after {started.Elapsed.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms");
Raylib.CloseWindow();
