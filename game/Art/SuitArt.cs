/*
 * Builds the card suit symbols as shapes and paints them as sprites. PaintPath turns a name or
 * digit into a suit number, and Paint fills the shape from Symbol with the colour from ColorOf.
 * Symbol can also be used alone, as the ship flags do, so the shapes are given by centre and half
 * size r and scale freely. An unknown number gets the fallback colour from ColorOf but a spade
 * from Symbol, so callers have to check the number first.
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>The four card suits as glossy symbols, by suit number: 0 diamonds, 1 clubs, 2 hearts, 3 spades.</summary>
public static class SuitArt
{
    public static readonly Color DiamondsColor = Color.Hex("#FF8A2A");
    public static readonly Color ClubsColor = Color.Hex("#2DBE6C");
    public static readonly Color HeartsColor = Color.Hex("#F0386B");
    public static readonly Color SpadesColor = Color.Hex("#4C6FFF");

    /// <summary>Main colour of a suit (grey for anything else).</summary>
    public static Color ColorOf(int suit) => suit switch
    {
        0 => DiamondsColor, 1 => ClubsColor, 2 => HeartsColor, 3 => SpadesColor, _ => Color.Hex("#8E7CC3"),
    };

    /// <summary>"0".."3" or a suit name ("Diamonds", "Clubs", "Hearts", "Spades").</summary>
    public static Sprite? PaintPath(string name)
    {
        // Names and digits end in the same number, and -1 marks all else. "Hearts" and "2" give
        // the same picture, each under the name it was asked for.
        int suit = name switch
        {
            "Diamonds" => 0, "Clubs" => 1, "Hearts" => 2, "Spades" => 3,
            _ => int.TryParse(name, out var n) && n is >= 0 and <= 3 ? n : -1,
        };
        return suit < 0 ? null : Paint(suit, 128, "T/Suits/" + name);
    }

    public static Sprite Paint(int suit, int size, string name)
    {
        var c = new PixelCanvas(size, size);
        var shape = Symbol(suit, size / 2f, size / 2f, size * 0.4f);
        // Everything scales with size: at 128 the symbol's half size is 51.2 and the shading runs
        // from 12.8 to 115.2, the symbol's full height.
        ArtUtil.Glossy(c, shape, ColorOf(suit), size / 32f, size * 0.1f, size * 0.9f);
        ArtUtil.Sparkle(c, size * 0.36f, size * 0.3f, size * 0.07f);
        return ArtUtil.ToSprite(c, name);
    }

    /// <summary>The outline of a suit symbol centred at (cx, cy) with half size r (y down).</summary>
    public static Shape Symbol(int suit, float cx, float cy, float r) => suit switch
    {
        0 => Diamond(cx, cy, r),
        1 => Club(cx, cy, r),
        2 => Heart(cx, cy, r),
        _ => Spade(cx, cy, r),
    };

    public static Shape Diamond(float cx, float cy, float r)
    {
        // Slightly concave sides read as a card diamond rather than a plain rhombus.
        var pts = new List<Vector2>();
        Vector2[] tips = { new(cx, cy - r), new(cx + r * 0.78f, cy), new(cx, cy + r), new(cx - r * 0.78f, cy) };
        for (int i = 0; i < 4; i++)
        {
            var a = tips[i]; var b = tips[(i + 1) % 4];
            // Stops at t = 5/6, because the next side starts with the tip this one ends on; the
            // four sides give 24 points with no doubles.
            for (int k = 0; k < 6; k++)
            {
                float t = k / 6f;
                var p = Vector2.Lerp(a, b, t);
                var toCenter = new Vector2(cx, cy) - p;
                // The pull towards the centre is zero at a tip and 12% halfway along a side. With
                // r = 50 around (0, 0), the midpoint (19.5, -25) moves to (17.16, -22).
                pts.Add(p + toCenter * (0.12f * MathF.Sin(t * MathF.PI)));
            }
        }
        return Sdf.Offset(Sdf.Polygon(pts.ToArray()), -r * 0.02f);
    }

    public static Shape Heart(float cx, float cy, float r)
    {
        // The radius exceeds the 0.46 offset of the two circles, so they overlap in the middle and
        // form the notch above the triangle.
        float lobe = r * 0.52f;
        return Sdf.Union(
            Sdf.Circle(cx - r * 0.46f, cy - r * 0.3f, lobe),
            Sdf.Circle(cx + r * 0.46f, cy - r * 0.3f, lobe),
            Sdf.Polygon(new(cx - r * 0.95f, cy - r * 0.12f), new(cx + r * 0.95f, cy - r * 0.12f), new(cx, cy + r * 0.95f)));
    }

    public static Shape Spade(float cx, float cy, float r)
    {
        // Wider than the 0.44 offset, so the lobes meet in the middle and cover the top of the
        // stem.
        float lobe = r * 0.48f;
        return Sdf.Union(
            Sdf.Circle(cx - r * 0.44f, cy + r * 0.12f, lobe),
            Sdf.Circle(cx + r * 0.44f, cy + r * 0.12f, lobe),
            Sdf.Polygon(new(cx - r * 0.9f, cy - r * 0.02f), new(cx, cy - r * 0.98f), new(cx + r * 0.9f, cy - r * 0.02f)),
            Stem(cx, cy, r));
    }

    public static Shape Club(float cx, float cy, float r)
    {
        // The two side lobes stop 0.08 r short of the middle on either side; the small fourth
        // circle closes that gap and joins the leaves to the stem.
        float lobe = r * 0.38f;
        return Sdf.Union(
            Sdf.Circle(cx, cy - r * 0.48f, lobe),
            Sdf.Circle(cx - r * 0.46f, cy + r * 0.1f, lobe),
            Sdf.Circle(cx + r * 0.46f, cy + r * 0.1f, lobe),
            Sdf.Circle(cx, cy - r * 0.05f, lobe * 0.7f),
            Stem(cx, cy, r));
    }

    /// <summary>
    /// Shared by spade and club. It starts at 0.2 r, inside the lobes, so its flat top is hidden,
    /// and widens to a foot at cy + r, the lowest point of both symbols.
    /// </summary>
    private static Shape Stem(float cx, float cy, float r) =>
        Sdf.Polygon(new(cx - r * 0.1f, cy + r * 0.2f), new(cx + r * 0.1f, cy + r * 0.2f), new(cx + r * 0.42f, cy + r), new(cx - r * 0.42f, cy + r));
}
