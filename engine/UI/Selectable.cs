using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>Sprites a control shows in its states (null keeps the normal sprite).</summary>
public struct SpriteState
{
    public Sprite? HighlightedSprite;
    public Sprite? PressedSprite;
    public Sprite? SelectedSprite;
    public Sprite? DisabledSprite;
}

/// <summary>
/// Base of controls: an interactable flag (also switched off by canvas groups above), a target graphic tinted by
/// state (normal, highlighted, pressed, disabled) and optional state sprites.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Sprite? _normalSprite;
    private Sprite? _appliedSprite;
    private bool _normalCaptured;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted or swapped by state (usually the control's background image).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Sprites for the states; used when the target graphic is an image.</summary>
    public SpriteState SpriteState { get; set; }

    /// <summary>Shows the selected-state sprite (a chosen tab or item) while true.</summary>
    public bool IsSelected { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the control reacts now: interactable, enabled and allowed by its canvas groups.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void LateUpdate() => ApplyState();

    /// <summary>Tints and swaps the target graphic for the current state.</summary>
    public void ApplyState()
    {
        var g = TargetGraphic;
        if (g == null) return;
        bool on = IsInteractable();
        var tint = !on ? DisabledColor : IsPointerDown ? PressedColor : IsPointerInside ? HighlightedColor : IsSelected ? SelectedColor : NormalColor;
        g.StateTint = tint;
        if (g is Image img)
        {
            // A sprite set on the image from outside becomes the new normal sprite.
            if (!_normalCaptured || img.Sprite != _appliedSprite) { _normalSprite = img.Sprite; _normalCaptured = true; }
            var st = SpriteState;
            var want = (!on ? st.DisabledSprite : IsPointerDown ? st.PressedSprite : IsSelected ? st.SelectedSprite : IsPointerInside ? st.HighlightedSprite : null) ?? _normalSprite;
            img.Sprite = want;
            _appliedSprite = want;
        }
    }

    /// <summary>Takes a new normal sprite (setting the image's sprite directly does the same).</summary>
    public void SetNormalSprite(Sprite? s)
    {
        _normalSprite = s;
        _normalCaptured = true;
        if (TargetGraphic is Image img) { img.Sprite = s; _appliedSprite = s; }
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;
    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) IsPointerDown = true; }
    public virtual void OnPointerUp(PointerEventData e) => IsPointerDown = false;

    protected internal override void OnDisable() { IsPointerDown = false; IsPointerInside = false; }
}
