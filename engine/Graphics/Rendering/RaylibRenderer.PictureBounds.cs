using Raylib_cs;

namespace Engine.Graphics.Rendering;

// A group's picture is drawn into a box around its calls' bounds, which for a block's face has rows and columns
// of nothing around its tile (the sprites' own empty margins, a pixel of rounding). The picture keeps only the
// pixels that hold something: each frame copies fewer pixels, and neighbouring blocks no longer overlap (a block
// standing still beside a moving one can then be kept). A pixel of nothing is zero in every channel and leaves
// what lies under it as it was, so the pictures on the screen stay the same.
public sealed partial class RaylibRenderer
{
    // Pictures up to this size are read back to find what they hold; larger ones (the panels) keep their box.
    private const int TrimmedSize = 128;
    private RenderTexture2D _trimScratch;
    private bool _hasTrimScratch;

    // Shrinks the picture's region to the pixels in it that are not all zero; an empty picture keeps its box.
    private unsafe void TrimToContent(GroupPicture picture)
    {
        int w = (int)picture.Region.Width, h = (int)picture.Region.Height;
        if (w > TrimmedSize || h > TrimmedSize) return;
        if (!_hasTrimScratch)
        {
            _trimScratch = RenderTargets.Load(TrimmedSize, TrimmedSize);
            _hasTrimScratch = true;
        }
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
        const int ColorBufferBit = 0x4000;
        // The framebuffer's rows run from the bottom: the region's bottom row is row 0 of the copy.
        int atlasY = _groupAtlas.Size - (int)picture.Region.Y - h;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _groupAtlas.Target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _trimScratch.Id);
        int atlasX = (int)picture.Region.X;
        BlitFramebuffer(atlasX, atlasY, atlasX + w, atlasY + h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        var pixels = (uint*)Rlgl.ReadTexturePixels(_trimScratch.Texture.Id, TrimmedSize, TrimmedSize, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return;
        int left = w, right = -1, bottom = h, top = -1; // rows counted from the bottom
        try
        {
            for (int row = 0; row < h; row++)
            {
                var line = new ReadOnlySpan<uint>(pixels + row * TrimmedSize, w);
                int first = line.IndexOfAnyExcept(0u);
                if (first < 0) continue;
                left = Math.Min(left, first);
                right = Math.Max(right, line.LastIndexOfAnyExcept(0u));
                bottom = Math.Min(bottom, row);
                top = row;
            }
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
        if (right < 0) return;
        int fromTop = h - 1 - top;
        picture.Region = new Rectangle(picture.Region.X + left, picture.Region.Y + fromTop, right - left + 1, top - bottom + 1);
        picture.Left += left;
        picture.Top += fromTop;
    }

    private void ForgetTrimScratch()
    {
        if (!_hasTrimScratch) return;
        Raylib.UnloadRenderTexture(_trimScratch);
        _hasTrimScratch = false;
    }
}
