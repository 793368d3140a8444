using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A pressable control: its click listeners run when a press and release both land on it (no drag in
/// between) while it is interactable. <see cref="ClickSound"/> runs before the listeners.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Hook for the click sound of the button (set by the panel that owns it).</summary>
    public Action<Button>? ClickSound { get; set; }

    /// <summary>Clicks as if tapped (when interactable).</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        ClickSound?.Invoke(this);
        OnClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData e) => Press();
}
