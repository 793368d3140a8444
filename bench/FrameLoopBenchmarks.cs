using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;

namespace Bench;

/// <summary>
/// The world's update and late-update passes over <see cref="Components"/> live components, beside a plain
/// loop over an array of the same components making the same virtual calls (the baseline). Goal: within 1.5
/// times the plain loop at 10,000 components, 0 bytes.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameLoopBenchmarks
{
    private HeadlessHost _host = null!;
    private Component[] _plain = null!;

    [Params(1_000, 10_000, 50_000)]
    public int Components;

    private sealed class Mover : Component
    {
        private float _phase;
        protected internal override void Update() => _phase += 0.016f;
        protected internal override void LateUpdate() { if (_phase > 1000f) _phase = 0; }
    }

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = BenchHost.Bare();
        _plain = new Component[Components];
        int made = 0;
        while (made < Components)
        {
            var obj = new SceneObject("item");
            for (int c = 0; c < 10 && made < Components; c++) _plain[made++] = obj.AddComponent<Mover>();
        }
        _host.Frames(3); // every component started
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var all = _plain;
        for (int i = 0; i < all.Length; i++) all[i].Update();
        for (int i = 0; i < all.Length; i++) all[i].LateUpdate();
    }

    [Benchmark]
    public void WorldPasses()
    {
        var world = _host.World;
        world.RunUpdates();
        world.RunLateUpdates();
    }
}
