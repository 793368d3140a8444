/*
 * Each finished tween calls back into Start for its own index, so the 200 moves keep themselves
 * going while the benchmark only advances frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Bench;

/// <summary>Steady-state tweening: 200 short moves restarted as they finish, one headless frame per operation.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<Transform> _targets = new();
    private Action[] _restart = null!;

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        _host = BenchHost.Bare();
        Tweens.Install(_host);
        _restart = new Action[200];
        for (int i = 0; i < 200; i++)
        {
            var t = new SceneObject("t").Transform;
            _targets.Add(t);
            // The lambda needs its own copy: a for loop shares one i, which would be 200 by the
            // time a tween completes.
            int k = i;
            _restart[i] = () => Start(k);
            Start(i);
        }
        for (int i = 0; i < 120; i++) _host.Frame();
    }

    private void Start(int i)
    {
        var t = _targets[i];
        // Durations run from 0.1 to 0.28 seconds, so completions spread over different frames; i =
        // 13 gives 0.16.
        t.TweenLocalMove(new Vector3(i % 7, i % 5, 0), 0.1f + i % 10 * 0.02f).SetEase(Ease.InOutQuad).OnComplete(_restart[i]);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
