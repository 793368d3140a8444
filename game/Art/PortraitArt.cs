using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Crew portraits "T/Portrait/{PeopleType}" as round head-and-shoulders pictures on a sky backdrop: the captain
/// ("You") young, in a navy peaked cap with a gold badge and a navy coat with gold buttons; the mate
/// ("SheZhang") older, grey-bearded, in a red knitted cap and a striped sailor's shirt. Other names give none.
/// </summary>
public static class PortraitArt
{
    public const string Prefix = "T/Portrait/";
    private const int Size = 256;
    private const float Mid = Size / 2f;

    private static readonly Color Skin = Color.Hex("#FFD3A8");
    private static readonly Color SkinShade = Color.Hex("#E9A878");
    private static readonly Color Ink = Color.Hex("#3A2418");

    /// <summary>The path of the portrait of <paramref name="type"/>.</summary>
    public static string PathOf(PeopleType type) => Prefix + type;

    public static Sprite? PaintPath(string name) => name switch
    {
        nameof(PeopleType.You) => Captain(Prefix + name),
        nameof(PeopleType.SheZhang) => Mate(Prefix + name),
        _ => null,
    };

    private static Sprite Captain(string path)
    {
        var (c, frame) = Backdrop(Color.Hex("#BFE9FF"), Color.Hex("#5DB6F0"));
        // Navy coat with a white shirt, gold buttons and epaulettes.
        var coat = Sdf.Ellipse(Mid, 262, 104, 72);
        c.FillMasked(coat, frame, Brush.Vertical(Color.Hex("#2E5BA8"), Color.Hex("#1A356E"), 190, 256));
        c.FillMasked(Sdf.Polygon(new Vector2(104, 190), new Vector2(152, 190), new Vector2(Mid, 240)), frame, Color.White);
        c.FillMasked(Sdf.Ellipse(64, 212, 30, 12), frame, Brush.Vertical(Color.Hex("#FFE27A"), Color.Hex("#D8962A"), 200, 224));
        c.FillMasked(Sdf.Ellipse(192, 212, 30, 12), frame, Brush.Vertical(Color.Hex("#FFE27A"), Color.Hex("#D8962A"), 200, 224));
        for (int i = 0; i < 2; i++) c.FillMasked(Sdf.Circle(Mid, 236 + i * 18, 5), frame, Color.Hex("#FFD04A"));
        Head(c, frame);
        // Brown hair showing under the cap.
        var hair = Sdf.Intersect(Sdf.Ellipse(Mid, 112, 60, 44), Sdf.Above(118));
        c.Fill(Sdf.Subtract(hair, Sdf.Ellipse(Mid, 130, 46, 40)), Color.Hex("#6B3F1E"));
        Face(c, smile: true);
        // The cap: crown, white band, black peak, gold star.
        var crown = Sdf.Union(Sdf.Ellipse(Mid, 66, 70, 30), Sdf.RoundBox(Mid, 84, 54, 14, 8));
        c.Shadow(crown, 0, 4, 6, new Color(0, 0, 0, 0.3f));
        ArtUtil.Glossy(c, crown, Color.Hex("#1F3F7A"), 3f, 36, 98);
        c.Fill(Sdf.RoundBox(Mid, 90, 54, 7, 3), Color.White);
        c.Fill(Sdf.Intersect(Sdf.Ellipse(Mid, 100, 58, 14), Sdf.Below(96)), Brush.Vertical(Color.Hex("#1A1A26"), Color.Hex("#05050A"), 96, 114));
        var star = Sdf.Star(Mid, 66, 16, 7, 5);
        c.Fill(star, Brush.Vertical(Color.Hex("#FFE27A"), Color.Hex("#E0A22A"), 50, 82));
        c.Stroke(star, 1.5f, Color.Hex("#8A5A12"));
        ArtUtil.Sparkle(c, 92, 52, 8f);
        return Finish(c, frame, path);
    }

