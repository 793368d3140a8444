namespace Engine.UI.Events;

/// <summary>Told when the wheel turns over the object.</summary>
public interface IScrollHandler
{
    /// <summary>Runs in the UI input step of the wheel movement.</summary>
    void OnScroll(PointerEventData eventData);
}
