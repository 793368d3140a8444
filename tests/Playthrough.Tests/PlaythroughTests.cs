using System.Globalization;
using Xunit.Abstractions;

namespace Playthrough.Tests;

/// <summary>
/// Plays the game in the real window with scripted taps on the buttons' drawn positions, one process per start:
/// a first start to the sea map, a run and back, the shop, a chest and the settings; then, side by side, a second
/// start on its file that must find everything kept and a HardCore world to its return door on a copy of the file
/// the first start left. Every screen on the way is written as a PNG into artifacts/&lt;slot&gt;/playthrough and
/// checked to be the screen it should be.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fv-play-" + Guid.NewGuid().ToString("N"));
    private readonly string _shots = Path.Combine(GameProcess.SlotFolder, "playthrough");

    public PlaythroughTests(ITestOutputHelper output)
    {
        _out = output;
        Directory.CreateDirectory(_temp);
        if (Directory.Exists(_shots)) Directory.Delete(_shots, true);
    }

    public void Dispose() => Directory.Delete(_temp, true);

    private string Preferences => Path.Combine(_temp, "prefs.db");

    /// <summary>A copy of the preference file (with its journal files) at the start of its own name.</summary>
    private string CopyOfPreferences(string name)
    {
        string copy = Path.Combine(_temp, name + ".db");
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(Preferences + suffix)) File.Copy(Preferences + suffix, copy + suffix);
        return copy;
    }

    /// <summary>Plays the script <paramref name="name"/> over <paramref name="preferences"/>; gives its facts.</summary>
    private Dictionary<string, string> Play(string name, string preferences)
    {
        var (code, output) = GameProcess.Run(preferences, "--fixed-time", "--dev", "--window", "540x960", "--play", name, "--shots", _shots);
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
    private void CheckScreens(string name, params string[] expected)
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

    private static string[] InShapes(params string[] screens) =>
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

    [Fact]
    public async Task A_first_start_plays_a_world_a_second_continues_it_with_everything_kept_and_a_third_plays_hardcore_to_its_return_door()
    {
        var first = Play("first", Preferences);
        CheckScreens("first", [.. InShapes("privacy", "login"), "sea-map-guide", "sea-level-tips", .. InShapes("sea-map", "editor-guide"), "run", "soul-home",
            "run-won", "reward", "sea-map-steps-tips", "sea-map-after-run", "sea-map-sailed", "sea-map-places", "shop", "shop-bought",
            "handbook-guide", .. InShapes("handbook"), "ship-guide", "ship", .. InShapes("main-menu", "settings"), "settings-changed"]);
        // The newcomer won by the route the first run's tour tells: the line through the elite into the receiver,
        // never the developer's win button; the tour told it in those words and pointed at the receiver.
        Assert.True(int.Parse(first["run.tries"]) >= 1);
        var tour = first.Where(f => f.Key.StartsWith("tour.", StringComparison.Ordinal)).Select(f => f.Value.Split('|')).ToList();
        var receiver = Assert.Single(tour, t => t[0] == "S2" && t[2] == "JieShou");
        Assert.Contains("接收器", receiver[1]);
        Assert.Contains("鱼魂", receiver[1]);
        Assert.Contains(tour, t => t[0] == "S2" && t[2] == "btnNext" && t[1].Contains("出发"));
        Assert.DoesNotContain(tour, t => t[1].Contains("点开始"));
        // The factory's block shop sells its first module for its price in hearts.
        Assert.Equal(long.Parse(first["shop.hearts.before"]) - long.Parse(first["shop.price"]), long.Parse(first["shop.hearts.after"]));
        // The first visit's row trigger started its tap-here hint on the module every world starts with.
        Assert.Equal("FK_JiaQiang", first["shop.hint"]);
        // The handbook's card list: all 48 cards, the one won face up.
        Assert.Equal("48", first["handbook.cards"]);
        Assert.True(int.Parse(first["handbook.face-up"]) >= 1);
        Assert.Equal("Normal", first["world.mode"]);
        // The won run sails the ship onto the fish that started it, and its flight steps move it on.
        Assert.NotEqual(first["world.ship"], first["world.ship.after-run"]);
        Assert.NotEqual(first["world.ship.after-run"], first["kept.ship"]);
        Assert.Equal("0", first["kept.power"]);
        // A chest within the flight steps is crafted on the way.
        if (first.TryGetValue("chest.lit", out var lit)) Assert.Equal("4", lit);
        Assert.NotEqual(first["music.before"], first["kept.music"]);

        // The HardCore world needs nothing the second start does: the two play at once.
        string hardcorePreferences = CopyOfPreferences("hardcore");
        var continuing = Task.Run(() => Play("continue", Preferences));
        var hardcore = Task.Run(() => Play("hardcore", hardcorePreferences));
        await Task.WhenAll(continuing, hardcore);

        var second = await continuing;
        CheckScreens("continue", "login", "main-menu", "sea-map");
        foreach (var key in new[] { "kept.ship", "kept.hearts", "kept.power", "kept.gold", "kept.slot", "kept.board", "kept.music" })
            Assert.True(first[key] == second[key], $"{key} was {first[key]} at quitting and {second[key]} after continuing");

        var hc = await hardcore;
        CheckScreens("hardcore", "main-menu", "select-ship", "warning", "hc-sea-map-guide", "treasure-bag", "hc-sea-map", "editor", "run",
            "treasure", "hc-sea-map-after-run", "hc-sea-map-at-door", "return-door", "sold", "main-menu");
        Assert.Equal("HardCore", hc["world.mode"]);
        // The flight-step tip shows once per player save: the first start's showing counts here too.
        Assert.DoesNotContain(Directory.GetFiles(_shots, "*-hardcore-*.png"), f => f.EndsWith("-sea-map-steps-tips.png", StringComparison.Ordinal));
    }
}
