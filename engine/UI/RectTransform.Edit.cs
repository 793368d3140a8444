using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>An axis of a rectangle.</summary>
public enum Axis { Horizontal = 0, Vertical = 1 }

/// <summary>An edge of the parent rectangle.</summary>
public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

public partial class RectTransform
{
    /// <summary>The rectangle's current width and height.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets the width or height, keeping the anchors and the pivot's place.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var sd = _sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        SizeDelta = sd;
    }

    /// <summary>Sets width and height, keeping the anchors and the pivot's place.</summary>
    public void SetSize(Vector2 size)
    {
        var span = ParentRect().Size * (_anchorMax - _anchorMin);
        SizeDelta = size - span;
    }

    /// <summary>Anchors the rectangle to one edge of the parent at <paramref name="inset"/> from it with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1 : 0;
        var aMin = _anchorMin; var aMax = _anchorMax;
        if (axis == 0) { aMin.X = anchor; aMax.X = anchor; } else { aMin.Y = anchor; aMax.Y = anchor; }
        var anchored = AnchoredPosition;
        _anchorMin = aMin; _anchorMax = aMax;
        var sd = _sizeDelta;
        float pivot = axis == 0 ? _pivot.X : _pivot.Y;
        float pos = end ? -inset - size * (1 - pivot) : inset + size * pivot;
        if (axis == 0) { sd.X = size; anchored.X = pos; } else { sd.Y = size; anchored.Y = pos; }
        _sizeDelta = sd;
        AnchoredPosition = anchored;
        RecalculateRect();
    }

    public override void CopyLocalLayout(Engine.Scene.Transform source)
    {
        if (source is not RectTransform r) { base.CopyLocalLayout(source); return; }
        _anchorMin = r._anchorMin;
        _anchorMax = r._anchorMax;
        _pivot = r._pivot;
        _sizeDelta = r._sizeDelta;
        RecalculateRect();
        AnchoredPosition = r.AnchoredPosition;
        LocalPosition = new Vector3(LocalPosition.X, LocalPosition.Y, r.LocalPosition.Z);
        LocalRotation = r.LocalRotation;
        LocalScale = r.LocalScale;
    }

    /// <summary>Fills four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Fills four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The four world corners as a new array (bottom-left, top-left, top-right, bottom-right).</summary>
    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public Rect WorldBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
