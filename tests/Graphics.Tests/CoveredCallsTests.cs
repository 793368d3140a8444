/*
 * Checks that the renderer skips a sprite hidden by a later opaque sprite over the whole window,
 * and that skipping never changes the pixels shown. One renderer draws twelve frames in which the
 * cover comes and goes, and two of them are saved as screenshots. Whether the hidden texture was
 * ever painted tells if its call was skipped. The screenshots are then compared with single frames
 * from fresh renderers, which have no kept layers.
 */
using System.Numerics;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Graphics.Tests;

/// <summary>The window's renderer leaving out calls a later opaque call over the whole window hides.</summary>
[Collection(OneWindow.Name)]
public sealed class CoveredCallsTests : ScratchFolder
{
    private const int W = 160, H = 120;

    public CoveredCallsTests() : base("covered") { }

    /// <summary>
    /// Just Opaque hides what lies under it. Each other value breaks one condition: one pixel's
    /// alpha, the tint's alpha, one uncovered row, an open clip or a rotation.
    /// </summary>
    public enum Cover { Opaque, OnePixelSeeThrough, TintedSeeThrough, OnePixelShort, InsideAClip, Turned }

    [Theory]
    [InlineData(Cover.Opaque, false)]
    [InlineData(Cover.OnePixelSeeThrough, true)]
    [InlineData(Cover.TintedSeeThrough, true)]
    [InlineData(Cover.OnePixelShort, true)]
    [InlineData(Cover.InsideAClip, true)]
    [InlineData(Cover.Turned, true)]
    public void APictureUnderAWholeWindowOpaqueSpriteIsNotPaintedAndEveryFrameShowsItsOwnPixels(Cover cover, bool hiddenPainted)
    {
        OneWindow.Open(W, H, "covered calls", () =>
        {
            var coverPixels = Pixels(32, 24, (x, y) => ((byte)(x * 8), (byte)(y * 10), 200, 255));
            // Byte 3 is the alpha of the first pixel; 254 is the smallest step away from opaque,
            // so a check that samples or rounds alpha would miss it.
            if (cover == Cover.OnePixelSeeThrough) coverPixels[3] = 254;
            var coverSprite = new Sprite(new Texture(32, 24, coverPixels));
            // The pixels come from a function that runs when they are first needed, so IsPainted
            // stays false as long as the renderer skips each draw of this texture.
            var hidden = new Texture(16, 16, () => Pixels(16, 16, (x, y) => (250, (byte)(x * 16), (byte)(y * 16), 255)));
            var hiddenSprite = new Sprite(hidden);
            var shots = new[] { Path.Combine(Dir, "covered.png"), Path.Combine(Dir, "after.png") };
            using (var renderer = new RaylibRenderer(new GlyphCache(null)))
            {
                // Still layers kept first, then the cover over them, then the cover gone again.
                for (int frame = 0; frame < 12; frame++)
                {
                    // Frame 7 is the last one with the cover and frame 11 the last without it, so
                    // both shots come after several alike frames, when layers may be kept.
                    if (frame == 7) renderer.RequestScreenshot(shots[0]);
                    if (frame == 11) renderer.RequestScreenshot(shots[1]);
                    renderer.BeginFrame();
                    Background(renderer);
                    if (frame >= 4 && frame < 8)
                    {
                        renderer.DrawSprite(hiddenSprite, new Vector2(50, 40), new Vector2(40, 40), 0, Color.White);
                        DrawCover(renderer, coverSprite, cover);
                    }
                    renderer.EndFrame();
                }
            }
            // Read before the comparison frames below, which draw the same hidden sprite again and
            // could paint it.
            Assert.Equal(hiddenPainted, hidden.IsPainted);
            // Left out or not, the frames show what they would drawn alone (a turned sprite over kept layers is left
            // to the kept frame's own tests).
            if (cover != Cover.Turned)
                Assert.Equal(OneFrame("covered-alone.png", r => { Background(r); r.DrawSprite(hiddenSprite, new Vector2(50, 40), new Vector2(40, 40), 0, Color.White); DrawCover(r, coverSprite, cover); }), File.ReadAllBytes(shots[0]));
            Assert.Equal(OneFrame("after-alone.png", Background), File.ReadAllBytes(shots[1]));
        });
    }

    private static void Background(RaylibRenderer r)
    {
        r.Clear(Color.Black);
        r.FillRect(new Rect(0, 0, W, H), new Color(0.2f, 0.4f, 0.7f));
        r.FillCircle(new Vector2(60, 50), 30, new Color(1, 1, 1, 0.6f));
    }

    private static void DrawCover(RaylibRenderer r, Sprite sprite, Cover cover)
    {
        // The clip is as large as the window and cuts nothing off; being inside a clip is the sole
        // difference from Opaque.
        if (cover == Cover.InsideAClip) r.PushClip(new Rect(0, 0, W, H));
        var size = cover == Cover.OnePixelShort ? new Vector2(W, H - 1) : new Vector2(W, H);
        // Sprites are placed by their centre: 160 x 119 centred at (80, 59.5) covers y from 0 to
        // 119 and leaves the bottom row of the window bare.
        var at = cover == Cover.OnePixelShort ? new Vector2(W / 2f, (H - 1) / 2f) : new Vector2(W / 2f, H / 2f);
        r.DrawSprite(sprite, at, size, cover == Cover.Turned ? 0.5f : 0, cover == Cover.TintedSeeThrough ? new Color(1, 1, 1, 0.99f) : Color.White);
        if (cover == Cover.InsideAClip) r.PopClip();
    }

    // The pixels of one frame drawn by a renderer of its own (nothing kept from frames before).
    private byte[] OneFrame(string name, Action<RaylibRenderer> draw)
    {
        string path = Path.Combine(Dir, name);
        using var renderer = new RaylibRenderer(new GlyphCache(null));
        renderer.RequestScreenshot(path);
        renderer.BeginFrame();
        draw(renderer);
        renderer.EndFrame();
        // The screenshot is on disk once EndFrame returns, so it can be read straight away.
        return File.ReadAllBytes(path);
    }

    private static byte[] Pixels(int w, int h, Func<int, int, (byte, byte, byte, byte)> at)
    {
        // Four bytes per pixel, row after row: in a picture 32 wide, pixel (1, 1) starts at byte
        // (32 + 1) * 4 = 132.
        var p = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                (p[(y * w + x) * 4], p[(y * w + x) * 4 + 1], p[(y * w + x) * 4 + 2], p[(y * w + x) * 4 + 3]) = at(x, y);
        return p;
    }
}
