using Engine.Rendering;
using Engine.Scene;

namespace App.Scenes.Title;

/// <summary>Fades a text label in and out slowly, as a waiting line does.</summary>
public sealed class Pulse : Component
{
    private TextLabel? _label;

    protected override void Start() => _label = GetComponent<TextLabel>();

    protected override void Update()
    {
        if (_label == null) return;
        float a = 0.65f + 0.35f * MathF.Sin((float)Clock.Time * 3f);
        _label.Color = _label.Color.WithAlpha(a);
    }
}
