using Raylib_cs;

namespace Playthrough.Tests.BuiltGame;

/// <summary>
/// Runs the built app on the virtual screen with the UI demo scene and checks pixels of its screenshot: the
/// gold and coral buttons, the white list rows, the blue header and the Chinese text.
/// </summary>
[Collection(BuiltGameCollection.Name)]
public sealed class UiDemoScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ui-demo-" + Guid.NewGuid().ToString("N"));

    public UiDemoScreenshotTests() => Directory.CreateDirectory(_dir);

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void TheDemoPanelShowsItsButtonsListAndChineseText()
    {
        var image = GameApp.Screenshot(_dir, Path.Combine(_dir, "ui-demo.png"), 60, "--scene", "ui-demo", "--fixed-time");
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            Color At(int x, int y) => Raylib.GetImageColor(image, x, y);
            string Show(Color c) => $"({c.R}, {c.G}, {c.B})";

            var gold = At(75, 905);                                      // "开始航行" beside its caption
            Assert.True(gold.R > 220 && gold.G > 150 && gold.B < 120, "start button " + Show(gold));
            var coral = At(310, 905);                                    // "关闭"
            Assert.True(coral.R > 220 && coral.G < 140 && coral.B < 140, "close button " + Show(coral));
            var row = At(140, 258);                                      // the first list row, left of the coin burst
            Assert.True(row.R > 235 && row.G > 235 && row.B > 235, "list row " + Show(row));
            var header = At(160, 118);                                   // the blue title band
            Assert.True(header.B > 150 && header.R < 90, "header " + Show(header));

            int dark = 0;                                                // ink of the Chinese intro line
            for (int y = 178; y < 198; y++)
                for (int x = 50; x < 480; x++)
                {
                    var c = At(x, y);
                    if (c.R + c.G + c.B < 300) dark++;
                }
            Assert.True(dark > 300, $"only {dark} dark pixels in the intro line");

            int wrapped = 0;                                             // the intro wraps onto a second line
            for (int y = 205; y < 225; y++)
                for (int x = 50; x < 150; x++)
                {
                    var c = At(x, y);
                    if (c.R + c.G + c.B < 300) wrapped++;
                }
            Assert.True(wrapped > 50, $"only {wrapped} dark pixels where the intro's second line belongs");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
