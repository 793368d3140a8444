using Engine.Rendering;
using Engine.Scene;

namespace App.Scenes.Title;

/// <summary>Breathes a text label's opacity (text and outline together) gently, as a waiting line does.</summary>
public sealed class Pulse : Component
{
    private TextLabel? _label;
    private float _textAlpha, _outlineAlpha;

    protected override void Start()
    {
        _label = GetComponent<TextLabel>();
        if (_label == null) return;
        _textAlpha = _label.Color.A;
        _outlineAlpha = _label.OutlineColor.A;
    }

    protected override void Update()
    {
        if (_label == null) return;
        float k = 0.9f + 0.1f * MathF.Sin((float)Clock.Time * 3f);
        _label.Color = _label.Color.WithAlpha(_textAlpha * k);
        _label.OutlineColor = _label.OutlineColor.WithAlpha(_outlineAlpha * k);
    }
}
