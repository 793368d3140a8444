using Engine.Input;
using Engine.Scene;
using Engine.UI.Events;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Whether a Control key is held now (the input snapshot lists only keys that went down); null: never.</summary>
    public Func<bool>? ControlHeld { get; set; }

    /// <summary>The input field that receives typing, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Gives <paramref name="field"/> the keyboard (null takes it away).</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    private void FocusOnPress(SceneObject? target)
    {
        var owner = UiEvents.FindHandler<InputField>(target);
        var field = owner?.GetComponent<InputField>();
        Focus(field != null && field.IsInteractable() ? field : null);
    }

    private void ProcessKeyboard(InputSnapshot snap)
    {
        var f = Focused;
        if (f == null) return;
        if (!f.IsActiveAndEnabled) { Focus(null); return; }
        f.ProcessKeys(snap, ClipboardRead, ControlHeld?.Invoke() ?? false);
    }
}
