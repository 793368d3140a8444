using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Text;

namespace Game;

/// <summary>
/// Keeps a wrapped message from stranding a word or two on its last line: when the text or the room changes
/// and the last line is shorter than <see cref="minLastLine"/> of the width, the label is narrowed (centred)
/// to the least width that still takes the same number of lines, so the lines come out about even.
/// </summary>
public sealed class UIBalancedLines : Component
{
    public float minLastLine = 0.4f;
    private Label _label = null!;
    private RectTransform _rt = null!;
    private Vector2 _baseMin, _baseMax;
    private string? _text;
    private float _room = -1;
    private int _metrics = -1;
    private readonly TextLayout _trial = new();

    protected override void Awake()
    {
        _label = SceneObject.GetComponent<Label>() ?? throw new InvalidOperationException(nameof(UIBalancedLines) + " needs a label on " + SceneObject.Name);
        _rt = _label.RectTransform;
        _baseMin = _rt.OffsetMin;
        _baseMax = _rt.OffsetMax;
    }

    protected override void LateUpdate()
    {
        var parent = _rt.Parent as RectTransform;
        var room = parent?.Rect.Width ?? 0;
        if (ReferenceEquals(_label.Text, _text) && room == _room && TextMetrics.Version == _metrics) return;
        _text = _label.Text;
        _room = room;
        Balance();
        _metrics = TextMetrics.Version;
    }

    /// <summary>Widens the label back to its room, then narrows it when its last line would stand nearly alone.</summary>
    public void Balance()
    {
        _rt.OffsetMin = _baseMin;
        _rt.OffsetMax = _baseMax;
        if (!TextMetrics.IsSet || !_label.Wrap) return;
        var full = _rt.Rect.Width;
        var layout = _label.Layout;
        var lines = layout.Lines.Count;
        if (lines < 2 || full <= 0 || layout.Lines[lines - 1].Width >= minLastLine * full) return;
        var scale = _label.ResolvedFontSize / MathF.Max(1e-3f, _label.FontSize);
        float lo = full / lines, hi = full;
        for (var i = 0; i < 14; i++)
        {
            var mid = (lo + hi) / 2;
            _trial.Build(_label.Parsed, _label.FontSize, scale, true, mid, _label.LineSpacing, TextMetrics.Measurer, false);
            if (_trial.Lines.Count > lines) lo = mid; else hi = mid;
        }
        var inset = MathF.Max(0, (full - hi - 2) / 2);
        _rt.OffsetMin = _baseMin + new Vector2(inset, 0);
        _rt.OffsetMax = _baseMax - new Vector2(inset, 0);
    }
}
