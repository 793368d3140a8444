using Engine.Hosting;

namespace Bench;

/// <summary>The hosts the benchmarks measure on, made by the engine's one start-up.</summary>
public static class BenchHost
{
    /// <summary>A bare headless host: the loop, a manual clock and the world; each benchmark installs what it measures.</summary>
    public static HeadlessHost Bare() => EngineStartup.StartHeadless(new EngineOptions
    {
        Input = false, Ui = false, Physics = false, Tweens = false, Audio = false, DrawPasses = false,
    });
}
