namespace Engine.UI.Text;

/// <summary>A piece of one line drawn in one style.</summary>
public struct TextSegment
{
    /// <summary>The characters of the piece (made when the layout is built).</summary>
    public string Text;
    /// <summary>Index of the run in <see cref="RichText.Runs"/>.</summary>
    public int Run;
    public int Line;
    /// <summary>Left edge from the line's start.</summary>
    public float X;
    public float Width;
    /// <summary>Font size after automatic sizing.</summary>
    public float FontSize;
}

/// <summary>One laid-out line.</summary>
public struct TextLine
{
    /// <summary>Top edge measured down from the top of the text block.</summary>
    public float Top;
    public float Width;
    public float Height;
}

/// <summary>
/// Breaks parsed rich text into lines (at "\n", and when wrapping at spaces or around CJK characters; where a
/// break that fits allows it, no line starts with a closing mark or ends with an opening one; a surrogate pair is
/// never split) and into styled segments with their widths.
/// </summary>
public sealed class TextLayout
{
    private readonly List<float> _advance = new();
    private readonly List<int> _runOf = new();

    public List<TextLine> Lines { get; } = new();
    public List<TextSegment> Segments { get; } = new();

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Lays <paramref name="text"/> out; sizes are multiplied by <paramref name="scale"/>; with
    /// <paramref name="wrap"/> lines break to stay within <paramref name="maxWidth"/>; without <paramref name="makeStrings"/>
    /// only sizes are computed (segment texts stay empty).</summary>
    public void Build(RichText text, float baseSize, float scale, bool wrap, float maxWidth, float lineSpacing, ITextMeasurer measurer, bool makeStrings = true)
    {
        _makeStrings = makeStrings;
        Lines.Clear(); Segments.Clear(); _advance.Clear(); _runOf.Clear(); _sizes.Clear();
        Width = Height = 0;
        var plain = text.Plain;
        var runs = text.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            for (int k = 0; k < run.Length; k++)
            {
                _advance.Add(measurer.Advance(plain[run.Start + k], run.FontSize * scale));
                _sizes.Add(run.FontSize * scale);
                _runOf.Add(r);
            }
        }
        int n = plain.Length, lineStart = 0;
        float x = 0;
        int i = 0;
        while (i < n)
        {
            char ch = plain[i];
            if (ch == '\n')
            {
                AddLine(text, lineStart, i, baseSize * scale, lineSpacing);
                lineStart = i + 1; x = 0; i++;
                continue;
            }
            float adv = _advance[i];
            if (wrap && i > lineStart && x + adv > maxWidth + 0.01f && ch != ' ')
            {
                int p = i;
                while (p > lineStart && !CanBreakBefore(plain, p)) p--;
                if (p == lineStart) p = ForcedBreak(plain, i);
                if (p > lineStart)
                {
                    AddLine(text, lineStart, p, baseSize * scale, lineSpacing);
                    while (p < n && plain[p] == ' ') p++;
                    lineStart = p; i = p; x = 0;
                    continue;
                }
            }
            x += adv;
            i++;
        }
        AddLine(text, lineStart, n, baseSize * scale, lineSpacing);
    }

    private void AddLine(RichText text, int start, int end, float emptySize, float lineSpacing)
    {
        var plain = text.Plain;
        int trimmed = end;
        while (trimmed > start && plain[trimmed - 1] == ' ') trimmed--;
        int line = Lines.Count;
        float x = 0, maxSize = 0;
        int segStart = start;
        for (int i = start + 1; i <= trimmed; i++)
        {
            if (i < trimmed && _runOf[i] == _runOf[segStart]) continue;
            float w = 0;
            for (int k = segStart; k < i; k++) w += _advance[k];
            float size = _sizes[segStart];
            Segments.Add(new TextSegment { Text = _makeStrings ? plain.Substring(segStart, i - segStart) : "", Run = _runOf[segStart], Line = line, X = x, Width = w, FontSize = size });
            x += w;
            if (size > maxSize) maxSize = size;
            segStart = i;
        }
        float h = (maxSize > 0 ? maxSize : emptySize) * lineSpacing;
        Lines.Add(new TextLine { Top = Height, Width = x, Height = h });
        Height += h;
        if (x > Width) Width = x;
    }

    private readonly List<float> _sizes = new();
    private bool _makeStrings;

    private static bool CanBreakBefore(string s, int p)
    {
        char c = s[p], prev = s[p - 1];
        if (char.IsSurrogatePair(prev, c)) return false;
        if (!(prev == ' ' || IsWide(c) || IsWide(prev))) return false;
        // Spaces at a break are dropped, so the marks that count are the ones beside them.
        int after = p, before = p - 1;
        while (after < s.Length && s[after] == ' ') after++;
        while (before > 0 && s[before] == ' ') before--;
        return !(after < s.Length && IsClosingPunctuation(s[after])) && !IsOpeningPunctuation(s[before]);
    }

    // No break keeps the marks' rules: the line breaks where it overflows, yet never inside a surrogate pair (a
    // pair that alone overflows stays whole on its line). The line start means no break here.
    private static int ForcedBreak(string s, int p) =>
        char.IsSurrogatePair(s[p - 1], s[p]) ? p - 1 : p;

    /// <summary>Whether the character is a wide (CJK) one that lines may break around.</summary>
    public static bool IsWide(char c) => c >= 0x2E80;

    private static bool IsClosingPunctuation(char c) =>
        c is '，' or '。' or '！' or '？' or '、' or '；' or '：' or '”' or '’' or '）' or '》' or '」' or '』' or '】' or '〕' or '〉' or '〗' or '］' or '｝'
            or '…' or ',' or '.' or '!' or '?';

    private static bool IsOpeningPunctuation(char c) =>
        c is '「' or '『' or '（' or '《' or '“' or '‘' or '【' or '〔' or '〈' or '〖' or '［' or '｛';
}
