using Raylib_cs;

namespace Playthrough.Tests.BuiltGame;

/// <summary>
/// Runs the built game on the virtual screen, lets it write a screenshot of the title scene and reads the
/// PNG's pixels back.
/// </summary>
[Collection(BuiltGameCollection.Name)]
public class ScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fv-shot-" + Guid.NewGuid().ToString("N"));

    public ScreenshotTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void TitleSceneShowsTheChineseTitleTheSpritesAndTheStatusLine()
    {
        string shot = Path.Combine(_dir, "sub", "title.png");
        var (code, output) = GameApp.Run(_dir, "--scene", "title", "--frames", "5", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("Font: ", output);
        Assert.DoesNotContain("Font atlas has", output); // the glyph count check of the CJK atlas
        Assert.DoesNotContain("No font with Chinese glyphs", output);
        Assert.DoesNotContain("Font has no glyph", output);

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            var sky = Raylib.GetImageColor(image, 5, 5);
            Assert.True(sky.B > 200 && sky.R < 200, $"sky is {sky.R},{sky.G},{sky.B}");
            // Title "捕鱼远航" in cream with a dark blue outline, centred near the top.
            int cream = GameApp.Count(image, 90, 75, 450, 160, c => c.R > 235 && c.G > 220 && c.B > 150 && c.B < 225);
            int outline = GameApp.Count(image, 90, 75, 450, 160, c => c.R < 40 && c.G < 90 && c.B > 90 && c.B < 160);
            Assert.True(cream > 1500, $"title pixels: {cream}");
            Assert.True(outline > 500, $"title outline pixels: {outline}");
            // The heart suit (pink-red) and the ship's wooden hull.
            Assert.True(GameApp.Count(image, 290, 495, 340, 545, c => c.R > 200 && c.G < 110 && c.B > 60 && c.B < 150) > 300, "no heart");
            Assert.True(GameApp.Count(image, 170, 340, 370, 430, c => c.R > 120 && c.R < 200 && c.G > 60 && c.G < 120 && c.B < 80) > 800, "no hull");
            // The white status line "正在加载…" above the sand.
            Assert.True(GameApp.Count(image, 190, 900, 350, 945, c => c.R > 190 && c.G > 190 && c.B > 190) > 150, "no status line");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TwoFixedTimeRunsOfTheSameCommandWriteIdenticalPictures()
    {
        string a = Path.Combine(_dir, "a.png"), b = Path.Combine(_dir, "b.png");
        foreach (var file in new[] { a, b })
        {
            var (code, output) = GameApp.Run(_dir, "--fixed-time", "--frames", "20", "--screenshot", file);
            Assert.True(code == 0 && File.Exists(file), $"exit code {code}:\n{output}");
        }
        Assert.Equal(File.ReadAllBytes(a), File.ReadAllBytes(b));
    }

    [Fact]
    public void APreferenceFileThatCannotBeOpenedIsNamedInOneSentenceAndLeftUntouched()
    {
        string file = Path.Combine(_dir, "notes.db");
        File.WriteAllText(file, "these are not the preferences");
        var (code, output) = GameApp.Run(_dir, new Dictionary<string, string> { ["FISHVOYAGE_PreferencesPath"] = file }, "--headless", "--frames", "2");
        Assert.Equal(4, code);
        Assert.Contains($"The preference file \"{file}\" cannot be opened", output);
        Assert.DoesNotContain("   at ", output); // no stack trace
        Assert.Equal("these are not the preferences", File.ReadAllText(file));
    }

    [Fact]
    public void ADisplayThatIsNotRunningIsReportedBeforeAnyWindowIsMade()
    {
        string display = FreeDisplay();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display };
        var (code, output) = GameApp.Run(_dir, env, "--frames", "2", "--screenshot", Path.Combine(_dir, "x.png"));
        Assert.Equal(3, code);
        Assert.Contains($"the display \"{display}\" that DISPLAY names cannot be opened", output);
        (code, output) = GameApp.Run(_dir, env, "--frames", "2");
        Assert.Equal(0, code); // without a screenshot the game runs headless and says so
        Assert.Contains("running headless", output);
    }

    // A display number no X server on this machine holds now: no socket, no lock file.
    private static string FreeDisplay()
    {
        for (int n = 300 + Random.Shared.Next(300); n < 1000; n++)
            if (!File.Exists("/tmp/.X11-unix/X" + n) && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
        throw new Xunit.Sdk.XunitException("no free display number between 300 and 999");
    }

    [Fact]
    public void UnknownSceneAndBadArgumentsExitWithAnError()
    {
        var (code, output) = GameApp.Run(_dir, "--headless", "--scene", "no-such-scene");
        Assert.Equal(2, code);
        Assert.Contains("Unknown scene 'no-such-scene'", output);
        Assert.Contains("title", output);
        (code, output) = GameApp.Run(_dir, "--frames", "zero");
        Assert.Equal(2, code);
        Assert.Contains("--frames needs a positive whole number", output);
        // A screenshot that cannot be written is a failed run, not a crash and not a success.
        string blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        (code, output) = GameApp.Run(_dir, "--frames", "2", "--screenshot", Path.Combine(blocker, "shot.png"));
        Assert.Equal(1, code);
        Assert.Contains("Screenshot could not be written", output);
    }
}
