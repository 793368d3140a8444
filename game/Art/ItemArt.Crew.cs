/*
 * Holds the lookup from item names to module ids and the two crew icons, all used by PaintPath.
 * ModuleOf matches exactly and returns null for other names, which lets PaintPath go on to its
 * later tests. Captain and Helm each layer shapes on a 128-pixel canvas and label the sprite with
 * the path they are given.
 */
using Engine.Art;
using Engine.Rendering;

namespace Game;

public static partial class ItemArt
{
    /// <summary>The module id of a module item ("fk_jiasu" is "FK_JiaSu"), or none.</summary>
    private static string? ModuleOf(string name) => name switch
    {
        "fk_fantan" => "FK_FanTan",
        "fk_jiasu" => "FK_JiaSu",
        "fk_jiaqiang" => "FK_JiaQiang",
        "fk_chongneng" => "FK_ChongNeng",
        "fk_dingxiang" => "FK_DingXiang",
        "fk_aoe" => "FK_AOE",
        _ => null,
    };

    /// <summary>The captain: a navy peaked cap with a gold badge.</summary>
    private static Sprite Captain(string path)
    {
        var c = new PixelCanvas(128, 128);
        var crown = Sdf.Union(Sdf.Ellipse(64, 52, 50, 24), Sdf.RoundBox(64, 66, 38, 12, 6));
        var peak = Sdf.Ellipse(64, 84, 40, 12);
        c.Shadow(Sdf.Union(crown, peak), 0, 4, 6, new Color(0, 0, 0, 0.35f));
        ArtUtil.Glossy(c, crown, Color.Hex("#1F3F7A"), 3f, 28, 78);
        c.Fill(Sdf.RoundBox(64, 70, 38, 6, 3), Color.White);
        // The peak follows the white band and overlaps its lower edge, so it seems to stand out in
        // front of the cap.
        c.Fill(peak, Brush.Vertical(Color.Hex("#1A1A26"), Color.Hex("#05050A"), 72, 96));
        var badge = Sdf.Star(64, 50, 15, 7, 5);
        c.Fill(badge, Brush.Vertical(Color.Hex("#FFE27A"), Color.Hex("#E0A22A"), 35, 65));
        c.Stroke(badge, 1.5f, Color.Hex("#8A5A12"));
        ArtUtil.Sparkle(c, 40, 38, 7f);
        return ArtUtil.ToSprite(c, path);
    }

    /// <summary>The mate: a wooden ship's wheel.</summary>
    private static Sprite Helm(string path)
    {
        var c = new PixelCanvas(128, 128);
        const float m = 64;
        var spokes = new Shape[8];
        for (var i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each spoke runs from the centre to a knob 54 pixels out. With the knob's radius of 7
            // it reaches 61, just inside the canvas's half width of 64.
            spokes[i] = Sdf.Union(Sdf.Segment(new(m, m), new(m + dir.X * 54, m + dir.Y * 54), 4.5f), Sdf.Circle(m + dir.X * 54, m + dir.Y * 54, 7));
        }
        // Ring, spokes and knobs become one shape, so the stroke below follows the outer contour
        // and draws no lines where they cross.
        var wheel = Sdf.Union(Sdf.Outline(Sdf.Circle(m, m, 36), 6), Sdf.Union(spokes));
        c.Shadow(wheel, 0, 4, 6, new Color(0, 0, 0, 0.35f));
        c.Fill(wheel, Brush.Vertical(Color.Hex("#D49A5A"), Color.Hex("#8A5426"), 10, 118));
        c.Stroke(wheel, 2f, Color.Hex("#5A3416"));
        c.Fill(Sdf.Circle(m, m, 12), Brush.Vertical(Color.Hex("#FFE27A"), Color.Hex("#E0A22A"), 52, 76));
        c.Stroke(Sdf.Circle(m, m, 12), 2f, Color.Hex("#8A5A12"));
        ArtUtil.Sparkle(c, 44, 40, 7f);
        return ArtUtil.ToSprite(c, path);
    }
}
