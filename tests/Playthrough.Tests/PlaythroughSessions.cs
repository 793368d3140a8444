using System.Globalization;
using Xunit.Abstractions;

namespace Playthrough.Tests;

/// <summary>
/// Plays the game in the real window with scripted taps on the buttons' drawn positions, one process per start,
/// over one preference file of its own. Every screen on the way is written as a PNG into
/// artifacts/&lt;slot&gt;/playthrough/&lt;folder&gt; and checked to be the screen it should be.
/// </summary>
public abstract class PlaythroughSessions : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fv-play-" + Guid.NewGuid().ToString("N"));
    private readonly string _shots;

    protected PlaythroughSessions(ITestOutputHelper output, string folder)
    {
        _out = output;
        _shots = Path.Combine(GameProcess.SlotFolder, "playthrough", folder);
        Directory.CreateDirectory(_temp);
        if (Directory.Exists(_shots)) Directory.Delete(_shots, true);
    }

    /// <summary>The screenshots folder.</summary>
    protected string Shots => _shots;

    public void Dispose()
    {
        Directory.Delete(_temp, true);
        GC.SuppressFinalize(this);
    }

    private string Preferences => Path.Combine(_temp, "prefs.db");

    /// <summary>
    /// Plays the script <paramref name="name"/>, in development mode unless it plays as a newcomer has the game
    /// (<paramref name="development"/> false); gives its facts.
    /// </summary>
    protected Dictionary<string, string> Play(string name, bool development)
    {
        string[] args = ["--fixed-time", .. development ? ["--dev"] : Array.Empty<string>(), "--window", "540x960", "--play", name, "--shots", _shots];
        var (code, output) = GameProcess.Run(Preferences, args);
        var summary = output.Split('\n').Where(l => l.StartsWith("Playthrough", StringComparison.Ordinal)).ToList();
        foreach (var l in summary) _out.WriteLine(l);
        Assert.True(code == 0, $"the {name} playthrough failed (exit code {code}):\n" + Tail(output));
        var facts = new Dictionary<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(_shots, name + ".facts")))
        {
            int eq = line.IndexOf('=');
            if (eq > 0) facts[line[..eq]] = line[(eq + 1)..];
        }
        return facts;
    }

    private static string Tail(string output) => output.Length <= 6000 ? output : output[^6000..];

    /// <summary>Checks that <paramref name="name"/> showed the <paramref name="expected"/> screens in order, and every screenshot:
    /// not blank, of its window's size (540 x 960, or the shape its name ends with), and at 540 x 960 showing what its screen paints.</summary>
    protected void CheckScreens(string name, params string[] expected)
    {
        var files = Directory.GetFiles(_shots, "*-" + name + "-*.png").Order(StringComparer.Ordinal).ToList();
        var screens = files.Select(f => ScreenOf(f, name)).ToList();
        // The expected screens in their order; a run may also show the offer of more time or be lost first.
        int at = 0;
        foreach (var screen in screens)
            if (at < expected.Length && screen == expected[at]) at++;
        Assert.True(at == expected.Length, $"the {name} playthrough showed {string.Join(", ", screens)}; missing {expected[Math.Min(at, expected.Length - 1)]} of {string.Join(", ", expected)}");
        var problems = new List<string>();
        foreach (var file in files)
        {
            using var shot = new ScreenShot(file);
            string screen = ScreenOf(file, name);
            var (w, h) = ShapeOf(screen);
            if (shot.Width != w || shot.Height != h) problems.Add($"{screen}: {shot.Width} x {shot.Height}");
            int buckets = shot.ColourBuckets();
            if (buckets < 6) problems.Add($"{screen}: looks blank ({buckets} colours)");
            // The pixel boxes are drawn for the 540 x 960 window.
            if (w != 540) continue;
            foreach (var check in ChecksOf(screen))
                if (check.Problem(shot) is { } p) problems.Add(screen + ": " + p);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // "sea-map-1280x800" is the sea map in a window of 1280 x 800; a name without a shape is 540 x 960.
    private static (int W, int H) ShapeOf(string screen)
    {
        int dash = screen.LastIndexOf('-');
        var shape = screen[(dash + 1)..].Split('x');
        return shape.Length == 2 && int.TryParse(shape[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(shape[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) ? (w, h) : (540, 960);
    }

    protected static string[] InShapes(params string[] screens) =>
        screens.SelectMany(s => new[] { s, s + "-1080x1920", s + "-1280x800" }).ToArray();

    // "03-first-sea-map.png" shows the screen "sea-map".
    private static string ScreenOf(string file, string name)
    {
        string f = Path.GetFileNameWithoutExtension(file);
        return f[(f.IndexOf('-') + name.Length + 2)..];
    }

    private static ScreenCheck[] ChecksOf(string screen)
    {
        // A numbered repeat ("sea-map-2") is checked as its screen.
        string key = screen;
        int dash = key.LastIndexOf('-');
        if (!ScreenChecks.ByScreen.ContainsKey(key) && dash > 0 && int.TryParse(key[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _))
            key = key[..dash];
        return ScreenChecks.ByScreen.TryGetValue(key, out var checks) ? checks
            : new[] { new ScreenCheck("no pixel checks for this screen", new Box(0, 0, 1, 1), -1) };
    }
}
