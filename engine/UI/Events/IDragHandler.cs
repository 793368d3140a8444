namespace Engine.UI.Events;

/// <summary>Told each frame the pointer moves while dragging.</summary>
public interface IDragHandler
{
    /// <summary>Runs in the UI input step of each move.</summary>
    void OnDrag(PointerEventData eventData);
}
