using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Graphics.Rendering;

// Calls under a later one that paints every pixel of the window opaquely show nothing, so a frame is played from
// its last such call: the login and menu backdrops hide the fishing field behind them, whose pictures are then
// neither painted nor sent to the GL until a screen shows them. Opaque over every pixel means a clear, or an
// unturned sprite of a picture without a pixel short of opaque, tinted opaque, over the whole window with no clip open.
public sealed partial class RaylibRenderer
{
    private readonly Dictionary<Texture, (int version, bool opaque)> _opacity = new(ReferenceEqualityComparer.Instance);

    // The last call of from..to-1 that covers the window (from when none does); calls before it need not be played.
    private int LastCover(int from, int to)
    {
        var all = CollectionsMarshal.AsSpan(_commands);
        int depth = 0, cover = from, w = Width, h = Height;
        for (int i = 0; i < to; i++)
        {
            ref readonly var c = ref all[i];
            if (c.Op == FrameOp.PushClip) depth++;
            else if (c.Op == FrameOp.PopClip) depth--;
            else if (i > from && depth == 0 && Covers(c, w, h)) cover = i;
        }
        return cover;
    }

    private bool Covers(in FrameCommand c, int w, int h)
    {
        if (c.Op == FrameOp.Clear) return true;
        if (c.Op != FrameOp.Sprite || c.F0 != 0 || c.Color.A8 != 255 || c.Texture == null) return false;
        var size = c.P1;
        if (!(size.X > 0 && size.Y > 0 && c.Source.Width > 0 && c.Source.Height > 0)) return false;
        float left = c.P0.X - c.P2.X * size.X, top = c.P0.Y - (1 - c.P2.Y) * size.Y;
        return left <= 0 && top <= 0 && left + size.X >= w && top + size.Y >= h && IsOpaque(c.Texture);
    }

    private bool IsOpaque(Texture texture)
    {
        if (_opacity.TryGetValue(texture, out var known) && known.version == texture.Version) return known.opaque;
        var pixels = texture.Pixels;
        bool opaque = true;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) { opaque = false; break; }
        _opacity[texture] = (texture.Version, opaque);
        return opaque;
    }
}
