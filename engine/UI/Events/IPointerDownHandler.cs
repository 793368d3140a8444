namespace Engine.UI.Events;

/// <summary>Told when the pointer is pressed on the object.</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs in the UI input step of the press.</summary>
    void OnPointerDown(PointerEventData eventData);
}
