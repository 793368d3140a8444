using System.Numerics;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Graphics.Tests;

/// <summary>A group drawn as one kept picture, cut down to the pixels it holds, beside its calls drawn one by one.</summary>
[Collection(OneWindow.Name)]
public sealed class GroupPictureTests : ScratchFolder
{
    private const int W = 160, H = 120;

    public GroupPictureTests() : base("group") { }

    // Rectangles of the group (x, y, width, height, grey level, opacity) around its origin at (40, 30); the empty
    // space between and around them (an invisible one stretches the group's box unevenly) is cut from the picture,
    // and what lies at its edges must stay.
    [Theory]
    [InlineData("opposite corners", new float[] { 40, 30, 10, 10, 1, 1, 90, 70, 10, 10, 0.5f, 1, 85, 60, 30, 32, 1, 0 })]
    [InlineData("a faint black shadow along the bottom", new float[] { 50, 40, 30, 20, 0.8f, 1, 44, 64, 42, 4, 0, 0.3f })]
    [InlineData("a thin line at the top and one at the right", new float[] { 40, 30, 60, 1, 1, 0.6f, 120, 35, 1, 40, 0.9f, 1, 30, 20, 5, 5, 1, 0 })]
    public void AGroupsPictureIsItsCallsPicture(string layout, float[] rects)
    {
        OneWindow.Open(W, H, "group picture " + layout, () =>
        {
            string grouped = Shot("grouped", rects, group: true), called = Shot("called", rects, group: false);
            var (a, b) = (Raylib.LoadImage(grouped), Raylib.LoadImage(called));
            try
            {
                int worst = 0, at = -1;
                unsafe
                {
                    var pa = new ReadOnlySpan<byte>(a.Data, W * H * 4);
                    var pb = new ReadOnlySpan<byte>(b.Data, W * H * 4);
                    for (int i = 0; i < pa.Length; i++)
                        if (Math.Abs(pa[i] - pb[i]) > worst) (worst, at) = (Math.Abs(pa[i] - pb[i]), i / 4);
                }
                // Colours go through the picture premultiplied: a step or two of rounding, never a lost pixel.
                Assert.True(worst <= 3, $"{layout}: pixel ({at % W}, {at / W}) differs by {worst}");
            }
            finally
            {
                Raylib.UnloadImage(a);
                Raylib.UnloadImage(b);
            }
        });
    }

    private string Shot(string name, float[] rects, bool group)
    {
        string path = Path.Combine(Dir, name + ".png");
        using var r = new RaylibRenderer(new GlyphCache(null));
        r.RequestScreenshot(path);
        r.BeginFrame();
        r.Clear(new Color(0.3f, 0.5f, 0.4f));
        if (group) r.BeginGroup(new Vector2(40, 30));
        for (int i = 0; i < rects.Length; i += 6)
            r.FillRect(new Rect(rects[i], rects[i + 1], rects[i + 2], rects[i + 3]), new Color(rects[i + 4], rects[i + 4], rects[i + 4], rects[i + 5]));
        if (group) r.EndGroup();
        r.EndFrame();
        return path;
    }
}
