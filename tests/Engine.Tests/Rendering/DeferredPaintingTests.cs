using Engine.Art;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DeferredPaintingTests
{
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
        Assert.True(texture.Pixels[16 * 32 * 4 + 16 * 4 + 3] > 200); // the centre is opaque
        Assert.True(texture.IsPainted);
    }

    [Fact]
    public void ASynthesizedClipIsMadeWhenFirstPlayedWithTheSameSamples()
    {
        var provider = new SynthClipProvider();
        var clip = provider.GetClip("S/Coin")!;
        Assert.False(clip.IsSynthesized);
        Assert.Equal(ClipSynth.Synthesize("S/Coin").Samples, clip.Samples);
        Assert.True(clip.IsSynthesized);
        Assert.Equal(clip.Samples.Length / (float)clip.SampleRate, clip.Length);
    }
}
