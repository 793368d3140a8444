/*
 * Checks how labels cope with a font whose real glyph widths arrive late, and when label text is
 * handed to the renderer to prepare. A nested renderer wraps a recording one and reports narrow
 * widths until enough frames have begun. The tests install it in the host loop and, where the
 * measurer matters from the start, also set it in TextMetrics before the label is made. That
 * measurer is static state shared between tests, so tests that need none set call Reset first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Style;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class GlyphWarmUpTests : UiTestBase
{
    // A font that answers with a stand-in width of a quarter em until its glyphs arrive a few frames later.
    private sealed class SlowFont : IRenderer
    {
        /// <summary>
        /// Takes the forwarded calls, so once the warm-up is over its measurements are the real
        /// widths: 40 px for a CJK character at size 40.
        /// </summary>
        private readonly RecordingRenderer _inner = new(1080, 1920);
        /// <summary>
        /// Counts begun frames and is the only clock of the warm-up; MeasureText switches its
        /// answer when this reaches 4.
        /// </summary>
        public int Frames;
        /// <summary>
        /// Keeps the strings in the order they were handed over, duplicates included, so a needless
        /// second hand-over would show up.
        /// </summary>
        public readonly List<string> Prepared = new();
        public void PrepareText(string text) => Prepared.Add(text);
        public int Width => _inner.Width;
        public int Height => _inner.Height;
        public void BeginFrame() { Frames++; _inner.BeginFrame(); }
        public void EndFrame() => _inner.EndFrame();
        public void Clear(Color color) => _inner.Clear(color);
        public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) => _inner.DrawSprite(sprite, position, size, rotation, tint, flip);
        public void DrawSpriteSliced(Sprite sprite, Rect dest, Color tint, float borderScale = 1) => _inner.DrawSpriteSliced(sprite, dest, tint, borderScale);
        public void FillRect(Rect rect, Color color) => _inner.FillRect(rect, color);
        public void StrokeRect(Rect rect, float thickness, Color color) => _inner.StrokeRect(rect, thickness, color);
        public void FillRoundedRect(Rect rect, float radius, Color color) => _inner.FillRoundedRect(rect, radius, color);
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => _inner.StrokeRoundedRect(rect, radius, thickness, color);
        public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(center, radius, color);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => _inner.StrokeCircle(center, radius, thickness, color);
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => _inner.DrawLine(from, to, thickness, color);
        public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false) => _inner.DrawPolyline(points, thickness, color, closed);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(a, b, c, color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => _inner.FillPolygon(points, color);
        public void DrawText(string text, Vector2 position, float fontSize, Color color) => _inner.DrawText(text, position, fontSize, color);
        /// <summary>
        /// Six characters at size 40 give 6 * 40 * 0.25 = 60 px during the first three frames and
        /// 240 px from the fourth on. The height stays one em while warming up.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize) =>
            Frames < 4 ? new Vector2(text.Length * fontSize * 0.25f, fontSize) : _inner.MeasureText(text, fontSize);
        public void PushClip(Rect rect) => _inner.PushClip(rect);
        public void PopClip() => _inner.PopClip();
    }

    [Fact]
    public void LabelsLayOutAgainOnceTheFontHasTheRealWidths()
    {
        var font = new SlowFont();
        Host.Loop.Renderer = font;
        // The measurer must wrap the same font object the loop draws with, because the frame count
        // that ends the warm-up rises only in that object's BeginFrame.
        TextMetrics.Measurer = new RendererTextMeasurer(font);
        var canvas = NewCanvas();
        var label = UiKit.Label("txt", canvas.Transform, "一二三四五六", 40, Color.White, TextAnchor.UpperLeft, new Vector2(130, 400));
        Host.Frame();
        Assert.Single(label.Layout.Lines);                               // stand-in widths: everything on one line

        // Takes the font past its fourth frame. The label is not touched here, so a second line
        // can only come from the changed widths.
        Host.Frames(5);
        Assert.Equal(2, label.Layout.Lines.Count);                       // 40 px each: three per 130 px line
    }

    [Fact]
    public void ALabelMeasuredBeforeTheFirstDrawStillGetsTheRenderersWidths()
    {
        // Drops a measurer left by an earlier test; otherwise the first width below might not come
        // from the fixed metrics.
        TextMetrics.Reset();
        var font = new SlowFont();
        Host.Loop.Renderer = font;
        var canvas = NewCanvas();
        var label = UiKit.Label("txt", canvas.Transform, "一二三四五六", 40, Color.White, TextAnchor.UpperLeft, new Vector2(400, 100));
        Assert.Equal(240, label.PreferredWidth, 1);                     // fixed metrics before anything is drawn

        // Drawing this frame installs a measurer over the loop's renderer, which the label must
        // then use instead of its earlier cached or fixed result.
        Host.Frame();
        Assert.IsType<RendererTextMeasurer>(TextMetrics.Measurer);
        // Only one frame has been run, so the font is still warming up: 6 * 40 * 0.25 = 60, not
        // the 240 of the fixed metrics.
        Assert.Equal(60, label.PreferredWidth, 1);                      // the font's own widths: a quarter em here
    }

    [Fact]
    public void ALabelsNewTextReachesTheFontBeforeItIsLaidOut()
    {
        var font = new SlowFont();
        Host.Loop.Renderer = font;
        TextMetrics.Measurer = new RendererTextMeasurer(font);
        var canvas = NewCanvas();
        var label = UiKit.Label("txt", canvas.Transform, "捕鱼远航", 40, Color.White, TextAnchor.UpperLeft, new Vector2(400, 100));
        label.Text = "扬帆出海";
        label.Text = "扬帆出海";                                         // unchanged: not handed again
        // No frame has begun, so both texts were handed over while the label was created and its
        // text set, not by a draw pass.
        Assert.Equal(0, font.Frames);
        // Empty strings are filtered out, so the check covers real texts only: the first one, then
        // the new one once, in that order.
        Assert.Equal(new[] { "捕鱼远航", "扬帆出海" }, font.Prepared.Where(t => t.Length > 0));
    }

    [Fact]
    public void WithoutAMeasurerSetNoneIsMadeByPreparing()
    {
        TextMetrics.Reset();
        var canvas = NewCanvas();
        // Creating a label with text must not install a measurer as a side effect; no frame is
        // run, so the draw pass has no chance to do it either.
        UiKit.Label("txt", canvas.Transform, "捕鱼", 40, Color.White, TextAnchor.UpperLeft, new Vector2(400, 100));
        Assert.False(TextMetrics.IsSet); // the draw pass still puts one over its renderer's font
    }
}
