using System.Numerics;

namespace Engine.Rendering;

/// <summary>Horizontal placement of a text around its anchor.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>
/// One line of text placed in the world. <see cref="FontSize"/> is in reference pixels (100 per world unit)
/// at scale 1; the text is centred vertically on the transform and aligned horizontally by <see cref="Align"/>.
/// </summary>
public sealed class TextLabel : Renderer
{
    private string _text = "";

    public string Text { get => _text; set => _text = value ?? ""; }
    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>An optional outline drawn behind the text (alpha 0 for none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    private float WorldFontSize => FontSize / 100f * MathF.Abs(Transform.LossyScale.Y);

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            float h = WorldFontSize, w = h * 0.75f * _text.Length;
            float x = Align switch { TextAlign.Left => p.X, TextAlign.Right => p.X - w, _ => p.X - w / 2 };
            return new Rect(x, p.Y - h / 2, w, h);
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        if (_text.Length == 0 || Color.A <= 0) return;
        float size = WorldFontSize * camera.PixelsPerUnit;
        if (size < 1f) return;
        var anchor = camera.WorldToTarget(Transform.Position);
        var measured = renderer.MeasureText(_text, size);
        float x = Align switch { TextAlign.Left => anchor.X, TextAlign.Right => anchor.X - measured.X, _ => anchor.X - measured.X / 2 };
        var pos = new Vector2(x, anchor.Y - size / 2);
        if (OutlineColor.A > 0) renderer.DrawTextLayered(_text, pos, size, Color, new TextLayers(OutlineColor, MathF.Max(1f, size / 18f), true, Color.Clear, 0, 0));
        else renderer.DrawText(_text, pos, size, Color);
    }
}
