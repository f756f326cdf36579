using Raylib_cs;

namespace Paddy.Bench.Draw;

/// <summary>A 1280×720 raylib window without vertical sync, closed when disposed.</summary>
public sealed class RaylibWindow : IDisposable
{
    public RaylibWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(1280, 720, "Paddy Bench");
    }

    public void Dispose() => Raylib.CloseWindow();
}
