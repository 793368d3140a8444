/*
 * Paints the sea backdrop layer by layer on one canvas: sky, sun, clouds, water, rays, waves,
 * bubbles and sand. Later fills cover earlier ones, so the order of the calls is the depth order.
 * The horizon height is shared by the sky's gradient, the water, the rays and the waves, and
 * moving it moves them together. PaintPath gives null for a name other than "Sea".
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>Full-screen backdrops "T/Bg/{name}" (portrait, drawn at a quarter of the reference size and
/// smoothly scaled): "Sea" is a sunny sky over a deep sea with waves, light rays and bubbles.</summary>
public static class BackdropArt
{
    public static Sprite? PaintPath(string name) => name == "Sea" ? Sea("T/Bg/Sea") : null;

    public static Sprite Sea(string name)
    {
        const int w = 270, h = 480;
        float horizon = h * 0.42f;
        var c = new PixelCanvas(w, h);
        c.Fill(Sdf.Everywhere(), Brush.Vertical(Color.Hex("#8FE3FF"), Color.Hex("#D9F6FF"), 0, horizon));
        // The glow fades out at radius 60 and goes in before the sun's disc, which must stay on
        // top.
        c.Fill(Sdf.Circle(w * 0.78f, h * 0.08f, 60), Brush.Radial(new Color(1, 0.98f, 0.85f, 0.9f), new Color(1, 0.95f, 0.7f, 0), new Vector2(w * 0.78f, h * 0.08f), 60), 30f);
        c.Fill(Sdf.Circle(w * 0.78f, h * 0.08f, 16), Color.Hex("#FFF6C9"), 2f);
        Cloud(c, w * 0.2f, h * 0.09f, 1f);
        Cloud(c, w * 0.62f, h * 0.2f, 0.7f);
        Cloud(c, w * 0.88f, h * 0.3f, 0.55f);
        c.Fill(Sdf.Below(horizon), Brush.Vertical(Color.Hex("#2BB3E6"), Color.Hex("#0A2E6B"), horizon, h));
        // Light rays fanning down from the surface.
        for (int i = 0; i < 5; i++)
        {
            float x0 = w * (0.1f + 0.2f * i);
            // Each ray widens from 16 pixels at the surface to 35 at its foot, which shifts 10
            // pixels further right with each i and so opens the fan.
            var ray = Sdf.Polygon(new(x0 - 6, horizon), new(x0 + 10, horizon), new(x0 + 40 + 10 * i, h * 0.8f), new(x0 + 5 + 10 * i, h * 0.8f));
            c.Fill(ray, Brush.Vertical(new Color(1, 1, 1, 0.16f), new Color(1, 1, 1, 0), horizon, h * 0.8f), 6f);
        }
        // Waves: bands of lighter water under the horizon.
        for (int i = 0; i < 4; i++)
        {
            // Lower bands are flatter and fainter: the amplitude falls from 2.2 to 1.3 and the
            // alpha from 0.45 to 0.18.
            float y0 = horizon + 4 + i * 10, amp = 2.2f - i * 0.3f, k = 0.07f + i * 0.01f, phase = i * 1.7f;
            c.Fill(Sdf.WaveBand(y0, amp, k, phase, 1.1f), new Color(1, 1, 1, 0.45f - i * 0.09f), 1.5f);
        }
        // Bubbles rising in the deep.
        uint seed = 12345;
        for (int i = 0; i < 26; i++)
        {
            // The fixed seed repeats the same bubbles on each call. Heights run from 241.6 to
            // 478.6, radii from 1.5 to 5.5.
            seed = seed * 1664525 + 1013904223; float bx = (seed >> 8) % w;
            seed = seed * 1664525 + 1013904223; float by = horizon + 40 + (seed >> 8) % (uint)(h - horizon - 40);
            seed = seed * 1664525 + 1013904223; float br = 1.5f + (seed >> 8) % 5;
            c.Stroke(Sdf.Circle(bx, by, br), 1f, new Color(1, 1, 1, 0.35f));
            c.Fill(Sdf.Circle(bx - br * 0.35f, by - br * 0.35f, br * 0.3f), new Color(1, 1, 1, 0.4f));
        }
        // Sandy floor with a few rocks.
        c.Fill(Sdf.BelowWave(h * 0.94f, 6, 0.03f), Brush.Vertical(Color.Hex("#E8C98A"), Color.Hex("#B98E4E"), h * 0.92f, h));
        // At 25 pixels per unit the picture covers 10.8 by 19.2 units.
        return new Sprite(c.ToTexture(name), pixelsPerUnit: 25f, name: name);
    }

    private static void Cloud(PixelCanvas c, float x, float y, float s)
    {
        // The puffs are joined before the fill, so the translucent white does not double where
        // they overlap.
        var cloud = Sdf.Union(Sdf.Circle(x, y, 14 * s), Sdf.Circle(x + 16 * s, y + 4 * s, 11 * s), Sdf.Circle(x - 16 * s, y + 5 * s, 10 * s),
            Sdf.RoundBox(x, y + 8 * s, 26 * s, 7 * s, 7 * s));
        c.Fill(cloud, new Color(1, 1, 1, 0.9f), 1.5f);
    }
}
