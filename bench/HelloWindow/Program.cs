using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace HelloWindow;

/// <summary>
/// The smallest windowed raylib program, started the same way as the game: it opens its window, draws one
/// text for one frame and exits, the baseline of windowed start-up timings. With "--idle SECONDS" it instead
/// draws that text at 60 frames a second for that long (with "--msaa" on a 4x multisampled window) and writes
/// the share of a core it used, the baseline of the idle-window measurement.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double idle = args.Length >= 2 && args[0] == "--idle" ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Array.IndexOf(args, "--msaa") >= 0) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "hello");
        if (idle <= 0)
        {
            Frame();
            Raylib.CloseWindow();
            return 0;
        }
        Raylib.SetTargetFPS(60);
        for (int i = 0; i < 60; i++) Frame(); // settled before measuring
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        while (wall.Elapsed.TotalSeconds < idle) { Frame(); frames++; }
        process.Refresh();
        double share = (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle cpu {share * 100:F1} % of a core, {frames / wall.Elapsed.TotalSeconds:F1} frames/s"));
        Raylib.CloseWindow();
        return 0;
    }

    private static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("hello", 20, 20, 40, Color.DarkGray);
        Raylib.EndDrawing();
    }
}
