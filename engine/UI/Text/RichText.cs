using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>
/// Parses rich text: <c>&lt;color=name&gt;</c>, <c>&lt;color=#hex&gt;</c>, <c>&lt;size=N&gt;</c>, <c>&lt;link=id&gt;</c>
/// (also quoted), <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>, each closed by its end tag; tags nest. Text that is
/// not a well-formed known tag (a lone "&lt;", an unknown name, a bad value) stays visible as written.
/// </summary>
public sealed class RichText
{
    private readonly StringBuilder _plain = new();
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();
    private readonly List<int> _links = new();
    private int _bold, _italic;

    /// <summary>The text without tags.</summary>
    public string Plain { get; private set; } = "";

    /// <summary>The styled runs covering <see cref="Plain"/> in order.</summary>
    public List<TextRun> Runs { get; } = new();

    /// <summary>The ids of the links, indexed by <see cref="TextRun.Link"/>.</summary>
    public List<string> Links { get; } = new();

    /// <summary>Parses <paramref name="text"/>; with <paramref name="rich"/> false the text is taken literally.</summary>
    public void Parse(string? text, Color baseColor, float baseSize, bool rich = true)
    {
        _plain.Clear(); Runs.Clear(); Links.Clear();
        _colors.Clear(); _sizes.Clear(); _links.Clear(); _bold = _italic = 0;
        text ??= "";
        // A text without tags reads as plain text: no copy of it is made (a changing counter allocates nothing).
        if (!rich || text.IndexOf('<') < 0)
        {
            Plain = text;
            if (text.Length > 0) Runs.Add(new TextRun { Start = 0, Length = text.Length, Color = baseColor, FontSize = baseSize, Link = -1 });
            return;
        }
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            Append(ch, baseColor, baseSize);
            i++;
        }
        Plain = _plain.ToString();
    }

    private void Append(char ch, Color baseColor, float baseSize)
    {
        bool colored = _colors.Count > 0;
        var color = colored ? _colors[^1] : baseColor;
        var size = _sizes.Count > 0 ? _sizes[^1] : baseSize;
        int link = _links.Count > 0 ? _links[^1] : -1;
        bool bold = _bold > 0, italic = _italic > 0;
        int n = Runs.Count;
        if (n > 0)
        {
            var last = Runs[n - 1];
            if (last.Color == color && last.Colored == colored && last.FontSize == size && last.Link == link && last.Bold == bold && last.Italic == italic
                && last.Start + last.Length == _plain.Length)
            {
                last.Length++;
                Runs[n - 1] = last;
                _plain.Append(ch);
                return;
            }
        }
        Runs.Add(new TextRun { Start = _plain.Length, Length = 1, Color = color, Colored = colored, FontSize = size, Link = link, Bold = bold, Italic = italic });
        _plain.Append(ch);
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            var name = tag[1..];
            if (Is(name, "color")) return Pop(_colors);
            if (Is(name, "size")) return Pop(_sizes);
            if (Is(name, "link")) return Pop(_links);
            if (Is(name, "b")) { if (_bold == 0) return false; _bold--; return true; }
            if (Is(name, "i")) { if (_italic == 0) return false; _italic--; return true; }
            return false;
        }
        if (Is(tag, "b")) { _bold++; return true; }
        if (Is(tag, "i")) { _italic++; return true; }
        int eq = tag.IndexOf('=');
        if (eq <= 0) return false;
        var key = tag[..eq].Trim();
        var value = Unquote(tag[(eq + 1)..].Trim());
        if (Is(key, "color"))
        {
            if (!NamedColors.TryParse(value.ToString(), out var c)) return false;
            _colors.Add(c);
            return true;
        }
        if (Is(key, "size"))
        {
            var v = value.EndsWith("px") ? value[..^2] : value;
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
            _sizes.Add(s);
            return true;
        }
        if (Is(key, "link"))
        {
            Links.Add(value.ToString());
            _links.Add(Links.Count - 1);
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool Is(ReadOnlySpan<char> a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}
