namespace Engine.UI.Events;

/// <summary>Told when the pointer has moved far enough to start dragging.</summary>
public interface IBeginDragHandler
{
    /// <summary>Runs in the UI input step where the drag starts.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
