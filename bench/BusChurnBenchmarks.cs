using BenchmarkDotNet.Attributes;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The heavy field's churn on the bus: 400 listeners that declared one number (as atoms do), and atoms
/// merged away and fired again leave at a random place and join again at the end, 100 of them per call.
/// </summary>
[MemoryDiagnoser]
public class BusChurnBenchmarks
{
    private const int Listeners = 400;
    private const int Churn = 100;

    private sealed class Declared : IFixedEvtHandle
    {
        private static readonly Evts[] Wanted = { Evts.FishAllDone };
        public Evts[] FixedEvts => Wanted;
        public void OnEvt(BusMsg msg) { }
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => evt == Evts.FishAllDone;
    }

    private EventBus _bus = null!;
    private readonly Declared[] _listeners = new Declared[Listeners];
    private readonly int[] _order = new int[Churn];

    [GlobalSetup]
    public void Setup()
    {
        _bus = new EventBus();
        for (var i = 0; i < Listeners; i++) _bus.AddEvtListener(_listeners[i] = new Declared(), EventBus.DefaultTopic);
        var rnd = new Random(7);
        for (var i = 0; i < Churn; i++) _order[i] = rnd.Next(Listeners);
    }

    [Benchmark]
    public void LeaveAndJoinAgain()
    {
        for (var i = 0; i < Churn; i++)
        {
            var h = _listeners[_order[i]];
            _bus.RemoveEvtListenerAtAllTopic(h, EventBus.DefaultTopic);
            _bus.AddEvtListener(h, EventBus.DefaultTopic);
        }
    }
}
