using Engine.Graphics.Hosting;

namespace App.Playthrough;

/// <summary>Runs a playthrough in the window and turns its outcome into the exit code and one line for the terminal.</summary>
public static class PlayRun
{
    /// <summary>The exit code of a playthrough that found the game not as it should be.</summary>
    public const int FailedExitCode = 7;

    public static int Run(WindowedHost host, PlayScript script, int maxFrames)
    {
        using var driver = new PlayDriver(script, host);
        host.Input!.Source = driver;
        host.Run(maxFrames);
        if (driver.Passed)
        {
            Console.WriteLine($"Playthrough {script.Name} passed in {script.FrameCount} frames; screenshots in {Path.GetFullPath(script.ShotsFolder)}");
            return 0;
        }
        Console.Error.WriteLine($"Playthrough {script.Name} failed after {script.FrameCount} frames: " +
            (driver.Failure ?? "the game ended before the script did"));
        return FailedExitCode;
    }
}
