using Engine.Input;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters and pasted text (Ctrl+V) are appended up to
/// <see cref="CharacterLimit"/>, Backspace deletes, Enter submits and leaves the focus. The text shows in
/// <see cref="TextComponent"/>, the placeholder while empty.
/// </summary>
public class InputField : Selectable
{
    private string _text = "";

    /// <summary>The label showing the typed text; it shows it literally (tags the player types are not read).</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; if (value != null) { value.RichText = false; Refresh(); } }
    }
    private Label? _textComponent;
    public Label? Placeholder { get; set; }
    /// <summary>Maximum characters (0 for no limit).</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    /// <summary>Runs with the text when Enter is pressed.</summary>
    public UiEvent<string> OnSubmit { get; } = new();
    /// <summary>Runs with the text when the field loses the focus.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text { get => _text; set => SetText(value ?? "", true); }

    public void SetTextWithoutNotify(string v) => SetText(v ?? "", false);

    /// <summary>Takes the keyboard (as a click does).</summary>
    public void ActivateInputField() => UiSystem.Current.Focus(this);

    public void DeactivateInputField() { if (UiSystem.Current.Focused == this) UiSystem.Current.Focus(null); }

    private void SetText(string v, bool notify)
    {
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        bool changed = v != _text;
        _text = v;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = IsFocused ? _text + "|" : _text;
        if (Placeholder != null) Placeholder.SceneObject.SetActive(_text.Length == 0 && !IsFocused);
    }

    protected internal override void Start() => Refresh();

    internal void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        Refresh();
        if (!focused) OnEndEdit.Invoke(_text);
    }

    /// <summary>Applies one frame's keys and typed text; runs in the UI input step while focused.</summary>
    internal void ProcessKeys(InputSnapshot snap, Func<string?>? clipboard, bool controlHeld)
    {
        if (!IsInteractable()) return;
        var t = _text;
        if (snap.TypedText.Length > 0) t += Printable(snap.TypedText);
        bool ctrl = controlHeld || snap.GetKeyDown(KeyCode.LeftControl) || snap.GetKeyDown(KeyCode.RightControl);
        if (snap.GetKeyDown(KeyCode.V) && ctrl && clipboard != null) t += Printable(clipboard() ?? "");
        if (snap.GetKeyDown(KeyCode.Backspace) && t.Length > 0) t = t[..^1];
        if (t != _text) SetText(t, true);
        if (snap.GetKeyDown(KeyCode.Return) || snap.GetKeyDown(KeyCode.KeypadEnter))
        {
            OnSubmit.Invoke(_text);
            DeactivateInputField();
        }
    }

    private static string Printable(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (char.IsControl(s[i])) return StripControls(s);
        return s;
    }

    private static string StripControls(string s)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (var ch in s) if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }
}
