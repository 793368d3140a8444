namespace Engine.UI.Events;

/// <summary>Told when the pointer leaves the object.</summary>
public interface IPointerExitHandler
{
    /// <summary>Runs in the UI input step when the pointer leaves.</summary>
    void OnPointerExit(PointerEventData eventData);
}
