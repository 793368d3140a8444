using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>One unit per UTF-16 character, as the headless renderer gives wide ones (a surrogate pair is two).</summary>
    private sealed class UnitMeasurer : ITextMeasurer
    {
        public float Advance(char ch, float fontSize) => 1;
    }

    private static string[] Lines(string text, float width)
    {
        var rich = new RichText();
        rich.Parse(text, Color.White, 1, rich: false);
        var layout = new TextLayout();
        layout.Build(rich, 1, 1, true, width, 1, new UnitMeasurer());
        var lines = new string[layout.Lines.Count];
        Array.Fill(lines, "");
        foreach (var s in layout.Segments) lines[s.Line] += s.Text;
        return lines;
    }

    [Theory]
    // An opening mark goes down with what it opens, where a break before it fits.
    [InlineData("今天【活动】开始", 3, "今天|【活|动】开|始")]
    [InlineData("他说“你好”吧", 3, "他说|“你|好”吧")]
    [InlineData("《捕鱼》（新）", 3, "《捕|鱼》|（新）")]
    [InlineData("a “ b", 4, "a|“ b")]                    // the mark counts across the dropped space
    // A closing mark stays up with what it closes.
    [InlineData("三个字，逗号", 3, "三个|字，逗|号")]
    [InlineData("选【甲】或〖乙〗", 3, "选|【甲】|或|〖乙〗")]
    // Where no break keeps the rules the line still breaks where it overflows.
    [InlineData("【公告】", 1, "【|公|告|】")]
    // A character outside the basic plane is never cut between its halves.
    [InlineData("野𠮷家", 2, "野|𠮷|家")]
    [InlineData("野𠮷家", 1, "野|𠮷|家")]                // alone too wide for the line, it stays whole
    [InlineData("🐟🐠", 3, "🐟|🐠")]
    [InlineData("鱼🐟！", 3, "鱼|🐟！")]
    public void ChineseLinesKeepTheirMarksAndSurrogatePairsWhole(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(text, width));
    }

    [Theory]
    [InlineData("捕到𠮷鱼🐟🐠了！")]
    [InlineData("🐟“𠮷”🐠 and 🐡")]
    [InlineData("😀😀😀😀😀😀")]
    public void NoWidthCutsASurrogatePairOrLosesACharacter(string text)
    {
        for (int width = 1; width <= 10; width++)
        {
            var lines = Lines(text, width);
            foreach (var line in lines)
            {
                Assert.False(char.IsLowSurrogate(line[0]), $"width {width}: a line starts with a low half");
                Assert.False(char.IsHighSurrogate(line[^1]), $"width {width}: a line ends with a high half");
            }
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        }
    }
}
