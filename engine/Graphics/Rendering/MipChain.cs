
namespace Engine.Graphics.Rendering;

/// <summary>
/// The smaller levels of a texture made on the CPU, each the 2 x 2 average of the one above (edges clamped for
/// odd sizes), down to 1 x 1. Software GL drivers make mipmaps far more slowly than this loop does, and the
/// result is the same box filter.
/// </summary>
internal static class MipChain
{
    /// <summary>The number of levels of a <paramref name="width"/> x <paramref name="height"/> texture, itself included.</summary>
    public static int Levels(int width, int height)
    {
        int n = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            n++;
        }
        return n;
    }

    /// <summary>The bytes of every level of a <paramref name="width"/> x <paramref name="height"/> RGBA texture.</summary>
    public static int Size(int width, int height, out int levels)
    {
        levels = Levels(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 4;
        return checked((int)total);
    }

    /// <summary>
    /// RGBA bytes of every level, the largest first, one after the other, into the first <see cref="Size"/> bytes of
    /// <paramref name="all"/> (whatever it held: a borrowed buffer will do).
    /// </summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> all)
    {
        int levels = Levels(width, height);
        rgba[..(width * height * 4)].CopyTo(all);
        int src = 0, sw = width, sh = height, dst = width * height * 4;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                int r0 = src + 2 * y * sw * 4, r1 = src + Math.Min(2 * y + 1, sh - 1) * sw * 4;
                for (int x = 0; x < dw; x++)
                {
                    int c0 = 2 * x * 4, c1 = Math.Min(2 * x + 1, sw - 1) * 4;
                    for (int k = 0; k < 4; k++)
                        all[dst++] = (byte)((all[r0 + c0 + k] + all[r0 + c1 + k] + all[r1 + c0 + k] + all[r1 + c1 + k] + 2) >> 2);
                }
            }
            src += sw * sh * 4;
            sw = dw;
            sh = dh;
        }
    }
}
