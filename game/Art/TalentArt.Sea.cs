/*
 * Draws the sea talent emblems as stacked shapes on the 128 by 128 canvas that PaintPath creates
 * and later turns into a sprite. PaintPath picks the methods by talent name, and each one paints
 * from back to front, so a later shape covers an earlier one. For the three passes Ticket has to
 * run before Skull, Chest or Bottle, which draw on top of it. Coordinates are literal canvas units
 * with y growing downwards.
 */
using Engine.Art;
using Engine.Rendering;

namespace Game;

// The emblems of the sea talents.
public static partial class TalentArt
{
    /// <summary>A green fuel drop with a bolt: more flying steps after a won run.</summary>
    private static void Fuel(PixelCanvas c)
    {
        // The union runs from the triangle's tip at y 8 to the circle's bottom at 78 + 40 = 118.
        // The same two numbers go to Glossy below, so moving a shape means changing them too.
        var drop = Sdf.Union(Sdf.Circle(64, 78, 40), Sdf.Polygon(P(64, 8), P(28, 62), P(100, 62)));
        ArtUtil.Glossy(c, drop, Color.Hex("#46C46E"), 3f, 8, 118);
        var bolt = Sdf.Polygon(P(70, 44), P(46, 82), P(62, 82), P(56, 108), P(82, 70), P(66, 70), P(74, 44));
        ArtUtil.Glossy(c, bolt, Color.Hex("#FFD23F"), 2.5f, 44, 108);
    }

    /// <summary>Gold coins and a diamond: more gold and diamonds for each cleared tile.</summary>
    private static void Panning(PixelCanvas c)
    {
        Coin(c, 42, 88, 28);
        Coin(c, 80, 96, 24);
        var gem = Sdf.Polygon(P(84, 10), P(112, 34), P(84, 70), P(56, 34));
        ArtUtil.Glossy(c, gem, Color.Hex("#5FD8F0"), 3f, 10, 70);
        c.Fill(Sdf.Polygon(P(84, 10), P(92, 34), P(84, 70), P(76, 34)), Color.White.WithAlpha(0.35f));
        ArtUtil.Sparkle(c, 102, 18, 8);
    }

    /// <summary>
    /// Ring and star scale with r, while the stroke widths stay fixed: r = 28 gives a ring of
    /// radius 19.04 and a star reaching 11.76.
    /// </summary>
    private static void Coin(PixelCanvas c, float x, float y, float r)
    {
        ArtUtil.Glossy(c, Sdf.Circle(x, y, r), GoldColor, 3f, y - r, y + r);
        c.Stroke(Sdf.Circle(x, y, r * 0.68f), 2.5f, Color.Hex("#C9821B"));
        c.Fill(Sdf.Star(x, y, r * 0.42f, r * 0.18f, 5), Color.Hex("#FFF1B8"));
    }

    /// <summary>A leather backpack: a bigger treasure bag.</summary>
    private static void Backpack(PixelCanvas c)
    {
        // The handle reaches down to y 36 and the bag starts at 74 - 46 = 28, so painting the bag
        // afterwards hides the handle's lower end.
        c.Fill(Sdf.Outline(Sdf.RoundBox(64, 22, 18, 14, 10), 4), Color.Hex("#6B3F1C"));
        var bag = Sdf.RoundBox(64, 74, 44, 46, 18);
        ArtUtil.Glossy(c, bag, Color.Hex("#B8743A"), 3f, 28, 120);
        var flap = Sdf.RoundBox(64, 48, 44, 20, 14);
        ArtUtil.Glossy(c, flap, Color.Hex("#9A5A28"), 2.5f, 28, 68);
        ArtUtil.Glossy(c, Sdf.RoundBox(64, 96, 26, 14, 6), Color.Hex("#9A5A28"), 2.5f, 82, 110);
        // The buckle spans y 56 to 72 and so straddles the flap's lower edge at 48 + 20 = 68; it
        // must follow the flap.
        ArtUtil.Glossy(c, Sdf.RoundBox(64, 64, 8, 8, 2), GoldColor, 2f, 56, 72);
    }

    /// <summary>A ticket with notched ends, the base of the three passes.</summary>
    private static void Ticket(PixelCanvas c, Color colour)
    {
        // The notch circles are centred on the ticket's side edges, x = 64 - 54 = 10 and 64 + 54 =
        // 118, so half of each bites 11 units inwards.
        var ticket = Sdf.Subtract(Sdf.RoundBox(64, 64, 54, 38, 10), Sdf.Union(Sdf.Circle(10, 64, 11), Sdf.Circle(118, 64, 11)));
        ArtUtil.Glossy(c, ticket, colour, 3f, 26, 102);
        // The frame's left side lies at 64 - 42 = 22, just clear of the notch, which ends at 21.
        c.Stroke(Sdf.RoundBox(64, 64, 42, 28, 6), 1.5f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A white skull: the pirates' pass.</summary>
    private static void Skull(PixelCanvas c)
    {
        var skull = Sdf.Union(Sdf.Circle(64, 58, 19), Sdf.RoundBox(64, 76, 11, 8, 3));
        c.Fill(skull, Brush.Vertical(Color.White, Color.Hex("#DDE3EA"), 38, 84));
        c.Fill(Sdf.Union(Sdf.Circle(57, 58, 5.5f), Sdf.Circle(71, 58, 5.5f)), Color.Hex("#1C2B3A"));
        c.Fill(Sdf.Polygon(P(64, 64), P(61, 70), P(67, 70)), Color.Hex("#1C2B3A"));
    }

    /// <summary>A small chest: the chests' pass.</summary>
    private static void Chest(PixelCanvas c)
    {
        ArtUtil.Glossy(c, Sdf.RoundBox(64, 72, 26, 15, 3), Color.Hex("#8A5426"), 2.5f, 57, 87);
        ArtUtil.Glossy(c, Sdf.RoundBox(64, 52, 26, 9, 7), Color.Hex("#A8672E"), 2.5f, 43, 61);
        // Covers the seam where the lid (down to y 61) overlaps the body (from y 57), and sticks
        // out one unit on each side.
        c.Fill(Sdf.RoundBox(64, 62, 27, 2.5f, 1), GoldColor);
        ArtUtil.Glossy(c, Sdf.RoundBox(64, 65, 6, 7, 2), Color.Hex("#FFE27A"), 1.5f, 58, 72);
    }

    /// <summary>A message bottle: the drifting bottles' pass.</summary>
    private static void Bottle(PixelCanvas c)
    {
        var glass = Sdf.Union(Sdf.RoundBox(64, 72, 15, 20, 8), Sdf.RoundBox(64, 48, 6, 8, 2));
        ArtUtil.Glossy(c, glass, Color.Hex("#BFF2D8"), 2.5f, 40, 92);
        // The cork spans y 33 to 43 and overlaps the neck, which starts at y 40, so no gap shows
        // between them.
        c.Fill(Sdf.RoundBox(64, 38, 5, 5, 2), Color.Hex("#A8672E"));
        c.Fill(Sdf.RoundBox(64, 74, 8, 10, 2), Color.Hex("#FFF1C4"));
    }
}
