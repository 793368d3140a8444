using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The program's icon for desktops that show one (a release's menu entry): the crowned gold fish of the
/// fishing field leaping over a wave, on a rounded tile of sky and sea, 256 pixels square.
/// </summary>
public static class AppIconArt
{
    public const int Size = 256;

    /// <summary>Straight-alpha RGBA bytes, rows from the top.</summary>
    public static byte[] Paint()
    {
        const float s = Size;
        var c = new PixelCanvas(Size, Size);
        var tile = Sdf.RoundBox(s / 2, s / 2, s / 2 - 6, s / 2 - 6, 52);
        float horizon = s * 0.62f;
        c.Shadow(tile, 0, 3, 5, new Color(0, 0, 0, 0.35f));
        c.Fill(tile, Brush.Vertical(Color.Hex("#8FE3FF"), Color.Hex("#D9F6FF"), 0, horizon));
        c.FillMasked(Sdf.Circle(s * 0.78f, s * 0.2f, 22), tile, Color.Hex("#FFF6C9"), 2f);
        c.FillMasked(Sdf.Below(horizon), tile, Brush.Vertical(Color.Hex("#2BB3E6"), Color.Hex("#0A2E6B"), horizon, s));
        for (int i = 0; i < 3; i++)
        {
            var wave = Sdf.WaveBand(horizon + 6 + i * 16, 4f - i, 0.05f + i * 0.01f, i * 1.9f, 2.2f);
            c.FillMasked(wave, tile, new Color(1, 1, 1, 0.55f - i * 0.15f), 1.5f);
        }
        float[] bubbles = { 0.22f, 0.8f, 9, 0.34f, 0.9f, 6, 0.72f, 0.84f, 7 };
        for (int i = 0; i < bubbles.Length; i += 3)
        {
            float bx = s * bubbles[i], by = s * bubbles[i + 1], br = bubbles[i + 2];
            c.Stroke(Sdf.Circle(bx, by, br), 2f, new Color(1, 1, 1, 0.6f));
            c.Fill(Sdf.Circle(bx - br * 0.35f, by - br * 0.35f, br * 0.3f), new Color(1, 1, 1, 0.7f));
        }
        c.Stroke(tile, 4f, Color.Hex("#0A2E6B"));
        var icon = c.ToBytes();

        var fish = FishArt.PaintFish(0, 10, "T/FishType/Fish0_10").Texture;
        Over(icon, fish.Pixels, fish.Width, fish.Height, (Size - fish.Width) / 2, (int)(s * 0.4f) - fish.Height / 2);
        return icon;
    }

    // Lays straight-alpha pixels over the icon's at the given offset.
    private static void Over(byte[] dst, byte[] src, int w, int h, int left, int top)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int dx = left + x, dy = top + y;
                if ((uint)dx >= Size || (uint)dy >= Size) continue;
                int si = (y * w + x) * 4, di = (dy * Size + dx) * 4;
                float a = src[si + 3] / 255f, b = dst[di + 3] / 255f * (1 - a), outA = a + b;
                if (outA <= 0) continue;
                for (int k = 0; k < 3; k++) dst[di + k] = (byte)Math.Clamp((src[si + k] * a + dst[di + k] * b) / outA + 0.5f, 0, 255);
                dst[di + 3] = (byte)Math.Clamp(outA * 255f + 0.5f, 0, 255);
            }
    }
}
