using Paddy.Desktop.Window;
using Raylib_cs;

namespace Paddy.Bench.Draw;

/// <summary>
/// The least a window of this game could cost: a bare raylib window, opened as the game opens its own,
/// that draws one full-screen picture (filtered as the game's pictures are) at the game's frame cap
/// until it is stopped.
/// </summary>
public static class BareWindow
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Paddy Bench bare window");
        Raylib.SetTargetFPS(FrameCap.MonitorRate());
        var image = Raylib.GenImageGradientLinear(1280, 720, 45, Color.DarkGreen, Color.Gold);
        var picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        Console.WriteLine("bare window drawing");
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, 1280, 720), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
                System.Numerics.Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(picture);
        Raylib.CloseWindow();
    }
}
