/*
 * Paints a ship from its suit and level. PaintPath reads both numbers from the name and checks
 * their range, then Paint draws back to front: water shadow, masts with sails, flag, hull, and
 * last the trim, portholes and sparkles. Sizes are fractions of the 256-pixel canvas, with deckY
 * as the line where sails end and hull begins. Suit colours and the flag's symbol come from
 * SuitArt, so a change there shows on the ships too.
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>Ships "T/Ship/Ship_{suit}_{level}" (level 1 to 5): a wooden hull, sails in the suit's colour, more
/// masts and trim with the level, and a flag with the suit symbol.</summary>
public static class ShipArt
{
    public static Sprite? PaintPath(string name)
    {
        var parts = name.Split('_');
        if (parts.Length != 3 || parts[0] != "Ship" || !int.TryParse(parts[1], out int suit) || !int.TryParse(parts[2], out int lv)) return null;
        // Suit 4 is let through although SuitArt has four symbols, 0 to 3: such a ship gets the
        // fallback colour and a plain flag. The range is checked here and not in Paint, so direct
        // callers must keep to it themselves.
        if (suit is < 0 or > 4 || lv is < 1 or > 5) return null;
        return Paint(suit, lv, "T/Ship/" + name);
    }

    public static Sprite Paint(int suit, int level, string name)
    {
        const int s = 256;
        var c = new PixelCanvas(s, s);
        var sail = SuitArt.ColorOf(suit);
        var wood = Color.Hex("#A0612F");
        float deckY = s * 0.66f;
        var hull = Sdf.Polygon(new(s * 0.06f, deckY), new(s * 0.94f, deckY - s * 0.04f), new(s * 0.82f, s * 0.86f), new(s * 0.2f, s * 0.86f));
        var roundedHull = Sdf.Offset(hull, -2f);

        // Water shadow.
        c.Fill(Sdf.Ellipse(s / 2f, s * 0.88f, s * 0.42f, s * 0.05f), new Color(0, 0.1f, 0.25f, 0.3f), 6f);
        // Level 1 has one mast, levels 2 and 3 have two, levels 4 and 5 have three.
        int masts = level >= 4 ? 3 : level >= 2 ? 2 : 1;
        for (int m = 0; m < masts; m++)
        {
            // Spreads the masts from 0.3 to 0.7 of the width: three stand at 0.3, 0.5 and 0.7. A
            // single mast is handled apart because masts - 1 would be zero.
            float mx = masts == 1 ? s * 0.5f : s * (0.3f + 0.4f * m / (masts - 1));
            float top = m == masts / 2 ? s * 0.1f : s * 0.2f;
            c.Fill(Sdf.RoundBox(mx, (top + deckY) / 2, 4f, (deckY - top) / 2, 3f), ArtUtil.Darker(wood, 0.3f));
            var sailShape = Sdf.Polygon(new(mx - s * 0.13f, top + s * 0.06f), new(mx + s * 0.13f, top + s * 0.06f),
                new(mx + s * 0.16f, deckY - s * 0.08f), new(mx - s * 0.16f, deckY - s * 0.08f));
            var billow = Sdf.Union(sailShape, Sdf.Ellipse(mx, (top + deckY) / 2 + s * 0.02f, s * 0.17f, (deckY - top) * 0.3f));
            // The box trims the bulging sail to an even width and keeps it clear of the mast top
            // and the deck.
            var fill = Sdf.Intersect(billow, Sdf.RoundBox(mx, (top + deckY) / 2 + s * 0.01f, s * 0.17f, (deckY - top - s * 0.12f) / 2, 6f));
            ArtUtil.Glossy(c, fill, Color.Lerp(sail, Color.White, 0.15f), 3f, top, deckY);
            c.Fill(Sdf.Segment(new(mx - s * 0.12f, (top + deckY) / 2), new(mx + s * 0.12f, (top + deckY) / 2), 2f), new Color(1, 1, 1, 0.5f));
        }
        // Flag with the suit symbol on the main mast.
        float fx = masts == 2 ? s * 0.3f : s * 0.5f, fy = masts == 2 ? s * 0.2f : s * 0.1f;
        // fx and fy repeat mast positions from the loop: the left mast (0.3, top 0.2) when there
        // are two, otherwise the middle one (0.5, top 0.1). Move them together.
        var flag = Sdf.Polygon(new(fx + 3, fy - s * 0.06f), new(fx + s * 0.14f, fy - s * 0.03f), new(fx + 3, fy));
        c.Fill(flag, Color.White);
        c.Stroke(flag, 1.5f, ArtUtil.Darker(sail, 0.4f));
        // Without this test suit 4 would show a spade, the default arm of SuitArt.Symbol.
        if (suit < 4) c.Fill(SuitArt.Symbol(suit, fx + s * 0.055f, fy - s * 0.03f, s * 0.022f), sail);

        // Painted after the masts so that the hull covers their feet where its top edge rises to
        // the right.
        ArtUtil.Glossy(c, roundedHull, wood, 3f, deckY, s * 0.86f);
        // Planks, trim band and portholes.
        for (int i = 1; i < 3; i++)
            c.FillMasked(Sdf.RoundBox(s / 2f, deckY + s * 0.065f * i, s * 0.5f, 1.2f, 1f), roundedHull, ArtUtil.Darker(wood, 0.35f).WithAlpha(0.7f));
        var trim = level >= 3 ? Color.Hex("#FFD34A") : Color.Hex("#F3E9D2");
        c.FillMasked(Sdf.RoundBox(s / 2f, deckY + 5, s * 0.5f, 4f, 2f), roundedHull, trim);
        int ports = 2 + level;
        for (int i = 0; i < ports; i++)
        {
            // Spaces the portholes evenly from 0.28 to 0.76 of the width; level 1 has three, at
            // 0.28, 0.52 and 0.76.
            float px = s * (0.28f + 0.48f * i / Math.Max(1, ports - 1));
            c.Fill(Sdf.Circle(px, deckY + s * 0.1f, s * 0.018f), Color.Hex("#2B1B10"));
            c.Stroke(Sdf.Circle(px, deckY + s * 0.1f, s * 0.018f), 2f, trim);
        }
        for (int i = 0; i < level; i++) ArtUtil.Sparkle(c, s * (0.15f + 0.17f * i), s * 0.05f + (i % 2) * 12, 6f, 0.8f);
        return ArtUtil.ToSprite(c, name);
    }
}
