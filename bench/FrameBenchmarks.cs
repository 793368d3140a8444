using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;

namespace Bench;

/// <summary>One headless frame over 10,000 live components (1,000 objects in a two-level tree, ten
/// components each, all with fixed update, update and late update). Goal: under 1 ms, 0 bytes per frame.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    private sealed class Mover : Component
    {
        private float _phase;
        protected internal override void FixedUpdate() => _phase += 0.02f;
        protected internal override void Update() => _phase += Clock.DeltaTime;
        protected internal override void LateUpdate() { if (_phase > 1000f) _phase = 0; }
    }

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = new HeadlessHost();
        for (int g = 0; g < 100; g++)
        {
            var group = new SceneObject("group");
            for (int o = 0; o < 10; o++)
            {
                var obj = new SceneObject("item", group.Transform);
                for (int c = 0; c < 10; c++) obj.AddComponent<Mover>();
            }
        }
        if (_host.World.LiveComponentCount != 10_000) throw new InvalidOperationException("Expected 10,000 live components.");
        _host.Frames(120); // steady state: starts done, lists at capacity
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }

    /// <summary>One 60 fps frame (a fixed step on most frames).</summary>
    [Benchmark]
    public void HeadlessFrame() => _host.Frame(1.0 / 60.0);
}
