/*
 * Measures the children and places them one after another along the axis that IsVertical selects.
 * Measure fills _sizes and returns the total extent, which PreferredSize reports with padding and
 * SetLayout uses to align the whole line. SetLayout then walks the same list, advancing by each
 * child's measured size plus spacing, while the cross axis is stretched or aligned for each child
 * separately.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>Lines the children up along one axis with a spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    public float Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; MarkLayoutChanged(); } }
    /// <summary>Set the children's width (height) to the group's inner width (height) across the axis.</summary>
    private bool _childControlWidth;
    /// <summary>
    /// In a horizontal group this instead makes Measure read label text for the widths, through
    /// ControlsAlongAxis.
    /// </summary>
    public bool ChildControlWidth { get => _childControlWidth; set { if (_childControlWidth == value) return; _childControlWidth = value; MarkLayoutChanged(); } }
    private bool _childControlHeight;
    public bool ChildControlHeight { get => _childControlHeight; set { if (_childControlHeight == value) return; _childControlHeight = value; MarkLayoutChanged(); } }
    /// <summary>Stretch the children across the whole cross axis.</summary>
    private bool _childForceExpandWidth;
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { if (_childForceExpandWidth == value) return; _childForceExpandWidth = value; MarkLayoutChanged(); } }
    private bool _childForceExpandHeight;
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { if (_childForceExpandHeight == value) return; _childForceExpandHeight = value; MarkLayoutChanged(); } }
    private bool _reverseArrangement;
    public bool ReverseArrangement { get => _reverseArrangement; set { if (_reverseArrangement == value) return; _reverseArrangement = value; MarkLayoutChanged(); } }
    protected abstract bool IsVertical { get; }

    // Sizes along the axis come from the children's preferred sizes (labels measure their text).
    private bool ControlsAlongAxis => IsVertical ? ChildControlHeight : ChildControlWidth;

    /// <summary>
    /// Index i belongs to child i of the list last measured; the list is reused between layouts to
    /// avoid allocating.
    /// </summary>
    private readonly List<Vector2> _sizes = new();

    public override Vector2 PreferredSize() => Measure(LayoutChildren) + new Vector2(Padding.Horizontal, Padding.Vertical);

    // The children's preferred sizes into _sizes, and the size of them all lined up (without padding).
    private Vector2 Measure(List<RectTransform> kids)
    {
        _sizes.Clear();
        float along = 0, across = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var s = PreferredOf(kids[i], ControlsAlongAxis);
            _sizes.Add(s);
            float a = IsVertical ? s.Y : s.X, c = IsVertical ? s.X : s.Y;
            // The gap is added before every child but the first, so heights 20 and 30 with spacing
            // 5 make 55.
            along += a + (i > 0 ? Spacing : 0);
            if (c > across) across = c;
        }
        return IsVertical ? new Vector2(across, along) : new Vector2(along, across);
    }

    public override void SetLayout()
    {
        var kids = LayoutChildren;
        var pad = Padding;
        var inner = RectTransform.Rect.Size - new Vector2(pad.Horizontal, pad.Vertical);
        // Measure has to run before the loop, which reads _sizes. Content larger than the inner
        // area gives a negative offset when centred, so it overflows both ends equally.
        var off = AlignmentOffset(Measure(kids), inner);
        float pos = 0;
        int n = kids.Count;
        for (int k = 0; k < n; k++)
        {
            // Reversal changes only the visiting order; the child and its size share one index, so
            // they stay paired.
            int index = ReverseArrangement ? n - 1 - k : k;
            var child = kids[index];
            var s = _sizes[index];
            if (IsVertical)
            {
                // Either flag gives the child the full inner width and leaves nothing to align.
                // Otherwise it keeps its measured width and is aligned by itself, so children of
                // different widths can be centred individually.
                float w = ChildControlWidth || ChildForceExpandWidth ? inner.X : s.X;
                float x = ChildControlWidth || ChildForceExpandWidth ? 0 : AlignmentOffset(new Vector2(w, 0), inner).X;
                Place(child, pad.Left + x, pad.Top + off.Y + pos, w, s.Y);
                pos += s.Y + Spacing;
            }
            else
            {
                float h = ChildControlHeight || ChildForceExpandHeight ? inner.Y : s.Y;
                float y = ChildControlHeight || ChildForceExpandHeight ? 0 : AlignmentOffset(new Vector2(0, h), inner).Y;
                Place(child, pad.Left + off.X + pos, pad.Top + y, s.X, h);
                pos += s.X + Spacing;
            }
        }
    }
}
