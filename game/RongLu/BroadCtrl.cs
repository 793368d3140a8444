using Engine.Physics;
using Engine.Scene;

namespace Game;

/// <summary>The four border boxes of a field. A module dragged past their outer edges (or into the top strip) is given back.</summary>
public class BroadCtrl : Component
{
    public static BroadCtrl? instance;

    public BoxCollider2D? top;
    public BoxCollider2D? bottom;
    public BoxCollider2D? left;
    public BoxCollider2D? right;

    static BroadCtrl() => Engine.Statics.Register(() => instance = null);

    protected override void OnEnable() => instance = this;

    /// <summary>Above the top edge of the top border.</summary>
    public bool IsOut(Transform t)
    {
        if (top == null) return false;
        var b = top.Bounds;
        return t.Position.Y > b.Center.Y + b.Extents.Y;
    }

    public bool IsInDelRange(Transform t)
    {
        if (top == null || bottom == null || left == null || right == null) return false;
        var p = t.Position;
        var tb = top.Bounds;
        var bb = bottom.Bounds;
        var lb = left.Bounds;
        var rb = right.Bounds;
        return p.Y > tb.Center.Y - tb.Extents.Y
            || p.Y < bb.Center.Y - bb.Extents.Y
            || p.X < lb.Center.X - lb.Extents.X
            || p.X > rb.Center.X + rb.Extents.X;
    }
}
