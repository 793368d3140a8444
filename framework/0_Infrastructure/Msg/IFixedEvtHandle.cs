namespace TavrixFrameworkV3;

/// <summary>
/// A bus listener whose wanted message numbers never change. The bus reads <see cref="FixedEvts"/> once,
/// when the listener joins a topic, files it under each of those numbers and passes it by for every other
/// number without asking <see cref="IEvtHandle.IsMyEvt"/>. Listeners whose answer may change stay plain
/// <see cref="IEvtHandle"/>s and are asked every time.
/// </summary>
public interface IFixedEvtHandle : IEvtHandle
{
    /// <summary>Exactly the numbers <see cref="IEvtHandle.IsMyEvt"/> accepts, for the listener's whole life.</summary>
    Evts[] FixedEvts { get; }
}
