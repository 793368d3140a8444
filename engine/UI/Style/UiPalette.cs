using Engine.Rendering;

namespace Engine.UI.Style;

/// <summary>The colours of the game's interface: ocean blues with warm gold accents.</summary>
public static class UiPalette
{
    public static readonly Color Deep = Color.Hex("#0B2545");
    public static readonly Color Ocean = Color.Hex("#13467A");
    public static readonly Color Sea = Color.Hex("#1E6FB8");
    public static readonly Color Sky = Color.Hex("#4FA8E8");
    public static readonly Color Foam = Color.Hex("#DDF1FF");
    public static readonly Color Panel = Color.Hex("#F4F8FC");
    public static readonly Color PanelEdge = Color.Hex("#9CC3E6");
    public static readonly Color Gold = Color.Hex("#FFC23D");
    public static readonly Color GoldDark = Color.Hex("#C9821B");
    /// <summary>The rim of white numbers on gold pills and tags, dark enough to read them at half size.</summary>
    public static readonly Color GoldInk = Color.Hex("#8A4E08");
    public static readonly Color Coral = Color.Hex("#FF6B5B");
    public static readonly Color Leaf = Color.Hex("#46C46E");
    public static readonly Color Ink = Color.Hex("#1C2B3A");
    public static readonly Color InkSoft = Color.Hex("#5A6D80");
    public static readonly Color Shadow = new(0, 0.05f, 0.15f, 0.35f);
    public static readonly Color White = Color.White;
}
