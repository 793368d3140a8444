using BenchmarkDotNet.Attributes;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// One broadcast to 100 listeners on the bus against a plain multicast delegate that calls the same 100
/// handlers. The bus should allocate nothing per broadcast and stay within 3x the delegate. Beside it, the
/// field's case: 100 listeners that declared other numbers (a broadcast should cost next to nothing), and a
/// hit on one of 100 listeners keyed by their own object (about the cost of one delivery).
/// </summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    private const int Listeners = 100;

    private sealed class Counter : IEvtHandle
    {
        public long Count;
        public void OnEvt(BusMsg msg) => Count += msg.intP1;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => true;
    }

    private sealed class Declared : IKeyedEvtHandle
    {
        private static readonly Evts[] Wanted = { Evts.FishByHit };
        public long Count;
        public Evts[] FixedEvts => Wanted;
        public object? EvtKey { get; init; }
        public void OnEvt(BusMsg msg) => Count += msg.intP1;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => evt == Evts.FishByHit;
    }

    private EventBus _bus = null!;
    private BusMsg _msg = null!;
    private Action<BusMsg> _multicast = null!;
    private EventBus _declaredBus = null!;
    private BusMsg _otherMsg = null!;
    private BusMsg _hitMsg = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bus = new EventBus();
        _msg = _bus.GetNewMsg(Evts.GoldGet, 1);
        _multicast = null!;
        for (var i = 0; i < Listeners; i++)
        {
            var c = new Counter();
            _bus.AddEvtListener(c, EventBus.DefaultTopic);
            _multicast += c.OnEvt;
        }
        _declaredBus = new EventBus();
        var keys = new object[Listeners];
        for (var i = 0; i < Listeners; i++)
        {
            keys[i] = new object();
            _declaredBus.AddEvtListener(new Declared { EvtKey = keys[i] }, EventBus.DefaultTopic);
        }
        _otherMsg = _declaredBus.GetNewMsg(Evts.AtomDead, 1);
        _hitMsg = _declaredBus.GetNewMsg(Evts.FishByHit, 1);
        _hitMsg.evtKey = keys[Listeners / 2];
    }

    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => _multicast(_msg);

    [Benchmark]
    public void BusBroadcast() => _bus.broadcast(_msg, EventBus.DefaultTopic);

    [Benchmark]
    public void BroadcastNobodyDeclared() => _declaredBus.broadcast(_otherMsg, EventBus.DefaultTopic);

    [Benchmark]
    public void BroadcastToOneKeyed() => _declaredBus.broadcast(_hitMsg, EventBus.DefaultTopic);
}
