using System.Numerics;
using Engine.Scene;

namespace Engine.UI.Layout;

/// <summary>
/// Places the active children of its object (those not marked <see cref="LayoutElement.IgnoreLayout"/>).
/// Runs in the UI system's layout step, parents before children.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    private RectOffset _padding;

    public RectOffset Padding { get => _padding; set { if (Equals(_padding, value)) return; _padding = value; MarkLayoutChanged(); } }
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    public TextAnchor ChildAlignment { get => _childAlignment; set { if (_childAlignment == value) return; _childAlignment = value; MarkLayoutChanged(); } }
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children taking part, in order (refreshed by each layout).</summary>
    protected List<RectTransform> LayoutChildren
    {
        get
        {
            _children.Clear();
            var ch = Transform.Children;
            for (int i = 0; i < ch.Count; i++)
            {
                if (ch[i] is not RectTransform rt || !rt.SceneObject.ActiveSelf) continue;
                var le = rt.SceneObject.GetComponent<LayoutElement>();
                if (le != null && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
                _children.Add(rt);
            }
            return _children;
        }
    }

    /// <summary>Places the children inside the current rectangle.</summary>
    public abstract void SetLayout();

    /// <summary>Size the children need with padding (for content size fitters).</summary>
    public abstract Vector2 PreferredSize();

    /// <summary>Puts a child with its top-left corner at (x, y) below the top-left of the padded area, sized w x h.</summary>
    protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + w * p.X, -y - h * (1 - p.Y));
    }

    /// <summary>Shift of content of <paramref name="size"/> inside <paramref name="space"/> by the child alignment.</summary>
    protected Vector2 AlignmentOffset(Vector2 size, Vector2 space)
    {
        int col = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        return new Vector2((space.X - size.X) * col * 0.5f, (space.Y - size.Y) * row * 0.5f);
    }

    /// <summary>Preferred width and height of a child: a layout element's values, a nested group, a label's text
    /// (when <paramref name="readLabels"/> or the label sizes itself with a fitter), or its current size.</summary>
    public static Vector2 PreferredOf(RectTransform rt, bool readLabels = false)
    {
        var o = rt.SceneObject;
        var size = rt.Rect.Size;
        var le = o.GetComponent<LayoutElement>();
        var group = o.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled) size = group.PreferredSize();
        else if (o.GetComponent<Label>() is { } label && (readLabels || o.GetComponent<ContentSizeFitter>() != null))
            size = new Vector2(label.PreferredWidth, label.PreferredHeight);
        if (le != null && le.IsActiveAndEnabled)
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }
}
