using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Timing;
using Engine.UI.Events;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Turns one frame's pointer state into UI events.</summary>
    public void ProcessPointer(InputSnapshot snap, IClock? clock = null)
    {
        var p = Pointer;
        var pos = snap.PointerPosition;
        p.Delta = snap.PointerDelta;
        p.Position = pos;
        var hit = Raycaster.Raycast(pos);
        _hit = hit; _hitPosition = pos; _hitFrame = Time.Clock.FrameCount; _hitValid = true;
        var target = hit?.SceneObject;
        p.PointerCurrentRaycast = target;
        UpdateHover(target);

        if (snap.GetMouseButtonDown(0)) Press(target);
        if (p.IsPressed && snap.GetMouseButton(0)) DragStep();
        if (snap.GetMouseButtonUp(0) && p.IsPressed) Release(target);

        if (snap.MouseWheel != 0 && target != null)
        {
            p.ScrollDelta = snap.MouseWheel;
            UiEvents.Execute<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(target), p, static (h, e) => h.OnScroll(e));
        }
    }

    private void UpdateHover(SceneObject? target)
    {
        var p = Pointer;
        var old = p.PointerEnter;
        if (old == target) return;
        // Exit every object of the old chain that is not above the new target, then enter the new chain.
        for (var t = old?.Transform; t != null; t = t.Parent)
        {
            if (target != null && target.Transform.IsChildOf(t)) break;
            UiEvents.ExecuteOn<IPointerExitHandler>(t.SceneObject, p, static (h, e) => h.OnPointerExit(e));
        }
        p.PointerEnter = target;
        for (var t = target?.Transform; t != null; t = t.Parent)
        {
            if (old != null && old.Transform.IsChildOf(t)) break;
            UiEvents.ExecuteOn<IPointerEnterHandler>(t.SceneObject, p, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private void Press(SceneObject? target)
    {
        var p = Pointer;
        p.IsPressed = true;
        p.Used = false;
        p.PressPosition = p.Position;
        p.RawPointerPress = target;
        p.EligibleForClick = true;
        p.Dragging = false;
        FocusOnPress(target);
        if (target == null) { p.PointerPress = null; p.PointerDrag = null; return; }
        var press = UiEvents.FindHandler<IPointerDownHandler>(target);
        if (press != null) UiEvents.Execute<IPointerDownHandler>(press, p, static (h, e) => h.OnPointerDown(e));
        else press = UiEvents.FindHandler<IPointerClickHandler>(target);
        p.PointerPress = press;
        p.PointerDrag = UiEvents.FindHandler<IDragHandler>(target);
        if (p.PointerDrag != null)
            UiEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void DragStep()
    {
        var p = Pointer;
        if (p.PointerDrag == null) return;
        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            UiEvents.Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, e) => h.OnBeginDrag(e));
            p.Dragging = true;
            if (p.PointerPress != null && p.PointerPress != p.PointerDrag)
            {
                UiEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e));
                p.PointerPress = null;
            }
            p.EligibleForClick = false;
        }
        if (p.Dragging && p.Delta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(p.PointerDrag, p, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? target)
    {
        var p = Pointer;
        p.IsPressed = false;
        var press = p.PointerPress;
        if (press != null)
        {
            UiEvents.Execute<IPointerUpHandler>(press, p, static (h, e) => h.OnPointerUp(e));
            var clickHandler = target == null ? null : UiEvents.FindHandler<IPointerClickHandler>(target);
            if (p.EligibleForClick && clickHandler == press)
                UiEvents.Execute<IPointerClickHandler>(press, p, static (h, e) => h.OnPointerClick(e));
        }
        if (p.Dragging && p.PointerDrag != null)
            UiEvents.Execute<IEndDragHandler>(p.PointerDrag, p, static (h, e) => h.OnEndDrag(e));
        p.Dragging = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }
}
