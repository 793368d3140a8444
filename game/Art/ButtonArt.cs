/*
 * Draws stretchable button pictures, one per colour word. PaintPath maps the word to a base
 * colour, or gives null for an unknown word, and Paint derives the face, edge and outline shades
 * from that one colour.
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>Nine-slice buttons "T/Button/{Green|Blue|Orange|Red|Purple|Gray}": a rounded, glossy pill with
/// a darker base edge. Borders of 44 pixels keep the corners round at any size.</summary>
public static class ButtonArt
{
    public static Sprite? PaintPath(string name)
    {
        Color? col = name switch
        {
            "Green" => Color.Hex("#43C463"), "Blue" => Color.Hex("#3D8BFF"), "Orange" => Color.Hex("#FF9A2E"),
            "Red" => Color.Hex("#F2545B"), "Purple" => Color.Hex("#9B6BFF"), "Gray" => Color.Hex("#A3ACB9"), _ => null,
        };
        return col == null ? null : Paint(col.Value, "T/Button/" + name);
    }

    public static Sprite Paint(Color color, string name)
    {
        const int w = 192, h = 112, radius = 40;
        var c = new PixelCanvas(w, h);
        // The face spans y 8 to 96 and the base 12 to 104, so the darker base shows as an 8-pixel
        // lip below and not above.
        var face = Sdf.RoundBox(w / 2f, h / 2f - 4, w / 2f - 6, h / 2f - 12, radius);
        var baseEdge = Sdf.RoundBox(w / 2f, h / 2f + 2, w / 2f - 6, h / 2f - 10, radius);
        c.Shadow(baseEdge, 0, 3, 6, new Color(0, 0, 0, 0.35f));
        c.Fill(baseEdge, ArtUtil.Darker(color, 0.35f));
        c.Fill(face, Brush.Vertical(ArtUtil.Lighter(color, 0.25f), color, 8, h - 16));
        c.FillMasked(Sdf.RoundBox(w / 2f, h * 0.3f, w / 2f - 16, h * 0.14f, 16), face, new Color(1, 1, 1, 0.35f), 2f);
        c.Stroke(face, 2.5f, ArtUtil.Darker(color, 0.45f));
        // The borders leave a middle of 104 by 24 pixels to stretch.
        return new Sprite(c.ToTexture(name), name: name) { Border = new Vector4(44, 44, 44, 44) };
    }
}
