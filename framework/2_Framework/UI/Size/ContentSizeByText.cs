/*
 * Polls the label's preferred size each frame and copies it to the rectangle when it changes, on
 * the axes sizeMode permits.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Keeps its rectangle the preferred size of the first label below it.</summary>
public class ContentSizeByText : Component
{
    public Label? text;
    public RectTransform? rectTransform;
    public SizeMode sizeMode = SizeMode.Both;
    public Vector2 lastTextSize;

    protected override void OnEnable() => Find();

    protected override void Start() => Find();

    private void Find()
    {
        // Inactive labels are searched too, and a label already assigned is kept.
        text ??= GetComponentInChildren<Label>(true);
        rectTransform ??= Transform as RectTransform;
    }

    protected override void Update() => UpdateSize();

    public void UpdateSize()
    {
        if (text == null || rectTransform == null) return;
        var size = new Vector2(text.PreferredWidth, text.PreferredHeight);
        // Compares against the last text size, not the rectangle, so a resize made elsewhere stays
        // until the text's size changes. The limit is on the squared length, about 0.00001 units.
        if ((size - lastTextSize).LengthSquared() < 1e-10f) return;
        lastTextSize = size;
        if (sizeMode != SizeMode.HeightOnly) rectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        if (sizeMode != SizeMode.WidthOnly) rectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }
}
