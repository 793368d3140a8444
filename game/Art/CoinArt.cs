/*
 * Paints a 128-pixel coin from the back forward: shadow, edge, face, inner ring, star, outline and
 * sparkle. The picture is fixed, and the name only labels the sprite.
 */
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>A gold coin with a raised rim and a star.</summary>
public static class CoinArt
{
    public static Sprite Paint(string name)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        float m = s / 2f, r = s * 0.4f;
        var coin = Sdf.Circle(m, m, r);
        c.Shadow(coin, 0, 5, 8, new Color(0, 0, 0, 0.35f));
        // The same disc four pixels lower, painted before the face, so only a dark crescent stays
        // visible below it as the coin's thickness.
        c.Fill(Sdf.Circle(m, m + 4, r), Color.Hex("#C77F12"));
        c.Fill(coin, Brush.Vertical(Color.Hex("#FFE58A"), Color.Hex("#F2A516"), m - r, m + r));
        c.Stroke(Sdf.Circle(m, m, r * 0.78f), 3f, Color.Hex("#D88A0C"));
        c.Fill(Sdf.Star(m, m + 1, r * 0.5f, r * 0.22f, 5), Brush.Vertical(Color.Hex("#FFF6C8"), Color.Hex("#FFC531"), m - r * 0.5f, m + r * 0.5f));
        c.Stroke(Sdf.Star(m, m + 1, r * 0.5f, r * 0.22f, 5), 2f, Color.Hex("#C77F12"));
        c.Stroke(coin, 3f, Color.Hex("#A9650A"));
        ArtUtil.Sparkle(c, m - r * 0.45f, m - r * 0.5f, 10f);
        return ArtUtil.ToSprite(c, name);
    }
}
