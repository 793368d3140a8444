/*
 * Checks rich text from markup to drawn glyphs. The first tests use the parser alone and look at
 * its plain text, styled runs and links. The rest make a label through MakeLabel, which runs a
 * frame so that layout and drawing have happened, and then read link hits, line breaks, font sizes
 * or the recorded draw calls. Expected widths rest on the recording renderer's metrics: a CJK
 * character is one em wide and an ASCII one half an em.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class RichTextTests : UiTestBase
{
    /// <summary>
    /// The last number counts styled stretches: text before, inside and after a colour tag makes
    /// three. Markup that is not accepted stays in the plain text and does not split it, so those
    /// rows have one run.
    /// </summary>
    [Theory]
    [InlineData("你可以在<color=green>退出次元后</color>，进行", "你可以在退出次元后，进行", 3)]
    [InlineData("<color=red>0</color>", "0", 1)]
    [InlineData("<color=#FF8800>a</color><size=20>b</size>c", "abc", 3)]
    [InlineData("a < b and c > d", "a < b and c > d", 1)]          // not tags: kept as written
    [InlineData("<colour=red>x</colour>", "<colour=red>x</colour>", 1)] // unknown tag names stay visible
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>", 1)]
    [InlineData("<b>粗</b><i>斜</i>", "粗斜", 2)]
    [InlineData("x</color>y", "x</color>y", 1)]                    // a stray end tag is text
    public void ParsingSplitsStyledRunsAndKeepsNonTags(string text, string plain, int runs)
    {
        var rt = new RichText();
        rt.Parse(text, Color.White, 30);
        Assert.Equal(plain, rt.Plain);
        Assert.Equal(runs, rt.Runs.Count);
    }

    [Fact]
    public void RunsCarryColourSizeAndLinkAndNest()
    {
        var rt = new RichText();
        rt.Parse("<size=50><color=#112233>A<link=\"shop\">B</link></color></size>C", Color.White, 30);
        Assert.Equal(Color.Hex("#112233"), rt.Runs[0].Color);
        Assert.Equal(50, rt.Runs[0].FontSize);
        // -1 marks a run without a link; otherwise the number is an index into Links, as the next
        // check uses it.
        Assert.Equal(-1, rt.Runs[0].Link);
        Assert.Equal("shop", rt.Links[rt.Runs[1].Link]);
        // After the closing tags the run is back to the colour and size given to Parse. Start
        // counts in the plain text "ABC", without the markup.
        Assert.Equal(new TextRun { Start = 2, Length = 1, Color = Color.White, FontSize = 30, Link = -1 }, rt.Runs[2]);
    }

    private Label MakeLabel(string text, Vector2 size, float fontSize = 40)
    {
        var canvas = NewCanvas();
        var l = UiKit.Label("txt", canvas.Transform, text, fontSize, Color.White, TextAnchor.UpperLeft, size);
        // Later changes to the label need another frame before its layout or drawing is read.
        Host.Frame();
        return l;
    }

    [Fact]
    public void TheLinkUnderAPointIsFoundOnItsLineOnly()
    {
        // 40 px font: ASCII advances 20, CJK 40. "点这里" starts after 2 CJK characters (x = 80).
        var l = MakeLabel("前往<link=shop>点这里</link>购买\n第二行<link=help>帮助</link>", new Vector2(800, 200));
        // Points are taken from the text's upper left corner with y growing upwards, so going down
        // the lines means a negative y.
        var topLeft = l.RectTransform.TransformPoint(new Vector3(l.RectTransform.Rect.XMin, l.RectTransform.Rect.YMax, 0)).XY();

        // The link covers x 80 to 200 on the first line, so 100 is on it and 60 is still on the
        // plain text before it.
        Assert.Equal("shop", l.GetLinkAt(topLeft + new Vector2(100, -20)));
        Assert.Null(l.GetLinkAt(topLeft + new Vector2(60, -20)));
        Assert.Null(l.GetLinkAt(topLeft + new Vector2(100, -70)));        // second line, below the link
        // Three CJK characters come first on this line, so its link starts at 120 and 130 is just
        // inside.
        Assert.Equal("help", l.GetLinkAt(topLeft + new Vector2(130, -70)));
    }

    [Fact]
    public void ChineseWrapsByCharacterAndEnglishByWord()
    {
        var l = MakeLabel("一二三四五六七八", new Vector2(130, 400));
        Assert.Equal(3, l.Layout.Lines.Count);                           // 3 per line at 40 px in 130
        l.Text = "aa bbb ccc";                                           // 20 px per letter and space
        Host.Frame();
        // "aa bbb" takes 6 * 20 = 120 of the 130 px; adding the next word would need 200. The
        // space at the break belongs to neither line.
        Assert.Equal(new[] { "aa bbb", "ccc" }, Lines(l));
        l.Text = "三个字，逗号";                                            // a comma never starts a line
        // Exactly three characters wide. A plain split would put the comma first on line two, so
        // the character before it moves down with it and the first line is left with two.
        l.RectTransform.SizeDelta = new Vector2(120, 400);
        Host.Frame();
        Assert.Equal(new[] { "三个", "字，逗", "号" }, Lines(l));
    }

    /// <summary>
    /// Joins the segments of a line back into one string, since a line may be split into several
    /// segments. Lines without a segment stay empty strings.
    /// </summary>
    private static string[] Lines(Label l)
    {
        var lines = new string[l.Layout.Lines.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = "";
        foreach (var s in l.Layout.Segments) lines[s.Line] += s.Text;
        return lines;
    }

    [Fact]
    public void PreferredSizeAndAutoSizeFollowTheText()
    {
        var l = MakeLabel("金币12", new Vector2(60, 48));
        Assert.Equal(2 * 40 + 2 * 20, l.PreferredWidth);
        // With wrapping off, the whole text has to fit on one line, so only a smaller font can
        // make it fit the 60 px width.
        l.Wrap = false;
        l.AutoSize = true;
        l.MinFontSize = 10;
        Host.Frame();
        Assert.Equal(20, l.ResolvedFontSize);                            // 3 em fit into 60 at 20 px
        l.MinFontSize = 30;
        // At 30 px the text is 90 wide and overflows the 60 px box; the minimum takes priority
        // over fitting.
        Host.Frame();
        Assert.Equal(30, l.ResolvedFontSize);                            // never below the minimum
    }

    [Fact]
    public void LabelsDrawEachStyledSegmentInItsColour()
    {
        MakeLabel("<color=red>红</color>白", new Vector2(400, 100));
        var texts = Renderer.OfKind(Engine.Rendering.DrawKind.Text);
        Assert.Equal(2, texts.Count);
        Assert.Equal("红", texts[0].Text);
        Assert.Equal(NamedColors.TryParse("red", out var red) ? red : default, texts[0].Color);
        Assert.Equal(Color.White, texts[1].Color);
        // The second segment starts where the first ends, one CJK character of 40 px further on.
        Assert.Equal(texts[0].Position.X + 40, texts[1].Position.X, 3);
    }

    [Fact]
    public void AnOutlinedShadowedBoldLabelDrawsItsCopiesUnderAndOverItInOrder()
    {
        var l = MakeLabel("<b>粗</b>", new Vector2(400, 100), 50); // copies 3 px away, the bold one 2 px
        l.OutlineColor = Color.Black;
        l.ShadowColor = Color.Blue;
        Host.Frame();
        var texts = Renderer.OfKind(Engine.Rendering.DrawKind.Text);
        // Four outline copies, one shadow, the text itself and a second copy for bold make seven.
        Assert.Equal(7, texts.Count);
        // Index 5 is the text itself, drawn after outline and shadow; the other offsets are
        // measured from it.
        var at = texts[5].Position;
        // The order matters because later draws cover earlier ones: outline and shadow must come
        // before the white copies. Screen y grows downwards here, so the shadow's +3 lies below
        // the text.
        var expected = new (Vector2 by, Color color)[]
        {
            (new(-3, 0), Color.Black), (new(3, 0), Color.Black), (new(0, -3), Color.Black), (new(0, 3), Color.Black),
            (new(0, 3), Color.Blue), (Vector2.Zero, Color.White), (new(2, 0), Color.White),
        };
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].color, texts[i].Color);
            Assert.Equal(at.X + expected[i].by.X, texts[i].Position.X, 3);
            Assert.Equal(at.Y + expected[i].by.Y, texts[i].Position.Y, 3);
        }
    }
}
