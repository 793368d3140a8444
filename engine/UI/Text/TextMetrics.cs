namespace Engine.UI.Text;

/// <summary>The measurer labels use. The UI draw pass installs one over its renderer's font when none was set.</summary>
public static class TextMetrics
{
    private static ITextMeasurer? _measurer;
    private static readonly ITextMeasurer Approximate = new ApproximateTextMeasurer();

    static TextMetrics() => Statics.Register(Reset);

    /// <summary>Bumped when the measurer changes, so labels lay themselves out again.</summary>
    public static int Version { get; private set; }

    /// <summary>Whether a measurer was set (by the draw pass or a test).</summary>
    public static bool IsSet => _measurer != null;

    public static ITextMeasurer Measurer
    {
        // Until one is set, the fixed metrics answer without being kept: a label measured before the first draw
        // must not stop the draw pass from installing the renderer's own.
        get => _measurer ?? Approximate;
        set { _measurer = value; Version++; }
    }

    public static void Reset() { _measurer = null; Version++; }

    /// <summary>Hands a label's new text to the measurer, when one is set, before it is laid out: a renderer's
    /// font then takes every character of a screen's texts at once instead of growing text by text.</summary>
    public static void Prepare(string text) => _measurer?.Prepare(text);

    /// <summary>Tells labels that character widths changed.</summary>
    public static void Invalidate() => Version++;
}
