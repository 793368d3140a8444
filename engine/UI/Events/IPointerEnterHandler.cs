namespace Engine.UI.Events;

/// <summary>Told when the pointer moves onto the object.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Runs in the UI input step when the pointer enters.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
