using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// Metrics read from a renderer's font, one character at a time, cached at a reference size. A font that adds
/// glyphs over a few frames may first answer with a stand-in width, so each character is measured again for
/// a while after it first appears; a change bumps <see cref="TextMetrics.Version"/> and labels lay out again.
/// </summary>
public sealed class RendererTextMeasurer : ITextMeasurer
{
    private const float ReferenceSize = 64f;
    private const int RecheckFrames = 45;
    private readonly IRenderer _renderer;
    private readonly Dictionary<char, float> _advances = new();
    private readonly Dictionary<char, string> _strings = new();
    private readonly List<(char Ch, int Until)> _fresh = new();
    private int _frame;

    public RendererTextMeasurer(IRenderer renderer) => _renderer = renderer;

    public float Advance(char ch, float fontSize)
    {
        if (!_advances.TryGetValue(ch, out var a))
        {
            a = Measure(ch);
            _advances[ch] = a;
            _fresh.Add((ch, _frame + RecheckFrames));
        }
        return a * fontSize;
    }

    public void Prepare(string text) => _renderer.PrepareText(text);

    private float Measure(char ch)
    {
        if (!_strings.TryGetValue(ch, out var s)) _strings[ch] = s = ch.ToString();
        Vector2 size = _renderer.MeasureText(s, ReferenceSize);
        return size.X / ReferenceSize;
    }

    /// <summary>Measures recently seen characters again; true when any width changed. Runs once per drawn frame.</summary>
    public bool Recheck()
    {
        _frame++;
        bool changed = false;
        for (int i = _fresh.Count - 1; i >= 0; i--)
        {
            var (ch, until) = _fresh[i];
            float a = Measure(ch);
            if (MathF.Abs(a - _advances[ch]) > 1e-4f) { _advances[ch] = a; changed = true; }
            if (_frame >= until) { _fresh[i] = _fresh[^1]; _fresh.RemoveAt(_fresh.Count - 1); }
        }
        return changed;
    }
}
