using Raylib_cs;

namespace HelloWindow;

/// <summary>
/// The smallest windowed raylib program, started the same way as the game: it opens its window, draws one
/// text for one frame and exits. The baseline of windowed start-up timings.
/// </summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "hello");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("hello", 20, 20, 40, Color.DarkGray);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
