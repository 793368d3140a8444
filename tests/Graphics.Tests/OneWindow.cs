using Raylib_cs;

namespace Graphics.Tests;

/// <summary>
/// The tests that open raylib's window: raylib has one, and two test classes opening it side by side crashed the
/// test process, so they all run in this collection, one after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWindow
{
    public const string Name = "one window";

    /// <summary>Runs <paramref name="body"/> with a window of <paramref name="width"/> x <paramref name="height"/> open, and closes it.</summary>
    public static void Open(int width, int height, string title, Action body)
    {
        Assert.True(Engine.Graphics.Hosting.WindowedHost.DisplayAvailable, "no display: run the tests under xvfb-run");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        try
        {
            body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
