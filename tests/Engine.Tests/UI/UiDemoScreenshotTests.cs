/*
 * Builds the app with the dotnet command line, runs it for 60 frames to get a PNG, then loads that
 * file and samples its pixels. TakeScreenshot drives the first steps: RepoRoot and Output find the
 * slot and configuration of the running test binary, so the app is built and started from the same
 * ones, and Run starts each process and hands back its exit code and text. The picture lives in a
 * temporary directory that the test instance creates and deletes. The sampled positions hold only
 * for a 540 x 960 image, so the size is asserted before them.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Engine.Tests.UI;

/// <summary>
/// Runs the built app on the virtual screen with the UI demo scene and checks pixels of its screenshot: the
/// gold and coral buttons, the white list rows, the blue header and the Chinese text.
/// </summary>
public sealed class UiDemoScreenshotTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own directory, so parallel runs do not overwrite each
    /// other's picture.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ui-demo-" + Guid.NewGuid().ToString("N"));

    public UiDemoScreenshotTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// An IOException during clean-up is swallowed, so it cannot turn a passed test into a failed
    /// one.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "FishVoyage.slnx"))) return d.FullName;
        throw new InvalidOperationException("The repository root (FishVoyage.slnx) was not found above " + AppContext.BaseDirectory);
    }

    // The build slot and configuration of this test binary: artifacts/<slot>/bin/Engine.Tests/<config>/.
    private static (string Slot, string Config) Output(string root)
    {
        var rel = Path.GetRelativePath(Path.Combine(root, "artifacts"), AppContext.BaseDirectory);
        var parts = rel.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        // For dev/bin/Engine.Tests/Release/ the parts are dev, bin, Engine.Tests and Release,
        // hence indexes 0 and 3. A change to the output layout must be followed here.
        return (parts[0], parts[3]);
    }

    /// <summary>
    /// Gives the exit code with stdout followed by stderr, or -1 and "timed out" when the process
    /// outlives timeoutMs. The slot goes to the child as the BuildSlot environment variable.
    /// </summary>
    private static (int Code, string Output) Run(string file, IEnumerable<string> args, string workDir, string slot, int timeoutMs)
    {
        var psi = new ProcessStartInfo(file) { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["BuildSlot"] = slot;
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // that fills an unread pipe blocks and never exits.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Kill(true) ends the whole process tree, which matters under xvfb-run, where the app is a
        // child of the process started here.
        if (!p.WaitForExit(timeoutMs)) { p.Kill(true); return (-1, "timed out"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private string TakeScreenshot()
    {
        var root = RepoRoot();
        var (slot, config) = Output(root);
        var build = Run("dotnet", new[] { "build", "app/App.csproj", "-c", config, "-nologo", "-v", "q" }, root, slot, 600_000);
        Assert.True(build.Code == 0, "building the app failed:\n" + build.Output);
        var dll = Path.Combine(root, "artifacts", slot, "bin", "App", config, "FishVoyage.dll");
        var shot = Path.Combine(_dir, "ui-demo.png");
        var app = new List<string> { dll, "--scene", "ui-demo", "--frames", "60", "--screenshot", shot };
        // Without a DISPLAY the app runs under xvfb-run, where -a picks a free server number and
        // the 1280 x 1024 screen has room for the 960 pixel height.
        var result = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }.Concat(app), root, slot, 180_000)
            : Run("dotnet", app, root, slot, 180_000);
        // The exit code alone is not enough: a run that ends normally without writing the file
        // must fail here, with the app's output in the message.
        Assert.True(result.Code == 0 && File.Exists(shot), "the app did not write the screenshot:\n" + result.Output);
        return shot;
    }

    [Fact]
    public void TheDemoPanelShowsItsButtonsListAndChineseText()
    {
        var shot = TakeScreenshot();
        // The pixels are in native memory that the garbage collector does not free, so the finally
        // block unloads them even when an assertion throws.
        var image = Raylib.LoadImage(shot);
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
            var row = At(360, 262);                                      // the first list row
            Assert.True(row.R > 235 && row.G > 235 && row.B > 235, "list row " + Show(row));
            var header = At(160, 118);                                   // the blue title band
            Assert.True(header.B > 150 && header.R < 90, "header " + Show(header));

            int dark = 0;                                                // ink of the Chinese intro line
            for (int y = 178; y < 198; y++)
                for (int x = 50; x < 480; x++)
                {
                    var c = At(x, y);
                    // A sum below 300 means an average channel below 100; white gives 765 and does
                    // not count.
                    if (c.R + c.G + c.B < 300) dark++;
                }
            // The scanned band is 430 x 20, or 8600 pixels, so a little over 3 percent of it must
            // be ink. Missing glyphs would leave too few.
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
