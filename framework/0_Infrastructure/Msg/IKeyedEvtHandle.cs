namespace TavrixFrameworkV3;

/// <summary>
/// A listener with fixed numbers that reacts only to messages about one object, its <see cref="EvtKey"/>.
/// A message whose <see cref="BusMsg.evtKey"/> is set to another object passes it by: it is neither asked
/// <see cref="IEvtHandle.Enable"/> nor handed the message, so for such a message both must do nothing.
/// Messages without a key reach it like any listener of its numbers.
/// </summary>
public interface IKeyedEvtHandle : IFixedEvtHandle
{
    /// <summary>Read when the listener joins a topic; it must not change while it is a member. None files it as a plain listener of its numbers.</summary>
    object? EvtKey { get; }
}
