/*
 * Checks that GlyphAtlas, which builds a font in steps, gives the same metrics, rectangles and
 * texture pixels as Raylib loading the whole character set at once. One test grows an atlas, with
 * or without rasterising ahead; the other hands the old font's texture to the next build. Both run
 * inside OneWindow.Open, since textures need a graphics context, and free the native fonts
 * themselves.
 */
using Engine.Graphics.Text;
using Raylib_cs;

namespace Graphics.Tests;

[Collection(OneWindow.Name)]
public sealed unsafe class GlyphAtlasTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the glyphs asked for ahead, rasterised on a worker while the caller goes on
    public void AnAtlasGrownInStepsIsTheFontRaylibLoadsFromTheWholeSet(bool ahead)
    {
        var face = FontLocator.Find();
        Assert.NotNull(face);
        var first = Codes(" AZaz09，。捕鱼远航");
        var all = Codes(" AZaz09，。捕鱼远航开始游戏正在加载… 😀");
        OneWindow.Open(64, 64, "glyph atlas", () =>
        {
            using var atlas = new GlyphAtlas(face!.Bytes, 40);
            if (ahead) atlas.RasteriseAhead(first);
            // The first font is freed before the second build, so the atlas must not rely on that
            // font's memory for the glyphs it reuses.
            Raylib.UnloadFont(atlas.Build(first));
            if (ahead)
            {
                // The set is sorted, so these three are the space, '0' and '9', which the first
                // build already holds.
                atlas.RasteriseAhead(all[..3]);
                atlas.RasteriseAhead(all); // the first three again: asked once
            }
            var grown = atlas.Build(all);
            // Only the new characters were rasterised for the second build.
            Assert.Equal(all.Length, atlas.Rasterised);
            // Loaded from the same sorted array, so index i means the same character in both
            // fonts.
            var loaded = Raylib.LoadFontFromMemory(".ttf", face.Bytes, 40, all, all.Length);
            try
            {
                Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (grown.BaseSize, grown.GlyphCount, grown.GlyphPadding));
                for (int i = 0; i < all.Length; i++)
                {
                    GlyphInfo a = loaded.Glyphs[i], b = grown.Glyphs[i];
                    Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                    Assert.Equal(loaded.Recs[i], grown.Recs[i]);
                    Assert.Equal(Bytes(a.Image), Bytes(b.Image));
                }
                Assert.Equal(TextureBytes(loaded.Texture), TextureBytes(grown.Texture));
            }
            finally
            {
                Raylib.UnloadFont(loaded);
                Raylib.UnloadFont(grown);
            }
        });
    }

    [Fact]
    public void AnAtlasOfTheSameSizeIsWrittenIntoTheTextureOfTheFontItReplaces()
    {
        var face = FontLocator.Find();
        Assert.NotNull(face);
        var before = Codes(" AZaz09，。捕鱼远航");
        // Both sets have thirteen characters, nine of them shared, which lets the two atlases come
        // out the same size.
        var after = Codes(" AZaz09，。开始游戏");
        OneWindow.Open(64, 64, "glyph atlas reuse", () =>
        {
            using var atlas = new GlyphAtlas(face!.Bytes, 40);
            var old = atlas.Build(before);
            var font = atlas.Build(after, old.Texture);
            var loaded = Raylib.LoadFontFromMemory(".ttf", face.Bytes, 40, after, after.Length);
            try
            {
                Assert.Equal((loaded.Texture.Width, loaded.Texture.Height), (old.Texture.Width, old.Texture.Height)); // the case this is about
                Assert.Equal(old.Texture.Id, font.Texture.Id);
                for (int i = 0; i < after.Length; i++) Assert.Equal(loaded.Recs[i], font.Recs[i]);
                Assert.Equal(TextureBytes(loaded.Texture), TextureBytes(font.Texture));
            }
            finally
            {
                Raylib.UnloadFont(loaded);
                // The old font is freed piece by piece because UnloadFont would also unload its
                // texture, which the new font now uses and releases itself.
                Raylib.UnloadFontData(old.Glyphs, old.GlyphCount);
                Raylib.MemFree(old.Recs);
                Raylib.UnloadFont(font);
            }
        });
    }

    private static int[] Codes(string text)
    {
        var set = new SortedSet<int>();
        // Runes keep the emoji as one code point where chars would split it into two surrogates;
        // the sorted set drops repeats such as the second space.
        foreach (var r in text.EnumerateRunes()) set.Add(r.Value);
        return [.. set];
    }

    private static byte[] Bytes(Image image) =>
        new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();

    private static byte[] TextureBytes(Texture2D texture)
    {
        // Reads the pixels back from the graphics card; Bytes copies them into managed memory, so
        // the image can be unloaded before the result is used.
        var image = Raylib.LoadImageFromTexture(texture);
        try { return Bytes(image); }
        finally { Raylib.UnloadImage(image); }
    }
}
