using BenchmarkDotNet.Attributes;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// One broadcast to 100 listeners on the bus against a plain multicast delegate that calls the same 100
/// handlers. The bus should allocate nothing per broadcast and stay within 3x the delegate.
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

    private EventBus _bus = null!;
    private BusMsg _msg = null!;
    private Action<BusMsg> _multicast = null!;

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
    }

    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => _multicast(_msg);

    [Benchmark]
    public void BusBroadcast() => _bus.broadcast(_msg, EventBus.DefaultTopic);
}
