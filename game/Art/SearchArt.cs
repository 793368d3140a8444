/*
 * Paints the magnifying glass from back to front, handle, rim, lens and highlights, and gives null
 * for any name but "Magnifier".
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>"T/Search/Magnifier": the magnifying glass that searches a chest, a gold rim round a pale lens and a wooden handle.</summary>
public static class SearchArt
{
    public static Sprite? PaintPath(string name)
    {
        if (name != "Magnifier") return null;
        const int s = 128;
        var c = new PixelCanvas(s, s);
        // The upper end lies about 34 pixels from the lens centre, inside the rim's radius of 40,
        // so the rim painted later hides the joint.
        var handle = Sdf.Segment(new Vector2(78, 78), new Vector2(112, 112), 9);
        ArtUtil.Glossy(c, handle, Color.Hex("#8A4B22"), 3f, 70, 120);
        var rim = Sdf.Circle(54, 54, 40);
        c.Shadow(rim, 0, 4, 7, new Color(0, 0, 0, 0.35f));
        c.Fill(rim, Brush.Vertical(Color.Hex("#FFE58A"), Color.Hex("#E39B12"), 14, 94));
        c.Fill(Sdf.Circle(54, 54, 31), Brush.Radial(new Color(0.9f, 0.97f, 1f, 0.75f), new Color(0.55f, 0.8f, 0.95f, 0.55f), new Vector2(44, 42), 40));
        c.Stroke(Sdf.Circle(54, 54, 40), 2.5f, Color.Hex("#A9650A"));
        // Taking away a circle shifted by 6 pixels leaves a thin crescent at the upper left, the
        // glint on the glass.
        c.Fill(Sdf.Intersect(Sdf.Circle(54, 54, 26), Sdf.Subtract(Sdf.Circle(54, 54, 30), Sdf.Circle(60, 60, 26))), new Color(1, 1, 1, 0.7f));
        ArtUtil.Sparkle(c, 40, 38, 7f);
        return ArtUtil.ToSprite(c, "T/Search/" + name);
    }
}
