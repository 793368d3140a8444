using System.Numerics;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Engine.Rendering;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Graphics.Tests;

/// <summary>The kept frame reaching the screen: its first copies and the later ones show the same pixels.</summary>
[Collection(OneWindow.Name)]
public sealed class KeptFrameCopyTests : ScratchFolder
{
    private const int W = 160, H = 120;

    public KeptFrameCopyTests() : base("kept-copy") { }

    [Fact]
    public void EveryCopyOfTheKeptFrameShowsWhatTheFrameDrawnAloneShows()
    {
        // A copy that blended the kept frame (whose alpha is below one under the see-through circle) with the screen
        // would show the moving square's older places through it; a flipped or misplaced copy moves everything.
        int[] shotFrames = [3, 6, 40];
        OneWindow.Open(W, H, "kept frame copies", () =>
        {
            using (var renderer = new RaylibRenderer(new GlyphCache(null)))
            {
                for (int frame = 0; frame <= shotFrames[^1]; frame++)
                {
                    if (Array.IndexOf(shotFrames, frame) >= 0) renderer.RequestScreenshot(Path.Combine(Dir, $"kept-{frame}.png"));
                    renderer.BeginFrame();
                    Draw(renderer, frame);
                    renderer.EndFrame();
                }
                Assert.True(renderer.FramesOverKeptLayers >= shotFrames[^1] - shotFrames[0], $"only {renderer.FramesOverKeptLayers} frames drawn over the kept frame");
            }
            foreach (int frame in shotFrames)
                Assert.True(OneFrame(frame).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Dir, $"kept-{frame}.png"))), $"frame {frame} differs from the frame drawn alone");
        });
    }

    // Still layers (an opaque ground, a see-through circle and a band low in the window) under a square that moves.
    private static void Draw(RaylibRenderer r, int frame)
    {
        r.Clear(Color.Black);
        r.FillRect(new Rect(0, 0, W, H), new Color(0.2f, 0.4f, 0.7f));
        r.FillRect(new Rect(0, 90, W, 20), new Color(0.9f, 0.8f, 0.1f));
        r.FillCircle(new Vector2(60, 50), 40, new Color(1, 1, 1, 0.6f));
        r.FillRect(new Rect(30 + frame % 40, 40, 12, 12), new Color(0.9f, 0.1f, 0.1f));
    }

    // The pixels of one frame drawn by a renderer of its own (nothing kept from frames before).
    private byte[] OneFrame(int frame)
    {
        string path = Path.Combine(Dir, $"alone-{frame}.png");
        using var renderer = new RaylibRenderer(new GlyphCache(null));
        renderer.RequestScreenshot(path);
        renderer.BeginFrame();
        Draw(renderer, frame);
        renderer.EndFrame();
        return File.ReadAllBytes(path);
    }
}
