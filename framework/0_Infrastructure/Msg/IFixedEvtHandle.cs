namespace TavrixFrameworkV3;

/// <summary>
/// A bus listener that wants the same message numbers whatever its state. The bus reads the numbers once, when
/// the listener is added, and skips it for every other message without asking <see cref="IEvtHandle.IsMyEvt"/>
/// (which must answer true for exactly these numbers). With dozens of such listeners on a topic, a broadcast
/// then costs a look at a list instead of a call per listener.
/// </summary>
public interface IFixedEvtHandle : IEvtHandle
{
    /// <summary>The message numbers the listener takes; read once, when it is added to a topic.</summary>
    Evts[] FixedEvts { get; }
}
