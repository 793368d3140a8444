using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Nine-slice backgrounds: "T/QualityBG/{1..5}" rounded tiles in the quality colours (grey, green, blue,
/// purple, orange), "T/ModelBG/ModelOn" and "T/ModelBG/ModelOff" the module rows (unlocked blue, locked
/// grey), and gem sockets "T/EiqType/{slot}" in a colour of the slot's own.
/// </summary>
public static class PanelArt
{
    private static readonly Color[] Quality =
    {
        Color.Hex("#9AA5B1"), Color.Hex("#4CC46A"), Color.Hex("#3D8BFF"), Color.Hex("#A05CFF"), Color.Hex("#FF9A2E"),
    };

    public static Sprite? PaintQuality(string name) =>
        int.TryParse(name, out int q) && q is >= 1 and <= 5 ? Tile(Quality[q - 1], "T/QualityBG/" + name) : null;

    public static Sprite? PaintModel(string name) => name switch
    {
        "ModelOn" => Tile(Color.Hex("#3B9BEA"), "T/ModelBG/ModelOn"),
        "ModelOff" => Tile(Color.Hex("#8C96A3"), "T/ModelBG/ModelOff"),
        _ => null,
    };

    /// <summary>A rounded tile with a light inner panel and a darker frame; corners kept by 36-pixel borders.</summary>
    public static Sprite Tile(Color color, string name)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var outer = Sdf.RoundBox(s / 2f, s / 2f, s / 2f - 5, s / 2f - 5, 26);
        c.Shadow(outer, 0, 3, 5, new Color(0, 0, 0, 0.3f));
        c.Fill(Sdf.Offset(outer, 2.5f), ArtUtil.Darker(color, 0.45f));
        c.Fill(outer, Brush.Vertical(ArtUtil.Lighter(color, 0.2f), ArtUtil.Darker(color, 0.15f), 5, s - 5));
        var inner = Sdf.RoundBox(s / 2f, s / 2f + 2, s / 2f - 14, s / 2f - 16, 18);
        c.Fill(inner, Brush.Vertical(ArtUtil.Lighter(color, 0.55f), ArtUtil.Lighter(color, 0.3f), 14, s - 14));
        c.Stroke(inner, 2f, ArtUtil.Darker(color, 0.1f).WithAlpha(0.6f));
        return new Sprite(c.ToTexture(name), name: name) { Border = new Vector4(36, 36, 36, 36) };
    }

    /// <summary>An empty gem socket: a dark round well in a metal ring, tinted by the slot name.</summary>
    public static Sprite? PaintSlot(string name)
    {
        if (name.Length == 0) return null;
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var tint = ArtUtil.Hsv(((MathUtil.StableHash(name) * 2654435761u) >> 20) / 4096f, 0.55f, 0.85f);
        float m = s / 2f;
        var ring = Sdf.Circle(m, m, 50);
        ArtUtil.Glossy(c, ring, Color.Hex("#C9CFD8"), 3f, 14, 114);
        var well = Sdf.Circle(m, m, 36);
        c.Fill(well, Brush.Radial(ArtUtil.Darker(tint, 0.55f), ArtUtil.Darker(tint, 0.2f), new Vector2(m, m - 10), 46));
        c.Stroke(well, 3f, ArtUtil.Darker(tint, 0.7f));
        c.Fill(Sdf.Star(m, m, 16, 6, 4), ArtUtil.Lighter(tint, 0.3f).WithAlpha(0.55f));
        return ArtUtil.ToSprite(c, "T/EiqType/" + name);
    }
}
