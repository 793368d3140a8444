/*
 * Checks that pictures and sounds are produced only when their data is first read, and come out
 * the same as if made at once. A PixelCanvas records its drawing and plays it back later, a
 * Texture runs its painter on demand or ahead on a worker, and a synthesized clip fills its
 * samples on first use. Other tests compare shape distances worked out by different routes, since
 * the playback must not change a single byte.
 */
using Engine.Art;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DeferredPaintingTests
{
    /// <summary>
    /// Every call records the same drawing on a fresh canvas, so two badges can be compared byte
    /// for byte.
    /// </summary>
    private static PixelCanvas Badge()
    {
        var c = new PixelCanvas(32, 32);
        c.Shadow(Sdf.Circle(16, 16, 10), 0, 2, 3, new Color(0, 0, 0, 0.3f));
        c.Fill(Sdf.Circle(16, 16, 10), Brush.Vertical(Color.White, Color.Black, 6, 26));
        c.Stroke(Sdf.RoundBox(16, 16, 12, 12, 3), 2, Color.Hex("#FF8A2A"));
        return c;
    }

    [Fact]
    public void ACanvasTextureKeepsItsSizeAndPaintsOnlyWhenItsPixelsAreFirstRead()
    {
        var texture = Badge().ToTexture("badge");
        Assert.False(texture.IsPainted);
        Assert.Equal((32, 32), (texture.Width, texture.Height));

        // Played back later, the picture is the one drawn at once.
        var eager = Badge();
        _ = eager.AlphaAt(0, 0);                   // plays the recording back now
        eager.Fill(Sdf.Circle(4, 4, 2), Color.White); // later drawing goes straight to the pixels
        var now = eager.ToBytes();
        var later = Badge();
        later.Fill(Sdf.Circle(4, 4, 2), Color.White);
        Assert.Equal(now, later.ToTexture("again").Pixels);
        // Four bytes per pixel: row 16 starts at 16 * 32 * 4 = 2048, column 16 adds 64 and alpha
        // is the fourth byte, giving 2115. This read is what paints the texture.
        Assert.True(texture.Pixels[16 * 32 * 4 + 16 * 4 + 3] > 200); // the centre is opaque
        Assert.True(texture.IsPainted);
    }

    [Fact]
    public void ACanvasReadAgainAfterMoreDrawingAndOneAfterABusyCanvasPaintAsIfDrawnAtOnce()
    {
        // Played into a borrowed buffer: a buffer kept from the white canvas before must not show through.
        var white = new PixelCanvas(32, 32);
        white.Fill(Sdf.RoundBox(16, 16, 16, 16, 0), Color.White);
        // Byte 3 is the corner pixel's alpha, so the white box really covers the canvas up to its
        // corner.
        Assert.Equal(255, white.ToBytes()[3]);

        var c = Badge();
        var first = c.ToBytes();
        c.Fill(Sdf.Circle(4, 4, 2), Color.White);
        // The second read must show the whole badge again with the new circle on top, not the
        // circle alone.
        var second = c.ToBytes();

        var eager = Badge();
        _ = eager.AlphaAt(0, 0); // played into pixels of its own
        Assert.Equal(eager.ToBytes(), first);
        eager.Fill(Sdf.Circle(4, 4, 2), Color.White);
        Assert.Equal(eager.ToBytes(), second);
        // Without this, a circle that left no mark would let the comparisons above pass.
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void PaintingAheadRunsThePainterOnceWhicheverThreadAsksFirst()
    {
        int calls = 0;
        using var started = new ManualResetEventSlim();
        var texture = new Texture(2, 2, () =>
        {
            // The painter runs on a worker, so the count must be raised atomically.
            Interlocked.Increment(ref calls);
            started.Set();
            Thread.Sleep(50); // still painting when the drawing asks
            return new byte[16];
        });
        texture.PaintAhead();
        // Waiting until the painter has begun makes sure the pixels are asked for while it is
        // still busy. The time limit only keeps a failure from hanging the run.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(16, texture.Pixels.Length); // waits for the worker instead of painting again
        texture.PaintAhead();                     // painted: nothing more
        Assert.Equal(1, calls);
    }

    [Fact]
    public void APainterThatFailsAheadFailsAgainWhereThePixelsAreNeeded()
    {
        var texture = new Texture(2, 2, () => throw new InvalidOperationException("no paint"));
        // An exception left unhandled on a worker thread would end the process, so it has to be
        // held back there and thrown to whoever reads the pixels.
        texture.PaintAhead(); // must not take the process down with it
        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message);
        Assert.False(texture.IsPainted);
    }

    [Fact]
    public void ShapesOfTheirOwnDistancePaintLikeTheBuiltInOnes()
    {
        // The disc is cut, moved and turned, so its distance is also needed at points changed by
        // the shapes around it.
        PixelCanvas Disc(Shape disc)
        {
            var c = new PixelCanvas(24, 24);
            c.Fill(Sdf.Intersect(disc, Sdf.Below(8)), Brush.Vertical(Color.White, Color.Black, 4, 20));
            c.Stroke(Sdf.Rotate(Sdf.Move(disc, 2, 1), 12, 12, 0.7f), 1.5f, Color.Hex("#FF8A2A"));
            return c;
        }
        // The same formula as the built-in circle: distance from (12, 12) less the radius 9,
        // negative inside.
        var own = Disc(Sdf.Custom((x, y) => MathF.Sqrt((x - 12) * (x - 12) + (y - 12) * (y - 12)) - 9));
        Assert.Equal(Disc(Sdf.Circle(12, 12, 9)).ToBytes(), own.ToBytes());
        Assert.Equal(-9f, Sdf.Circle(12, 12, 9).DistanceAt(12, 12));
        // Rows are counted downwards, so y = 5 is above the edge: 8 - 5 = 3 is outside, and Above
        // gives the opposite sign.
        Assert.Equal(3f, Sdf.Below(8).DistanceAt(30, 5));              // rows above 8 are outside
        Assert.Equal(-3f, Sdf.Above(8).DistanceAt(30, 5));
    }

    /// <summary>
    /// The repeated corner makes an edge of length zero, and the sliver ends in a tip at y = 10.5,
    /// exactly on one of the rows tested.
    /// </summary>
    public static TheoryData<string, System.Numerics.Vector2[]> Polygons() => new()
    {
        { "star", Sdf.Star(20, 18, 16, 7, 5).Ops[0].Points! },
        { "concave", new System.Numerics.Vector2[] { new(2, 2), new(38, 4), new(20, 14), new(36, 34), new(4, 30) } },
        { "repeated corner", new System.Numerics.Vector2[] { new(5, 5), new(5, 5), new(30, 8), new(18, 33) } },
        { "thin sliver", new System.Numerics.Vector2[] { new(1, 10), new(39, 10.5f), new(1, 11) } },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void APolygonsDistancesAlongARowAreItsDistancesPointByPoint(string name, System.Numerics.Vector2[] corners)
    {
        // A row skips the edges too far above or below it: the result must stay the same to the bit.
        var shape = Sdf.Polygon(corners);
        var xs = new float[40];
        for (int i = 0; i < xs.Length; i++) xs[i] = i + 0.5f;
        var row = new float[xs.Length];
        // One evaluator serves all rows, so anything left over from an earlier row would show.
        var evaluator = new ShapeEvaluator(xs.Length);
        // The rows begin above the polygons and end below them, where skipping edges matters too.
        for (float y = -3.5f; y < 40; y += 1)
        {
            evaluator.Evaluate(shape, xs, y, row);
            // Compared with == and no tolerance; a NaN fails as well, since it does not equal
            // itself.
            for (int i = 0; i < xs.Length; i++) Assert.True(row[i] == shape.DistanceAt(xs[i], y), $"{name} at ({xs[i]}, {y})");
        }
    }

    [Fact]
    public void ASynthesizedClipIsMadeWhenFirstPlayedWithTheSameSamples()
    {
        var provider = new SynthClipProvider();
        var clip = provider.GetClip("S/Coin")!;
        Assert.False(clip.IsSynthesized);
        // Reading Samples is what makes the clip, so this line has to stand between the two checks
        // of IsSynthesized.
        Assert.Equal(ClipSynth.Synthesize("S/Coin").Samples, clip.Samples);
        Assert.True(clip.IsSynthesized);
        Assert.Equal(clip.Samples.Length / (float)clip.SampleRate, clip.Length);
    }

    [Theory]
    [InlineData("Music/Bgm_Main")]
    [InlineData("Music/Sea")]
    public void ATuneKnowsItsLengthBeforeItIsMadeAndKeepsItOnceMade(string path)
    {
        // Starting music asks for the length: a silent run must not pay for the tune's samples.
        var clip = new SynthClipProvider().GetClip(path)!;
        float length = clip.Length;
        Assert.False(clip.IsSynthesized);
        // The length promised beforehand must equal the sample count divided by the rate exactly,
        // or it would change once the tune is made.
        Assert.Equal(ClipSynth.Synthesize(path).Samples.Length / (float)ClipSynth.SampleRate, length);
        Assert.Equal(ClipSynth.Synthesize(path).Samples, clip.Samples);
        Assert.Equal(length, clip.Length);
    }
}
