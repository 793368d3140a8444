namespace Engine.UI.Events;

/// <summary>Told when a press that started on the object ends (or turns into a drag elsewhere).</summary>
public interface IPointerUpHandler
{
    /// <summary>Runs in the UI input step of the release.</summary>
    void OnPointerUp(PointerEventData eventData);
}
