using Engine.Scene;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/> and shows or hides the check graphic.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    private void Set(bool v, bool notify)
    {
        bool changed = v != _isOn;
        _isOn = v;
        if (Graphic != null) Graphic.SceneObject.SetActive(v);
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void OnPointerClick(PointerEventData e) { if (IsInteractable()) IsOn = !IsOn; }
}
