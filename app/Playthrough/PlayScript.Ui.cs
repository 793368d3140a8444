using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace App.Playthrough;

public abstract partial class PlayScript
{
    /// <summary>The active object named <paramref name="name"/> (below <paramref name="under"/> when given), or null.</summary>
    protected SceneObject? Active(string name, SceneObject? under = null)
    {
        if (under == null) return World.Find(name);
        if (!under.ActiveInHierarchy) return null;
        var t = under.Transform.FindDeep(name);
        return t != null && t.SceneObject.ActiveInHierarchy ? t.SceneObject : null;
    }

    /// <summary>Waits until the object named <paramref name="name"/> is shown and gives it.</summary>
    protected SceneObject WaitShown(string name, SceneObject? under = null, int budget = WaitBudget)
    {
        SceneObject? found = null;
        WaitUntil(name + " to show", () => (found = Active(name, under)) != null, budget);
        return found!;
    }

    /// <summary>Waits until the panel's object is gone or hidden.</summary>
    protected void WaitHidden(string name, int budget = WaitBudget) => WaitUntil(name + " to close", () => Active(name) == null, budget);

    /// <summary>The screen point (pixels, origin bottom left) of the middle of a UI rectangle.</summary>
    protected static Vector2 CentreOf(RectTransform rt)
    {
        var r = rt.Rect;
        var world = rt.TransformPoint(new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0));
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>();
        if (canvas != null && canvas.RenderMode == RenderMode.WorldSpace && (canvas.WorldCamera ?? Camera.Main) is { } cam)
            return cam.WorldToScreenPoint(world).XY();
        return world.XY();
    }

    /// <summary>
    /// Waits until the button named <paramref name="name"/> can be pressed where it is drawn (shown, usable, and the
    /// topmost thing under its middle), then taps it there. A button covered by something else is never tapped.
    /// </summary>
    protected void TapButton(string name, SceneObject? under = null, int budget = WaitBudget) => Tap(WaitTappable(name, under, budget));

    /// <summary>
    /// Waits until the button named <paramref name="button"/> can be tapped, lets the screen settle for
    /// <paramref name="settle"/> frames and writes it as the screen <paramref name="shot"/>; gives the button's point.
    /// </summary>
    protected Vector2 ShotWhenTappable(string shot, string button, SceneObject? under = null, int settle = 20)
    {
        var at = WaitTappable(button, under);
        Frames(settle);
        Shot(shot);
        return at;
    }

    /// <summary>Waits until the object named <paramref name="name"/> can be tapped where it is drawn; gives that point.</summary>
    protected Vector2 WaitTappable(string name, SceneObject? under = null, int budget = WaitBudget)
    {
        Doing = "waiting for " + name + " to be tappable";
        Vector2 point = default;
        for (int i = 0; ; i++)
        {
            var o = Active(name, under);
            string seen;
            if (o == null) seen = "not shown";
            else if (o.GetComponent<Selectable>() is { Interactable: false }) seen = "not usable";
            else
            {
                point = CentreOf((RectTransform)o.Transform);
                var top = UiSystem.Current.Raycaster.Raycast(point);
                if (top != null && top.SceneObject.Transform.IsChildOf(o.Transform)) break;
                seen = "covered by " + (top == null ? "nothing that takes taps" : PathOf(top.SceneObject));
            }
            if (i >= budget) Fail($"waited {budget} frames for {name} to be tappable; it is {seen}");
            Frame();
        }
        return point;
    }

    /// <summary>Taps the middle of <paramref name="o"/> once nothing else covers it there.</summary>
    protected void TapObject(SceneObject o, int budget = WaitBudget)
    {
        for (int i = 0; ; i++)
        {
            var point = CentreOf((RectTransform)o.Transform);
            var top = UiSystem.Current.Raycaster.Raycast(point);
            if (top != null && top.SceneObject.Transform.IsChildOf(o.Transform)) { Tap(point); return; }
            if (i >= budget) Fail($"{PathOf(o)} is covered by " + (top == null ? "nothing that takes taps" : PathOf(top.SceneObject)));
            Frame();
        }
    }

    /// <summary>A tap with the left mouse button: down in one frame, up in the next, as a quick click is.</summary>
    protected void Tap(Vector2 screen)
    {
        Input.MoveTo(screen).Press();
        Frame();
        Input.Release();
        Frame();
    }

    /// <summary>The object's path from its root, for messages.</summary>
    protected static string PathOf(SceneObject o)
    {
        var path = o.Name;
        for (var t = o.Transform.Parent; t != null; t = t.Parent) path = t.Name + "/" + path;
        return path;
    }

    /// <summary>The screen size in pixels.</summary>
    protected static Vector2 ScreenSize => new(Screen.Width, Screen.Height);
}
