using System.Numerics;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Graphics.Tests;

/// <summary>
/// Calls drawn after something moving (panels, blocks at rest), kept in the kept frame when they overlap nothing
/// that moves before them: each frame must be the picture a renderer drawing it call by call gives.
/// </summary>
[Collection(OneWindow.Name)]
public sealed class LateKeptCallsTests : ScratchFolder
{
    private const int W = 160, H = 120;

    public LateKeptCallsTests() : base("late") { }

    [Fact]
    public void FramesWithKeptPanelsAfterMotionAreTheirCallByCallPictures()
    {
        // Panels still; the moving ball under the top panel; the bottom panel changed; the ball over the bottom panel; a clip.
        var keptCalls = PlayAgainstFresh("late kept calls", Draw, 6, 9, 14, 18, 24, 28);
        Assert.True(keptCalls[0] > 0 && keptCalls[^2] > 0, $"no panels kept after the moving ball ({string.Join(", ", keptCalls)})");
    }

    [Fact]
    public void FramesWithBlocksAtRestAmongMovingOnesAreTheirCallByCallPictures()
    {
        // Every other frame through a wave of bobbing blocks: blocks coming to rest are taken in, those starting to
        // move dropped, each time drawn again only where they lie.
        var shots = Enumerable.Range(2, 24).Select(i => i * 2).ToArray();
        var keptCalls = PlayAgainstFresh("blocks at rest", DrawBoard, shots);
        // The bar alone is one call; blocks between moving ones must be kept too.
        Assert.True(keptCalls.Max() >= 4, $"no blocks at rest kept ({string.Join(", ", keptCalls)})");
    }

    // Draws frames 0 to the last shot with one renderer, and each shot's frame alone with a fresh one: the
    // screenshots must be the same bytes. Returns the late kept calls at each shot.
    private int[] PlayAgainstFresh(string title, Action<RaylibRenderer, int> draw, params int[] shots)
    {
        var keptCalls = new int[shots.Length];
        OneWindow.Open(W, H, title, () =>
        {
            using (var renderer = new RaylibRenderer(new GlyphCache(null)))
                for (int frame = 0, shot = 0; frame <= shots[^1]; frame++)
                {
                    bool isShot = frame == shots[shot];
                    if (isShot) renderer.RequestScreenshot(Path.Combine(Dir, $"kept-{frame}.png"));
                    draw(renderer, frame);
                    if (isShot) keptCalls[shot++] = renderer.LateKeptCalls;
                }
            foreach (int frame in shots)
            {
                using var fresh = new RaylibRenderer(new GlyphCache(null));
                fresh.RequestScreenshot(Path.Combine(Dir, $"fresh-{frame}.png"));
                draw(fresh, frame);
                Assert.True(File.ReadAllBytes(Path.Combine(Dir, $"kept-{frame}.png")).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Dir, $"fresh-{frame}.png"))),
                    $"frame {frame} differs from its call-by-call picture");
            }
        });
        return keptCalls;
    }

    // Three rows of blocks bobbing in a wave from the top left, each for six frames, a ball crossing the top row
    // before them in the drawing order from frame 30, and a bar over the top row.
    private static void DrawBoard(RaylibRenderer r, int frame)
    {
        r.BeginFrame();
        r.Clear(Color.Black);
        r.FillRect(new Rect(0, 0, W, H), new Color(0.2f, 0.4f, 0.7f));
        if (frame >= 30) r.FillCircle(new Vector2(frame * 3 - 80, 24), 7, new Color(1, 1, 1, 0.8f));
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                int moving = frame - 2 * (row + col) - 6;
                float bob = moving is >= 0 and < 6 ? MathF.Sin(moving * 0.5f) * 9 : 0;
                r.FillRoundedRect(new Rect(8 + col * 38, 12 + row * 34 - bob, 32, 28), 5, new Color(0.9f - 0.2f * row, 0.5f, 0.2f + 0.2f * col));
            }
        r.FillRoundedRect(new Rect(4, 4, 152, 18), 6, new Color(0.1f, 0.1f, 0.2f, 0.6f));
        r.EndFrame();
    }

    private static void Draw(RaylibRenderer r, int frame)
    {
        r.BeginFrame();
        r.Clear(Color.Black);
        r.FillRect(new Rect(0, 0, W, H), new Color(0.2f, 0.4f, 0.7f));
        r.FillRect(new Rect(10, 10, 140, 100), new Color(0.3f, 0.6f, 0.3f));
        // Moving: in the middle band, rising under the top panel from frame 8, sinking over the bottom panel from frame 20.
        float y = frame < 8 ? 55 : frame < 20 ? 20 : 95;
        r.FillCircle(new Vector2(20 + frame * 4, y), 8, new Color(1, 1, 1, 0.7f));
        r.FillRoundedRect(new Rect(5, 5, 150, 24), 6, new Color(0.1f, 0.1f, 0.2f, 0.6f));
        r.FillRoundedRect(new Rect(5, 90, 150, 25), 6, frame < 12 ? new Color(0.8f, 0.3f, 0.2f, 0.8f) : new Color(0.2f, 0.3f, 0.8f, 0.8f));
        r.PushClip(new Rect(100, 60, 40, 20));
        r.FillCircle(new Vector2(120, 70), 30, new Color(0.9f, 0.9f, 0.1f, 0.5f));
        r.PopClip();
        r.FillCircle(new Vector2(140, 100), 6, new Color(1, 1, 1, 0.9f));
        r.EndFrame();
    }
}
