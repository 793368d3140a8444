namespace Engine.UI.Events;

/// <summary>Told on a press that may become a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Runs in the UI input step of the press.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
