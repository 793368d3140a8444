namespace Engine.UI.Events;

/// <summary>Told when a press and release both land on the object without a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>Runs in the UI input step of the release.</summary>
    void OnPointerClick(PointerEventData eventData);
}
