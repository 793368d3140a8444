/*
 * Judges the game from outside, by its exit code, its printed text and the pixels of the picture
 * it saves. RunApp starts the binary that AppPath finds, waits for it to end and returns the exit
 * code with both output streams joined. Count then turns a region of the picture into a number
 * that a test can compare with a threshold. Each test works in a temporary directory of its own,
 * made in the constructor and deleted in Dispose.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Engine.Tests.Graphics;

/// <summary>
/// Runs the built game in a child process (raylib allows one window per process) on the virtual screen,
/// lets it write a screenshot of the title scene and reads the PNG's pixels back.
/// </summary>
public class ScreenshotTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs from sharing or deleting each other's directory.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fv-shot-" + Guid.NewGuid().ToString("N"));

    public ScreenshotTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void TitleSceneShowsTheChineseTitleTheSpritesAndTheStatusLine()
    {
        // Only _dir exists at this point, so the game has to create the folder "sub" itself before
        // it can save.
        string shot = Path.Combine(_dir, "sub", "title.png");
        var (code, output) = RunApp("--frames", "5", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("Font: ", output);
        Assert.DoesNotContain("Font atlas has", output); // the glyph count check of the CJK atlas
        Assert.DoesNotContain("No font with Chinese glyphs", output);
        Assert.DoesNotContain("Font has no glyph", output);

        var image = Raylib.LoadImage(shot);
        try
        {
            // The regions below are fixed pixel coordinates and hold only for a picture of 540 x
            // 960.
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            var sky = Raylib.GetImageColor(image, 5, 5);
            Assert.True(sky.B > 200 && sky.R < 200, $"sky is {sky.R},{sky.G},{sky.B}");
            // Title "捕鱼远航" in cream with a dark blue outline, centred near the top.
            int cream = Count(image, 90, 75, 450, 160, c => c.R > 235 && c.G > 220 && c.B > 150 && c.B < 225);
            int outline = Count(image, 90, 75, 450, 160, c => c.R < 40 && c.G < 90 && c.B > 90 && c.B < 160);
            // The region has 360 * 85 = 30600 pixels, so 1500 asks for about a twentieth of it in
            // cream. The thresholds are minimums, which leaves room for small changes in glyph
            // shape.
            Assert.True(cream > 1500, $"title pixels: {cream}");
            Assert.True(outline > 500, $"title outline pixels: {outline}");
            // The heart suit (pink-red) and the ship's wooden hull.
            Assert.True(Count(image, 290, 495, 340, 545, c => c.R > 200 && c.G < 110 && c.B > 60 && c.B < 150) > 300, "no heart");
            Assert.True(Count(image, 170, 340, 370, 430, c => c.R > 120 && c.R < 200 && c.G > 60 && c.G < 120 && c.B < 80) > 800, "no hull");
            // The white status line "正在加载…" above the sand.
            Assert.True(Count(image, 190, 900, 350, 945, c => c.R > 190 && c.G > 190 && c.B > 190) > 150, "no status line");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even when an assertion fails.
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void UnknownSceneAndBadArgumentsExitWithAnError()
    {
        var (code, output) = RunApp("--headless", "--scene", "no-such-scene");
        Assert.Equal(2, code);
        Assert.Contains("Unknown scene 'no-such-scene'", output);
        // The error must also name a scene that does exist.
        Assert.Contains("title", output);
        (code, output) = RunApp("--frames", "zero");
        Assert.Equal(2, code);
        Assert.Contains("--frames needs a positive whole number", output);
    }

    /// <summary>
    /// Counts the matching pixels with x1 and y1 excluded. Callers match colour ranges instead of
    /// exact values, because smoothed edges blend neighbouring colours.
    /// </summary>
    private static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }

    private static (int code, string output) RunApp(params string[] args)
    {
        string dll = AppPath();
        // Without a DISPLAY the game is started through xvfb-run, which supplies a virtual screen.
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = display ? new ProcessStartInfo("dotnet") : new ProcessStartInfo("xvfb-run");
        // The order matters: -a picks a free display number, -s passes the screen size to the
        // server, and "dotnet" is the command to run there, so the dll and the game's arguments
        // have to follow it.
        if (!display) foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.WorkingDirectory = Path.GetDirectoryName(dll)!;
        using var p = Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read to its end;
        // otherwise a child that fills the error pipe would block and never finish.
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        // Kill(true) ends the whole process tree, because the game may be a child of xvfb-run.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("The game did not exit."); }
        return (p.ExitCode, stdout + stderr.Result);
    }

    /// <summary>The game's binary beside this test's output (artifacts/slot/bin/App/config); built when missing.</summary>
    private static string AppPath()
    {
        // For a test directory ending in bin/Engine.Tests/debug, config is "debug", bin is two
        // levels up, and the result is bin/App/debug/FishVoyage.dll.
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string config = testDir.Name;
        string bin = testDir.Parent!.Parent!.FullName;
        string dll = Path.Combine(bin, "App", config, "FishVoyage.dll");
        if (File.Exists(dll)) return dll;
        // Climbs from the test directory until a folder holds the solution file; root becomes null
        // when the top of the drive is passed.
        var root = testDir;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "FishVoyage.slnx"))) root = root.Parent;
        Assert.True(root != null, "repository root not found");
        var build = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "build", Path.Combine(root!.FullName, "app", "App.csproj"), "-c", config, "-nologo", "-v", "q" }) build.ArgumentList.Add(a);
        using var p = Process.Start(build)!;
        string log = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Success is judged by the file being there, and the build log explains a failure.
        Assert.True(File.Exists(dll), "the game could not be built:\n" + log);
        return dll;
    }
}
