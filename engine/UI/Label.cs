using System.Numerics;
using Engine.Rendering;
using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A text label: plain or rich text (<c>color</c>, <c>size</c>, <c>link</c>, <c>b</c>, <c>i</c> tags), Chinese
/// and other scripts through the renderer's font, wrapping, alignment, and automatic sizing that shrinks the
/// font from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until the text fits. Works on screen and
/// world-space canvases.
/// </summary>
public partial class Label : Graphic
{
    private string _text = "";
    private float _fontSize = 32;
    private bool _rich = true;
    private readonly RichText _parsed = new();
    private readonly TextLayout _layout = new();
    private bool _parseDirty = true;
    private float _builtWidth = -1, _builtHeight = -1, _builtScale = -1;
    private int _builtMetrics = -1;
    private bool _layoutDirty = true;

    public Label() => RaycastTarget = false;

    /// <summary>The font asset the label was given, or null for the renderer's face.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>The text, with tags when <see cref="RichText"/> is on.</summary>
    public string Text { get => _text; set { value ??= ""; if (_text != value) { _text = value; TextMetrics.Prepare(value); _parseDirty = true; MarkLayoutChanged(); } } }

    /// <summary>Font size in reference units (the largest size when automatic sizing is on).</summary>
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; _parseDirty = true; MarkLayoutChanged(); } } }

    /// <summary>Whether tags are read (off shows them literally).</summary>
    public bool RichText { get => _rich; set { if (_rich != value) { _rich = value; _parseDirty = true; MarkLayoutChanged(); } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break lines to stay inside the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; _layoutDirty = true; MarkLayoutChanged(); } } }
    private bool _wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; _layoutDirty = true; MarkLayoutChanged(); } } }
    private float _lineSpacing = 1.2f;

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set { if (_autoSize != value) { _autoSize = value; _layoutDirty = true; MarkLayoutChanged(); } } }
    private bool _autoSize;

    public float MinFontSize { get => _minFontSize; set { if (_minFontSize != value) { _minFontSize = value; _layoutDirty = true; MarkLayoutChanged(); } } }
    private float _minFontSize = 10;

    /// <summary>An outline around the glyphs (clear for none), for text on busy or bright backgrounds.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>A soft drop shadow under the glyphs (clear for none).</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The font size used after automatic sizing.</summary>
    public float ResolvedFontSize { get { EnsureLayout(); return _fontSize * _builtScale; } }

    /// <summary>The text without tags.</summary>
    public string PlainText { get { EnsureParsed(); return _parsed.Plain; } }

    /// <summary>The parsed runs and links.</summary>
    public RichText Parsed { get { EnsureParsed(); return _parsed; } }

    /// <summary>The current lines and segments.</summary>
    public TextLayout Layout { get { EnsureLayout(); return _layout; } }

    /// <summary>Width of the text on one line per paragraph (no wrapping), at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            if (_prefWidthStamp != _parseStamp || _prefWidthMetrics != TextMetrics.Version || _prefSpacing != _lineSpacing)
            {
                _scratch.Build(_parsed, _fontSize, 1, false, 0, _lineSpacing, TextMetrics.Measurer, false);
                _prefWidth = _scratch.Width;
                _prefWidthStamp = _parseStamp; _prefWidthMetrics = TextMetrics.Version; _prefSpacing = _lineSpacing;
            }
            return _prefWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            float width = RectTransform.Rect.Width;
            if (_prefHeightStamp != _parseStamp || _prefHeightMetrics != TextMetrics.Version || _prefHeightWidth != width
                || _prefHeightWrap != _wrap || _prefHeightSpacing != _lineSpacing)
            {
                _scratch.Build(_parsed, _fontSize, 1, _wrap, width, _lineSpacing, TextMetrics.Measurer, false);
                _prefHeight = _scratch.Height;
                _prefHeightStamp = _parseStamp; _prefHeightMetrics = TextMetrics.Version; _prefHeightWidth = width;
                _prefHeightWrap = _wrap; _prefHeightSpacing = _lineSpacing;
            }
            return _prefHeight;
        }
    }

    private readonly TextLayout _scratch = new();
    private int _parseStamp;
    private float _prefWidth, _prefHeight, _prefHeightWidth, _prefSpacing, _prefHeightSpacing;
    private int _prefWidthStamp = -1, _prefWidthMetrics = -1, _prefHeightStamp = -1, _prefHeightMetrics = -1;
    private bool _prefHeightWrap;

    private void EnsureParsed()
    {
        if (!_parseDirty) return;
        _parsed.Parse(_text, Color.White, _fontSize, _rich);
        _parseDirty = false;
        _parseStamp++;
        _layoutDirty = true;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var size = RectTransform.Rect.Size;
        if (!_layoutDirty && size.X == _builtWidth && size.Y == _builtHeight && _builtMetrics == TextMetrics.Version) return;
        var m = TextMetrics.Measurer;
        float scale = 1;
        _layout.Build(_parsed, _fontSize, 1, _wrap, size.X, _lineSpacing, m);
        if (_autoSize && _fontSize > 0)
        {
            float min = MathF.Min(_minFontSize, _fontSize);
            for (float s = _fontSize - 1; s >= min - 0.001f && !Fits(size); s -= 1)
            {
                scale = s / _fontSize;
                _layout.Build(_parsed, _fontSize, scale, _wrap, size.X, _lineSpacing, m);
            }
        }
        _builtScale = scale;
        _builtWidth = size.X; _builtHeight = size.Y;
        _builtMetrics = TextMetrics.Version;
        _layoutDirty = false;
    }

    private bool Fits(Vector2 size) => _layout.Height <= size.Y + 0.01f && (_wrap || _layout.Width <= size.X + 0.01f);
}
