using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>A stretch of plain text with one style, as the rich-text parser produces it.</summary>
public struct TextRun
{
    /// <summary>Index of the first character in the plain text.</summary>
    public int Start;
    /// <summary>Number of characters.</summary>
    public int Length;
    public Color Color;
    /// <summary>Whether a colour tag set <see cref="Color"/> (otherwise the label's colour applies).</summary>
    public bool Colored;
    public float FontSize;
    /// <summary>Index into the parsed link list, or -1 outside a link.</summary>
    public int Link;
    public bool Bold;
    public bool Italic;
}
