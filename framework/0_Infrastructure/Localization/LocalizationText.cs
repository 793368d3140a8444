using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Text;

namespace TavrixFrameworkV3;

/// <summary>
/// On a label: the language's font, automatic sizing, and the text looked up by <see cref="key"/> (numbers and
/// "$"-texts are left alone). Re-applied when enabled and when the language changes.
/// </summary>
public class LocalizationText : LocalizedComponent
{
    // The characters of "^[a-zA-Z0-9+-,:<>/?!@#$%^&*()., ~+]+$" ignoring case, checked without building the
    // pattern (the regular-expression library's start-up was most of the first panel's enabling): "+-," is a
    // range from "+" to ",", so the hyphen is not among them; ignoring case adds the Kelvin sign (a "k").
    private const string EnglishSigns = " !#$%&()*+,./:<>?@^~";

    public string key = "";
    /// <summary>Whether the text is looked up; panels switch it off for labels their code fills.</summary>
    public bool isUse = true;
    public Label? word;
    public TextTemplate? textTemplate;
    public bool autoBestFit = true;

    public override void LoadRes()
    {
        var mgr = LocalizationManager.Instance;
        if (mgr == null) return;
        var f = mgr.GetFont4Lang();
        word ??= GetComponent<Label>();
        textTemplate ??= GetComponent<TextTemplate>();
        if (word == null) return;
        if (autoBestFit && !word.AutoSize)
        {
            word.AutoSize = true;
            word.MinFontSize = 16;
        }
        var source = (textTemplate != null ? textTemplate.templateTxt ?? "" : word.Text).Trim();
        if (IsTextOnlyNumber(source) || IsDynamic(source)) return;
        if (isUse && mgr.isUse)
        {
            var text = mgr.GetValue(key, source);
            if (textTemplate != null) textTemplate.UpdateTemplateTxt(text);
            else word.Text = text;
        }
        SetFont(word, false, f);
    }

    /// <summary>
    /// Gives <paramref name="word"/> the font <paramref name="f"/> (the language's when none); an all-English
    /// text takes the default font unless forced, and so does a missing font.
    /// </summary>
    public static void SetFont(Label? word, bool force, FontAsset? f)
    {
        if (word == null) return;
        var mgr = LocalizationManager.Instance;
        f ??= mgr?.GetFont4Lang();
        if ((IsAllEnglish(word.Text) && !force) || f == null) f = mgr?.DefaultFont;
        word.Font = f;
    }

    /// <summary>Only ASCII letters, digits, space and + , : &lt; &gt; / ? ! @ # $ % ^ &amp; * ( ) . ~; false for "" and "$".</summary>
    public static bool IsAllEnglish(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "$") return false;
        // "$" also matches before a last line feed.
        int end = text[^1] == '\n' ? text.Length - 1 : text.Length;
        if (end == 0) return false;
        for (int i = 0; i < end; i++)
        {
            char c = text[i];
            if (!char.IsAsciiLetterOrDigit(c) && c != '\u212A' && EnglishSigns.IndexOf(c) < 0) return false;
        }
        return true;
    }

    /// <summary>Whether the text is a number once " +-.:;~" are removed (a time, a signed or decimal number).</summary>
    public static bool IsTextOnlyNumber(string? text)
    {
        if (text == null) return false;
        var t = text.Trim();
        Span<char> buf = stackalloc char[t.Length];
        var n = 0;
        foreach (var c in t)
            if (c is not (' ' or '+' or '-' or '.' or ':' or ';' or '~')) buf[n++] = c;
        return int.TryParse(buf[..n], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>Whether the text is filled in by code ("$" first).</summary>
    public static bool IsDynamic(string? text) => text != null && text.StartsWith('$');
}
