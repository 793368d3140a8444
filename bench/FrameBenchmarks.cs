using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;

namespace Bench;

/// <summary>One headless frame over 10,000 live components (1,000 objects in a two-level tree, ten
/// components each, all with fixed update, update and late update). Goal: under 1 ms, 0 bytes per frame.
/// With <see cref="Churn"/> the frame also runs 1,000 routines and switches 100 pooled objects (with
/// children) off and on, as pools do.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<SceneObject> _pooled = new();

    /// <summary>Adds routines and activation churn to the frame.</summary>
    [Params(false, true)]
    public bool Churn;

    private sealed class Ticker : Component
    {
        private static readonly WaitSeconds Pause = new(0.05f);
        public int Ticks;

        protected internal override void Start() => StartRoutine(Tick());

        private System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
                yield return Pause;
            }
        }
    }

    private sealed class Toggler : Component
    {
        public List<SceneObject> Pooled = null!;
        protected internal override void Update()
        {
            for (int i = 0; i < Pooled.Count; i++) Pooled[i].SetActive(false);
            for (int i = 0; i < Pooled.Count; i++) Pooled[i].SetActive(true);
        }
    }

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
        _host = BenchHost.Bare();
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
        if (Churn)
        {
            var extras = new SceneObject("extras");
            for (int i = 0; i < 1000; i++) extras.AddComponent<Ticker>();
            for (int i = 0; i < 100; i++)
            {
                var pooled = new SceneObject("pooled", extras.Transform);
                pooled.AddComponent<Mover>();
                new SceneObject("child", pooled.Transform).AddComponent<Mover>();
                new SceneObject("child", pooled.Transform).AddComponent<Mover>();
                _pooled.Add(pooled);
            }
            extras.AddComponent<Toggler>().Pooled = _pooled;
        }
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
