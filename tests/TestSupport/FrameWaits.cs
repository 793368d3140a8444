using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Testing;

/// <summary>The one way a test waits: frame by frame on the host, within a budget of frames, failing with what it waited for.</summary>
public static class FrameWaits
{
    /// <summary>The real time a server on another thread gets between two frames of a test that talks to it.</summary>
    public static readonly TimeSpan NetworkPause = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Runs frames of <paramref name="seconds"/> until <paramref name="condition"/> holds (checked before each
    /// frame and after the last); throws naming what it waited for (the condition's text unless
    /// <paramref name="waitedFor"/> says) when <paramref name="frameBudget"/> frames did not bring it. A test that
    /// talks to a server on another thread passes <paramref name="networkPause"/> (<see cref="NetworkPause"/>):
    /// the real time the server gets between frames; the bound is still the budget.
    /// </summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, int frameBudget, double seconds = 1.0 / 60.0,
        TimeSpan networkPause = default, [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        for (int i = 0; i < frameBudget; i++)
        {
            if (condition()) return;
            host.Frame(seconds);
            if (networkPause > TimeSpan.Zero) Thread.Sleep(networkPause);
        }
        if (!condition()) throw new FrameBudgetExceededException($"waited {frameBudget} frames for {waitedFor}");
    }
}

/// <summary>A wait whose frame budget ran out before its condition held.</summary>
public sealed class FrameBudgetExceededException(string message) : Exception(message);
