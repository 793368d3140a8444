/*
 * Draws the padlock, the one picture below this prefix; PaintPath gives null for other names.
 * Paint can also draw it under a path of the caller's choice.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>The padlock "T/Lock/Padlock" that marks something shut: a steel shackle over a gold body with a keyhole.</summary>
public static class LockArt
{
    public const string Prefix = "T/Lock/";
    public const string Padlock = Prefix + "Padlock";

    public static Sprite? PaintPath(string name) => name == "Padlock" ? Paint(Padlock) : null;

    public static Sprite Paint(string path)
    {
        var c = new PixelCanvas(128, 128);
        // Only the part of the rounded outline above y = 64 is kept, as an arch. The body starts
        // at y = 50 and is painted later, so it hides the cut ends.
        var shackle = Sdf.Subtract(Sdf.Intersect(Sdf.Outline(Sdf.RoundBox(64, 50, 26, 34, 26), 7), Sdf.Above(64)), Sdf.Below(64));
        var body = Sdf.RoundBox(64, 82, 42, 32, 12);
        c.Shadow(Sdf.Union(shackle, body), 0, 4, 6, new Color(0, 0, 0, 0.4f));
        c.Fill(shackle, Brush.Vertical(Color.Hex("#F2F5FA"), Color.Hex("#8C97A8"), 14, 64));
        c.Stroke(shackle, 2f, Color.Hex("#4A5364"));
        ArtUtil.Glossy(c, body, Color.Hex("#F5B82E"), 3.5f, 50, 114);
        c.Stroke(body, 2.5f, Color.Hex("#8A5A12"));
        var hole = Sdf.Union(Sdf.Circle(64, 76, 9), Sdf.Polygon(new Vector2(58, 80), new Vector2(70, 80), new Vector2(67, 100), new Vector2(61, 100)));
        c.Fill(hole, Color.Hex("#4A2E0A"));
        ArtUtil.Sparkle(c, 38, 62, 6f);
        return ArtUtil.ToSprite(c, path);
    }
}
