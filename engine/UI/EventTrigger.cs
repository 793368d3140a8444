using Engine.Scene;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType { PointerEnter = 0, PointerExit = 1, PointerDown = 2, PointerUp = 3, PointerClick = 4 }

/// <summary>One entry of an <see cref="EventTrigger"/>: an event kind and its callback.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerType EventId;
    public UiEvent<PointerEventData> Callback { get; } = new();
}

/// <summary>Runs callbacks for pointer events on its object (a long-press button wires down, up and exit).</summary>
public class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<EventTriggerEntry> Triggers { get; } = new();

    /// <summary>Adds an entry for <paramref name="type"/> calling <paramref name="callback"/>.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<PointerEventData> callback)
    {
        var e = new EventTriggerEntry { EventId = type };
        e.Callback.AddListener(callback);
        Triggers.Add(e);
        return e;
    }

    private void Run(EventTriggerType type, PointerEventData data)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == type) Triggers[i].Callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData e) => Run(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Run(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Run(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Run(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Run(EventTriggerType.PointerClick, e);
}
