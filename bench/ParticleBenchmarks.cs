using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;

namespace Bench;

/// <summary>
/// One headless frame of 2,000 live particles, updated and drawn through the world pass into the recording
/// back end: with <see cref="Churn"/> about 40 die and as many are born every frame (a rate-fed system at its
/// pool's cap), otherwise they only move. Goal: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ParticleBenchmarks
{
    private HeadlessHost _host = null!;
    private ParticleSystem _system = null!;

    /// <summary>Particles die and are replaced every frame (true), or all live on (false).</summary>
    [Params(false, true)]
    public bool Churn;

    [GlobalSetup]
    public void Setup()
    {
        LogStream.ConsoleSink = false;
        Statics.ResetAll();
        _host = BenchHost.Bare();
        _host.Loop.Renderer = new RecordingRenderer(540, 960);
        _host.Loop.DrawPasses.Add(new WorldDrawPass(_host.World));
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

        _system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        _system.MaxParticles = 2000;
        _system.Gravity = new Vector2(0, -3f);
        _system.StartSpeed = new FloatRange(0.5f, 2f);
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Yellow, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        _system.ColorOverLifetime = fade;
        if (Churn)
        {
            _system.StartLifetime = new FloatRange(0.8f, 1.2f);
            _system.EmissionRate = 2400f;
        }
        else
        {
            _system.StartLifetime = 1e9f;
            _system.EmissionRate = 0f;
            _system.Emit(2000);
        }
        for (int i = 0; i < 180; i++) _host.Frame();
        if (_system.ParticleCount < 1900) throw new InvalidOperationException($"Only {_system.ParticleCount} particles alive.");
    }

    [Benchmark]
    public int Frame()
    {
        _host.Frame();
        return _system.ParticleCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
