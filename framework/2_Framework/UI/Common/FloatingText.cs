using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Style;

namespace TavrixFrameworkV3;

/// <summary>
/// A floating-number template: each spawn takes a label from its pool, pops it in at the screen point of the
/// world position, lets it rise and fade, and gives it back. The template object itself stays hidden; the
/// labels live beside it.
/// </summary>
public class FloatingText : FloatingNumber
{
    public float fontSize = 60f;
    public Color color = UiPalette.Gold;
    public Color outline = new(0.35f, 0.18f, 0.02f, 1f);
    /// <summary>Reference pixels the text rises.</summary>
    public float rise = 140f;
    public float duration = 0.9f;
    public int prewarm = 8;
    /// <summary>Number format of integer spawns; plain digits when empty.</summary>
    public string numberFormat = "";

    private readonly Stack<Floater> _free = new();
    private int _made;

    public override void Prewarm()
    {
        for (var i = _made; i < prewarm; i++) _free.Push(Make());
    }

    public override void Spawn(Vector3 position, string text)
    {
        var f = _free.Count > 0 ? _free.Pop() : Make();
        var label = f.Label;
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.OutlineColor = outline;
        var t = label.Transform;
        t.Position = ToScreen(position);
        t.LocalScale = new Vector3(0.6f);
        label.SceneObject.SetActive(true);
        t.TweenScale(1f, 0.15f).SetEase(Ease.OutBack).SetId(f);
        t.TweenMoveY(t.Position.Y + rise * Scale(t), duration).SetEase(Ease.OutQuad).SetId(f).OnComplete(f.Done);
        label.TweenFade(0f, duration * 0.5f).SetDelay(duration * 0.5f).SetId(f);
    }

    public override void Spawn(Vector3 position, int number) =>
        Spawn(position, string.IsNullOrEmpty(numberFormat)
            ? number.ToString(CultureInfo.InvariantCulture)
            : number.ToString(numberFormat, CultureInfo.InvariantCulture));

    /// <summary>Labels currently waiting in the pool.</summary>
    public int FreeCount => _free.Count;

    // World points go through the main camera to window pixels, which is a screen canvas's own space.
    private static Vector3 ToScreen(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam == null) return world;
        var s = cam.WorldToScreenPoint(world);
        return new Vector3(s.X, s.Y, 0);
    }

    private static float Scale(Transform t) => t.Parent?.LossyScale.Y ?? 1f;

    private Floater Make()
    {
        _made++;
        var parent = Transform.Parent ?? Transform;
        var label = UiKit.Label(SceneObject.Name + "_Float", parent, "", fontSize, color, TextAnchor.MiddleCenter, new Vector2(600, fontSize * 1.6f));
        label.Wrap = false;
        label.SceneObject.SetActive(false);
        return new Floater(this, label);
    }

    private sealed class Floater
    {
        public readonly Label Label;
        public readonly Action Done;

        public Floater(FloatingText owner, Label label)
        {
            Label = label;
            Done = () =>
            {
                label.SceneObject.SetActive(false);
                owner._free.Push(this);
            };
        }
    }
}
