/*
 * Checks font reading on fonts put together in memory by FontFixtures, and the search for a
 * Chinese font on the machine itself. The fixture tests cover taking one face out of a collection,
 * plain fonts and damaged bytes; the others cover how GlyphCache gathers codepoints and which font
 * FontLocator settles on. The FontLocator tests need a Chinese font installed, as they assert that
 * a face is found.
 */
using Engine.Graphics.Text;

namespace Graphics.Tests;

public class TrueTypeFontTests
{
    [Fact]
    public void ExtractsEachFaceOfACollectionAsAStandAloneFont()
    {
        // Two faces, told apart below by their glyph counts of 3 and 7.
        var ttc = FontFixtures.Ttc(3, 7);
        Assert.True(TrueTypeFont.IsCollection(ttc));
        Assert.Equal(2, TrueTypeFont.FaceCount(ttc));

        var second = TrueTypeFont.ExtractFace(ttc, 1);
        Assert.False(TrueTypeFont.IsCollection(second));
        // Offsets in the new file are its own: re-reading it as a plain font finds the face's tables.
        var face = TrueTypeFont.Load(second);
        Assert.Equal(7, face.GlyphCount);
        Assert.Equal(3, TrueTypeFont.Load(ttc, 0).GlyphCount);
        Assert.Equal(2, face.GlyphIndex('B'));
        Assert.True(face.HasGlyph('C'));
        Assert.False(face.HasGlyph('D'));
        Assert.False(face.HasGlyph('鱼'));
    }

    [Fact]
    public void PlainFontPassesThroughUnchanged()
    {
        var ttf = FontFixtures.Ttf(("cmap", FontFixtures.Cmap()), ("maxp", FontFixtures.Maxp(4)));
        // Same, not Equal: a plain font must come back as the very array passed in.
        Assert.Same(ttf, TrueTypeFont.ExtractFace(ttf));
        Assert.Equal(4, TrueTypeFont.Load(ttf).GlyphCount);
    }

    [Fact]
    public void DamagedFilesFailWithAClearError()
    {
        var ttc = FontFixtures.Ttc(3);
        // The collection has one face, so index 1 is the caller's mistake and not damage; bad
        // bytes give InvalidDataException instead.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeFont.ExtractFace(ttc, 1));
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.ExtractFace(ttc[..60]));
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Load(new byte[8]));
        var noCmap = FontFixtures.Ttf(("maxp", FontFixtures.Maxp(4)));
        Assert.Throws<InvalidDataException>(() => TrueTypeFont.Load(noCmap));
    }

    [Fact]
    public void GlyphCacheGrowsWithTheCharactersOfTheTextsShown()
    {
        using var cache = new GlyphCache(null);
        int start = cache.CodepointCount;
        cache.Require("Gold 123，");
        Assert.Equal(start, cache.CodepointCount); // ASCII and common punctuation are there from the start
        cache.Require("捕鱼远航");
        cache.Require("远航 😀");
        // Four new characters from the first text, then only the emoji from the second, where 远航
        // is known already: 4 + 1 = 5. The emoji's surrogate pair counts as one codepoint.
        Assert.Equal(start + 5, cache.CodepointCount);
    }

    [Fact]
    public void TheSystemChineseFontIsFoundAndCoversTheTitle()
    {
        // The machine's set-up installs a CJK font; fontconfig may still answer ':lang=zh' with a Latin one.
        var face = FontLocator.Find();
        Assert.NotNull(face);
        Assert.True(FontLocator.Covers(face!, "捕鱼远航正在加载…"));
        Assert.True(face!.GlyphCount > 20000, $"only {face.GlyphCount} glyphs");
        Assert.False(TrueTypeFont.IsCollection(face.Bytes));
    }

    [Theory]
    [InlineData(false, "which does not exist")]
    [InlineData(true, "has no Chinese glyphs")]
    public void AFontPathThatIsMissingOrHasNoChineseIsWarnedAboutAndASystemFontUsed(bool latinFileExists, string warning)
    {
        string dir = Path.Combine(Path.GetTempPath(), "font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var lines = new List<string>();
        // Keeps only warnings. The log stream is shared by the process, so the receiver is taken
        // off again in the finally block.
        Engine.Logging.LogReceiver receiver = (m, _, t) => { if (t == Engine.Logging.LogType.Warning) lines.Add(m); };
        Engine.Logging.LogStream.AddReceiver(receiver);
        try
        {
            string path = Path.Combine(dir, "latin.ttf");
            if (latinFileExists) File.WriteAllBytes(path, FontFixtures.Ttf(("cmap", FontFixtures.Cmap()), ("maxp", FontFixtures.Maxp(4))));
            var face = FontLocator.Find(path);
            Assert.NotNull(face); // the system's Chinese font stands in
            // One line must hold both the path and the reason; the GUID in the path keeps other
            // tests' warnings from matching.
            Assert.Contains(lines, l => l.Contains(path) && l.Contains(warning));
        }
        finally
        {
            Engine.Logging.LogStream.RemoveReceiver(receiver);
            Directory.Delete(dir, true);
        }
    }
}
