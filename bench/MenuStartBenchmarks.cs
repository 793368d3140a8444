using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// What the start-up-to-menu benchmarks share: the programs found once, a preference file made anew for every run
/// and one holding a world (made once by the game under test), and whether every process runs pinned to one core.
/// </summary>
public abstract class MenuStartBenchmarks
{
    protected const string NoPause = "0";
    private protected AppProcesses Apps = null!;
    protected string Fresh = "", World = "";

    [Params(false, true)]
    public bool OneCore;

    /// <summary>The game program that makes the world (found after <see cref="Apps"/>).</summary>
    protected abstract string WorldMaker { get; }

    /// <summary>Finds what the benchmark runs beyond <see cref="Apps"/>; nothing here.</summary>
    protected virtual void FindPrograms() { }

    [GlobalSetup]
    public void Setup()
    {
        Apps = AppProcesses.Find();
        FindPrograms();
        Fresh = AppProcesses.NewPreferencePath();
        World = AppProcesses.NewPreferencePath();
        AppProcesses.Run(WorldMaker, World, false, "--headless", "--to-menu", "--new-world");
    }

    [IterationSetup]
    public void FreshFile() => AppProcesses.Delete(Fresh);

    [GlobalCleanup]
    public void Cleanup()
    {
        AppProcesses.Delete(Fresh);
        AppProcesses.Delete(World);
    }
}
