using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>Metrics read from a renderer's font, one character at a time, cached at a reference size.</summary>
public sealed class RendererTextMeasurer : ITextMeasurer
{
    private const float ReferenceSize = 64f;
    private readonly IRenderer _renderer;
    private readonly Dictionary<char, float> _advances = new();

    public RendererTextMeasurer(IRenderer renderer) => _renderer = renderer;

    public float Advance(char ch, float fontSize)
    {
        if (!_advances.TryGetValue(ch, out var a))
        {
            Vector2 size = _renderer.MeasureText(ch.ToString(), ReferenceSize);
            a = size.X / ReferenceSize;
            _advances[ch] = a;
        }
        return a * fontSize;
    }
}