    private static Sprite Mate(string path)
    {
        var (c, frame) = Backdrop(Color.Hex("#FFE3C8"), Color.Hex("#F59A7A"));
        // A striped sailor's shirt under a brown jacket.
        var body = Sdf.Ellipse(Mid, 262, 108, 74);
        c.FillMasked(body, frame, Brush.Vertical(Color.Hex("#9A6236"), Color.Hex("#6A3E1E"), 190, 256));
        var shirt = Sdf.Intersect(body, Sdf.Polygon(new Vector2(92, 186), new Vector2(164, 186), new Vector2(150, 256), new Vector2(106, 256)));
        c.FillMasked(shirt, frame, Color.White);
        for (int i = 0; i < 4; i++) c.FillMasked(Sdf.Intersect(shirt, Sdf.RoundBox(Mid, 204 + i * 16, 60, 4, 2)), frame, Color.Hex("#2E5BA8"));
        Head(c, frame);
        // Grey beard and moustache around the chin.
        var beard = Sdf.Subtract(Sdf.Intersect(Sdf.Ellipse(Mid, 152, 56, 62), Sdf.Below(148)), Sdf.Ellipse(Mid, 168, 14, 7));
        c.Fill(beard, Brush.Vertical(Color.Hex("#E4E4EA"), Color.Hex("#B4B4C0"), 148, 214));
        Face(c, smile: false);
        var moustache = Sdf.Union(Sdf.Ellipse(113, 160, 18, 7), Sdf.Ellipse(143, 160, 18, 7));
        c.Fill(moustache, Color.Hex("#CFCFD8"));
        c.Stroke(moustache, 1.5f, Color.Hex("#9A9AA8"));
        // Red knitted cap with a rolled brim.
        var cap = Sdf.Intersect(Sdf.Ellipse(Mid, 104, 64, 62), Sdf.Above(98));
        c.Shadow(cap, 0, 4, 6, new Color(0, 0, 0, 0.3f));
        ArtUtil.Glossy(c, cap, Color.Hex("#D8463A"), 3f, 42, 98);
        var brim = Sdf.RoundBox(Mid, 98, 66, 12, 10);
        c.Fill(brim, Brush.Vertical(Color.Hex("#F06A5A"), Color.Hex("#B8322A"), 86, 110));
        for (int i = 0; i < 9; i++) c.Fill(Sdf.RoundBox(76 + i * 13, 98, 2, 9, 1), new Color(0.55f, 0.1f, 0.08f, 0.35f));
        ArtUtil.Sparkle(c, 96, 60, 7f);
        return Finish(c, frame, path);
    }

    // A round backdrop of light sky; everything below the head is kept inside it.
    private static (PixelCanvas Canvas, Engine.Art.Shape Frame) Backdrop(Color light, Color deep)
    {
        var c = new PixelCanvas(Size, Size);
        var frame = Sdf.Circle(Mid, Mid, Mid - 2);
        c.Fill(frame, Brush.Radial(light, deep, new Vector2(Mid, 96), 170));
        return (c, frame);
    }

    private static void Head(PixelCanvas c, Engine.Art.Shape frame)
    {
        c.FillMasked(Sdf.RoundBox(Mid, 182, 22, 22, 8), frame, SkinShade);
        var ears = Sdf.Union(Sdf.Circle(74, 136, 13), Sdf.Circle(182, 136, 13));
        c.Fill(ears, SkinShade);
        var head = Sdf.Ellipse(Mid, 132, 54, 58);
        c.Fill(head, Brush.Vertical(Skin, Color.Lerp(Skin, SkinShade, 0.5f), 90, 190));
        c.Stroke(head, 1.5f, SkinShade);
    }

    private static void Face(PixelCanvas c, bool smile)
    {
        var eyes = Sdf.Union(Sdf.Ellipse(108, 132, 7, 9), Sdf.Ellipse(148, 132, 7, 9));
        c.Fill(eyes, Ink);
        c.Fill(Sdf.Union(Sdf.Circle(110, 129, 2.5f), Sdf.Circle(150, 129, 2.5f)), Color.White);
        var brows = Sdf.Union(Sdf.Segment(new(98, 114), new(116, 112), 3f), Sdf.Segment(new(140, 112), new(158, 114), 3f));
        c.Fill(brows, smile ? Color.Hex("#6B3F1E") : Color.Hex("#A8A8B4"));
        if (smile) c.Fill(Sdf.Union(Sdf.Circle(94, 152, 10), Sdf.Circle(162, 152, 10)), new Color(1f, 0.45f, 0.45f, 0.35f));
        c.Fill(Sdf.Ellipse(Mid, 146, 6, 5), SkinShade);
        if (smile) c.Fill(Sdf.Intersect(Sdf.Outline(Sdf.Circle(Mid, 150, 16), 2.5f), Sdf.Below(156)), Ink);
    }

    private static Sprite Finish(PixelCanvas c, Engine.Art.Shape frame, string path)
    {
        c.Stroke(frame, 3f, new Color(1, 1, 1, 0.6f));
        return ArtUtil.ToSprite(c, path);
    }
}
