/*
 * Draws the mask around the hole and decides which touches it catches. Both work from the hole
 * corners that _RefreshView keeps in the mask's local space. For a UI target the filter lets
 * touches through to the real button; for a world target the mask catches them, and Check3DTap,
 * called from Update, tests each release through Try3DTap, which advances the tour on a hit.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI.Drawing;
using TavrixFrameworkV3;

namespace Guide;

// Drawing the frame around the hole, the touch filter and the tap on a world target.
public partial class TavrixGuide
{
    protected override void Draw(UiDrawContext ctx, float alpha)
    {
        var tint = Tinted(alpha);
        if (tint.A <= 0.001f) return;
        var rt = RectTransform;
        var r = rt.Rect;
        if (!HasHole)
        {
            ctx.FillLocal(rt, r, tint);
            return;
        }
        // Cuts the hole to the mask's own rectangle, so a target partly off screen gives no strip
        // beyond the edge.
        float x0 = MathF.Max(r.XMin, _targetMin.X), x1 = MathF.Min(r.XMax, _targetMax.X);
        float y0 = MathF.Max(r.YMin, _targetMin.Y), y1 = MathF.Min(r.YMax, _targetMax.Y);
        // Top and bottom strips take the full width, left and right only the hole's height, so the
        // translucent strips never overlap and darken twice. For a mask of -100 to 100 and a hole
        // with y from -10 to 40, the top covers 40 to 100, the bottom -100 to -10 and the sides
        // -10 to 40.
        ctx.FillLocal(rt, Rect.FromMinMax(new Vector2(r.XMin, y1), new Vector2(r.XMax, r.YMax)), tint);
        ctx.FillLocal(rt, Rect.FromMinMax(new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, y0)), tint);
        ctx.FillLocal(rt, Rect.FromMinMax(new Vector2(r.XMin, y0), new Vector2(x0, y1)), tint);
        ctx.FillLocal(rt, Rect.FromMinMax(new Vector2(x1, y0), new Vector2(r.XMax, y1)), tint);
        var hole = ctx.TargetRect(rt, Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)));
        ctx.Renderer.StrokeRoundedRect(hole, 12f, 5f, frameColor.WithAlpha(frameColor.A * alpha));
    }

    /// <summary>Without a UI target every touch is caught; with one, only those outside its rectangle.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, object? eventCamera)
    {
        if (_target == null || _target.SceneObject.IsDestroyed) return true;
        // False lets the touch fall through to what lies behind, here the target.
        return !_target.WorldBounds().ContainsWithEdges(screenPoint);
    }

    private void Check3DTap()
    {
        var input = GameInput.Current;
        if (input.GetMouseButtonUp(0)) Try3DTap(input.PointerPosition);
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended) Try3DTap(input.GetTouch(0).Position);
    }

    /// <summary>Counts a tap at a screen point when it lies in the hole and hits the marked world target.</summary>
    public bool Try3DTap(Vector2 screen)
    {
        if (_target3D == null || !HasHole) return false;
        // The hole is kept in local units, so the screen point is converted before comparing.
        var local = ScreenToLocal(new Vector3(screen, 0));
        if (local.X < _targetMin.X || local.X > _targetMax.X || local.Y < _targetMin.Y || local.Y > _targetMax.Y) return false;
        var cam = Camera.Main;
        if (cam == null) return false;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Engine.Physics.Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        // The collider must sit on the target object itself; one on a child does not count.
        if (hit == null || hit.SceneObject != _target3D) return false;
        var marker = _target3D.GetComponent<Obj3DGuideResponse>();
        // SendGuideMsg adds this marker when it shows a world-target step, so a target without it
        // is not waiting for a tap.
        if (marker == null) return false;
        LogUtils.Log(TAG, "引导中的3D目标已响应");
        var bus = EventBus.instance;
        if (bus != null)
        {
            var m = bus.GetNewMsg(Evts.Click3DInGuide, (object)screen);
            m.data = _target3D;
            bus.broadcast(m, EventBus.DefaultTopic);
        }
        Engine.Scene.SceneObject.Destroy(marker);
        ToNextGuide();
        return true;
    }
}
