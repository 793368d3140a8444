namespace Engine.UI.Events;

/// <summary>Told when a drag ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Runs in the UI input step of the release.</summary>
    void OnEndDrag(PointerEventData eventData);
}
