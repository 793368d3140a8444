/*
 * Keeps a copy of each bus message it is given, both in its own list and in a journal passed in
 * from outside, so listeners built on one journal show their delivery order; its answers to the
 * bus come from fields a test may change.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

/// <summary>A plain listener that records what it was offered; its hooks are swappable per test.</summary>
internal sealed class TestListener : IEvtHandle
{
    private readonly string _name;
    private readonly List<string> _journal;

    public Func<Evts, bool> Accepts = _ => true;
    public bool Enabled = true;
    public Action<BusMsg>? OnMessage;
    public int EnableCalls;
    public readonly List<BusMsg> Received = new();

    public TestListener(string name, List<string> journal)
    {
        _name = name;
        _journal = journal;
    }

    public void OnEvt(BusMsg msg)
    {
        // Both records are written before the hook runs, so a hook that throws or sends another
        // message finds this one already noted.
        Received.Add(msg);
        _journal.Add(_name + ":" + msg.name);
        OnMessage?.Invoke(msg);
    }

    public bool Enable()
    {
        EnableCalls++;
        return Enabled;
    }

    public SceneObject? GetObj() => null;

    public bool IsMyEvt(Evts evt) => Accepts(evt);
}
