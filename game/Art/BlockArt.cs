/*
 * Draws the board's pictures from geometric shapes instead of loading image files. Register puts
 * PaintPath behind the shared prefix, and PaintPath picks a painter by the rest of the name. Each
 * painter works on a fresh canvas from back to front and turns it into a sprite named by the full
 * path, so the order of its calls decides what covers what. No state is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The board's pictures "T/Block/{name}": the card tiles ("Tile_0".."Tile_3" per fish suit, "Tile_Special",
/// "Tile_Ship", "Tile_Danger") and the special blocks ("Pirate", "Boom", "MsgInBottle", "ReturnDoor",
/// "GoldSea", "Shipwreck"), and "Marker", the frame over a cell the ship can move to. A tile is 100 pixels, one world unit, the size of a board cell.
/// </summary>
public static class BlockArt
{
    public const string Prefix = "T/Block/";

    public static void Register(ProceduralArt art) => art.Register(Prefix, ArtFamily.From(PaintPath));

    /// <summary>
    /// Expects the name without the prefix, which is put back for the sprite's path. Matching is
    /// case-sensitive, and an unknown name gives null.
    /// </summary>
    public static Sprite? PaintPath(string name)
    {
        var path = Prefix + name;
        switch (name)
        {
            // The suit is the digit at index 5: for "Tile_2", '2' - '0' gives 2. Spelling out the
            // four names keeps the number within 0 to 3.
            case "Tile_0": case "Tile_1": case "Tile_2": case "Tile_3":
                return Tile(path, ArtUtil.Lighter(SuitArt.ColorOf(name[5] - '0'), 0.55f));
            case "Tile_Special": return Tile(path, Color.Hex("#FFE7A3"));
            case "Tile_Ship": return Tile(path, Color.Hex("#BFEFFF"));
            case "Tile_Danger": return Tile(path, Color.Hex("#D9C2FF"));
            case "Pirate": return Pirate(path);
            case "Boom": return Vortex(path);
            case "MsgInBottle": return Bottle(path);
            case "ReturnDoor": return Door(path);
            case "GoldSea": return GoldSea(path);
            case "Marker": return Marker(path);
            case "Shipwreck": return Wreck(path);
        }
        return null;
    }

    private static Sprite Tile(string path, Color face)
    {
        const int s = 100;
        var c = new PixelCanvas(s, s);
        // Centre 50 and half-size 45 make the card span 5 to 95, leaving a margin for the rim and
        // the shadow.
        var card = Sdf.RoundBox(s / 2f, s / 2f, 45, 45, 12);
        c.Shadow(card, 0, 2, 3, new Color(0, 0.05f, 0.15f, 0.4f));
        // The rim is the card grown by 2 pixels; it must precede the face, which covers all but
        // its edge.
        c.Fill(Sdf.Offset(card, 2), ArtUtil.Darker(face, 0.45f));
        c.Fill(card, Brush.Vertical(ArtUtil.Lighter(face, 0.35f), ArtUtil.Darker(face, 0.08f), 5, 95));
        c.Stroke(Sdf.RoundBox(s / 2f, s / 2f, 39, 39, 8), 1.5f, new Color(1, 1, 1, 0.55f));
        // The gloss starts at y 2, above the card's top at 5, so the mask is needed to keep it on
        // the card.
        c.FillMasked(Sdf.Ellipse(s / 2f, 14, 40, 12), card, new Color(1, 1, 1, 0.28f), 3f);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Pirate(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var hat = Sdf.Union(Sdf.Ellipse(64, 50, 56, 16), Sdf.RoundBox(64, 34, 30, 20, 14));
        c.Shadow(hat, 0, 3, 5, new Color(0, 0, 0, 0.35f));
        c.Fill(hat, Brush.Vertical(Color.Hex("#3A3A4A"), Color.Hex("#12121A"), 14, 66));
        // Outlining the brim alone, not the joined hat, lets its upper arc cross the crown like a
        // band.
        c.Stroke(Sdf.Ellipse(64, 50, 56, 16), 3f, Color.Hex("#E8B93C"));
        var skull = Sdf.Union(Sdf.Circle(64, 80, 24), Sdf.RoundBox(64, 100, 14, 10, 5));
        var bones = Sdf.Union(Sdf.Segment(new(34, 92), new(94, 118), 5), Sdf.Segment(new(94, 92), new(34, 118), 5));
        // The bones cross at (64, 105), within the jaw that spans y 90 to 110, so painting them
        // before the skull hides the crossing.
        c.Fill(bones, Color.Hex("#F3EEDD"));
        c.Stroke(bones, 2f, Color.Hex("#8F8672"));
        c.Fill(skull, Brush.Vertical(Color.White, Color.Hex("#DCD5C3"), 56, 110));
        c.Stroke(skull, 2.5f, Color.Hex("#8F8672"));
        c.Fill(Sdf.Circle(55, 80, 7), Color.Hex("#1C1C24"));
        c.Fill(Sdf.Circle(73, 80, 7), Color.Hex("#1C1C24"));
        c.Fill(Sdf.Polygon(new(64, 88), new(60, 95), new(68, 95)), Color.Hex("#1C1C24"));
        c.Fill(Sdf.Star(64, 34, 9, 4, 5), Color.Hex("#E8B93C"));
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Vortex(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        const float m = s / 2f;
        var disc = Sdf.Circle(m, m, 54);
        c.Fill(disc, Brush.Radial(Color.Hex("#F5E1FF"), Color.Hex("#4B1E8F"), new(m, m), 56), 2f);
        // Three spiral arms, each a chain of shrinking dots winding into the centre.
        for (var arm = 0; arm < 3; arm++)
            for (var i = 0; i < 22; i++)
            {
                // Dividing by 21 makes t exactly 1 at the last of the 22 dots. Along an arm the
                // angle makes 1.2 turns while the radius falls from 50 to 0, the dots shrink from
                // 8 to 2 and their alpha rises from 0.35 to 0.85.
                var t = i / 21f;
                var a = arm * MathF.Tau / 3 + t * MathF.PI * 2.4f;
                var r = 50 * (1 - t);
                var p = new Vector2(m + MathF.Cos(a) * r, m + MathF.Sin(a) * r);
                c.Fill(Sdf.Circle(p.X, p.Y, 2 + 6 * (1 - t)), new Color(1, 1, 1, 0.35f + 0.5f * t), 1.5f);
            }
        // The dark eye comes after the arms, because their last dots all meet at the centre.
        c.Fill(Sdf.Circle(m, m, 9), Color.Hex("#1B0638"));
        c.Stroke(disc, 3f, Color.Hex("#2A0D55"));
        ArtUtil.Sparkle(c, 36, 34, 8f);
        return ArtUtil.ToSprite(c, path);
    }

    /// <summary>The message bottle (also the bottle item's icon).</summary>
    internal static Sprite Bottle(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        // Body, cork and scroll are laid out upright and turned by the same angle about the same
        // point. Change one rotation and the others must follow, or the parts drift apart.
        var body = Sdf.Rotate(Sdf.Union(Sdf.RoundBox(64, 78, 26, 36, 18), Sdf.RoundBox(64, 32, 10, 16, 4)), 64, 64, -0.5f);
        var cork = Sdf.Rotate(Sdf.RoundBox(64, 14, 9, 8, 3), 64, 64, -0.5f);
        c.Shadow(body, 0, 4, 6, new Color(0, 0, 0, 0.3f));
        c.Fill(body, new Color(0.55f, 0.9f, 0.75f, 0.55f));
        // The scroll goes between the bottle's translucent fill and its outline, so the outline
        // stays unbroken on top.
        var scroll = Sdf.Rotate(Sdf.RoundBox(64, 80, 14, 22, 4), 64, 64, -0.5f);
        c.Fill(scroll, Brush.Vertical(Color.Hex("#FFF3D1"), Color.Hex("#E8C98B"), 58, 102));
        c.Stroke(scroll, 1.5f, Color.Hex("#B48A4A"));
        c.Stroke(body, 3f, Color.Hex("#2E7D66"));
        c.Fill(cork, Color.Hex("#B07A45"));
        c.Stroke(cork, 2f, Color.Hex("#6E4420"));
        ArtUtil.Sparkle(c, 50, 56, 9f);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Door(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var arch = Sdf.Union(Sdf.Circle(64, 50, 38), Sdf.RoundBox(64, 84, 38, 34, 4));
        c.Shadow(arch, 0, 4, 6, new Color(0, 0, 0, 0.35f));
        // The frame is the arch grown by 4 and the opening is the arch shrunk by 8, which leaves a
        // brown border 12 pixels wide.
        c.Fill(Sdf.Offset(arch, 4), Color.Hex("#5B3A1E"));
        var inner = Sdf.Offset(arch, -8);
        c.Fill(inner, Brush.Radial(Color.Hex("#E6FFFF"), Color.Hex("#1E7FD0"), new(64, 70), 48));
        // The rings have radii 10, 20 and 30 and fade outwards with alphas 0.45, 0.33 and 0.21.
        for (var i = 0; i < 3; i++) c.Stroke(Sdf.Circle(64, 72, 10 + i * 10), 2f, new Color(1, 1, 1, 0.45f - i * 0.12f));
        c.Stroke(inner, 3f, Color.Hex("#E8B93C"));
        ArtUtil.Sparkle(c, 48, 46, 8f);
        ArtUtil.Sparkle(c, 84, 92, 6f);
        return ArtUtil.ToSprite(c, path);
    }

    // A glowing gold frame around a cell the ship can move to.
    private static Sprite Marker(string path)
    {
        const int s = 110;
        var c = new PixelCanvas(s, s);
        // Cutting the smaller box out leaves a ring 7 pixels wide. Its opening is 90 pixels
        // across, the same as a tile's card, so the frame lies around the card and needs a canvas
        // larger than a tile's.
        var frame = Sdf.Subtract(Sdf.RoundBox(s / 2f, s / 2f, 52, 52, 14), Sdf.RoundBox(s / 2f, s / 2f, 45, 45, 10));
        // A grown, blurred copy under the frame makes the glow.
        c.Fill(Sdf.Offset(frame, 3), new Color(1f, 0.85f, 0.3f, 0.35f), 4f);
        c.Fill(frame, Brush.Vertical(Color.Hex("#FFF3A8"), Color.Hex("#FFB626"), 3, 107));
        ArtUtil.Sparkle(c, 14, 14, 7f);
        ArtUtil.Sparkle(c, 96, 96, 6f);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite GoldSea(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var waves = Sdf.Union(Sdf.Ellipse(40, 104, 36, 12), Sdf.Ellipse(88, 104, 36, 12));
        c.Fill(waves, Color.Hex("#2F8FE0"));
        for (var i = 0; i < 5; i++)
        {
            // The remainder gives the column and the integer division the row: coins 0 to 2 sit at
            // y 86, coins 3 and 4 at y 64. Steps of 28 and 22 are less than a coin's width of 32,
            // so later coins overlap earlier ones.
            float x = 36 + (i % 3) * 28, y = 86 - (i / 3) * 22;
            var coin = Sdf.Circle(x, y, 16);
            c.Fill(coin, Brush.Vertical(Color.Hex("#FFE58A"), Color.Hex("#F2A516"), y - 16, y + 16));
            c.Stroke(coin, 2.5f, Color.Hex("#A9650A"));
        }
        ArtUtil.Sparkle(c, 60, 44, 9f);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Wreck(string path)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        // Hull and mast turn about different points and by different angles, so the mast does not
        // stand square to the hull.
        var hull = Sdf.Rotate(Sdf.Polygon(new(18, 78), new(110, 70), new(96, 100), new(30, 104)), 64, 86, 0.25f);
        var mast = Sdf.Rotate(Sdf.RoundBox(70, 48, 4, 34, 2), 70, 80, 0.5f);
        // The mast goes first so that the hull hides its foot; the water comes last and laps over
        // the hull.
        c.Fill(mast, Color.Hex("#6E4420"));
        c.Fill(hull, Brush.Vertical(Color.Hex("#A0612F"), Color.Hex("#5B3A1E"), 66, 106));
        c.Stroke(hull, 2.5f, Color.Hex("#3A2412"));
        c.Fill(Sdf.Union(Sdf.Ellipse(34, 108, 34, 10), Sdf.Ellipse(94, 110, 34, 10)), Color.Hex("#2F8FE0"));
        return ArtUtil.ToSprite(c, path);
    }
}
