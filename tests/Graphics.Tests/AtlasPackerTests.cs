using Engine.Graphics.Text;
using Raylib_cs;

namespace Graphics.Tests;

public sealed unsafe class AtlasPackerTests
{
    // Sets of the sizes the game's texts reach (a half-height atlas and square ones), packed in turn into one kept
    // buffer: a smaller atlas after a larger one must not keep anything of it.
    [Fact]
    public void AtlasesPackedOneAfterAnotherAreRaylibsOwn()
    {
        var face = FontLocator.Find();
        Assert.NotNull(face);
        using var packer = new AtlasPacker();
        foreach (int chinese in new[] { 1200, 150, 480, 0, 600 })
        {
            var codes = Codes(face!, chinese);
            fixed (byte* data = face.Bytes)
            fixed (int* cps = codes)
            {
                var glyphs = Raylib.LoadFontData(data, face.Bytes.Length, 56, cps, codes.Length, FontType.Default);
                Rectangle* theirRecs = null;
                var theirs = Raylib.GenImageFontAtlas(glyphs, &theirRecs, codes.Length, 56, 4, 0);
                try
                {
                    Assert.True(packer.TryPack(glyphs, codes.Length, 56, 4, out var ours, out var recs));
                    Assert.Equal((theirs.Width, theirs.Height, theirs.Format, theirs.Mipmaps), (ours.Width, ours.Height, ours.Format, ours.Mipmaps));
                    Assert.True(Bytes(theirs).AsSpan().SequenceEqual(Bytes(ours)), $"the atlas of {codes.Length} glyphs differs");
                    for (int i = 0; i < codes.Length; i++) Assert.Equal(theirRecs[i], recs[i]);
                    Raylib.MemFree(recs);
                }
                finally
                {
                    Raylib.UnloadImage(theirs);
                    Raylib.MemFree(theirRecs);
                    Raylib.UnloadFontData(glyphs, codes.Length);
                }
            }
        }
    }

    // Printable ASCII and the first `chinese` characters of the face from U+4E00.
    private static int[] Codes(TrueTypeFont face, int chinese)
    {
        var codes = new List<int>();
        for (int c = 32; c < 127; c++) codes.Add(c);
        for (int c = 0x4E00; codes.Count < 95 + chinese; c++)
            if (face.HasGlyph(c)) codes.Add(c);
        return [.. codes];
    }

    private static byte[] Bytes(Image image) =>
        new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
}
