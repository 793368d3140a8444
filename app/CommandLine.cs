using System.Globalization;

namespace App;

/// <summary>
/// The game's command line: --headless, --frames N, --screenshot FILE, --scene NAME, --dev, --help.
/// Unknown options are errors, so a typo never silently starts the wrong thing.
/// </summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>Frames to run before exiting; 0 runs until the game quits.</summary>
    public int Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>The panel the "panels" scene opens (its address name, e.g. Panel_Ship).</summary>
    public string? Panel { get; private set; }
    /// <summary>The window's size in pixels (--window WxH); 0 keeps the default.</summary>
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    public bool Development { get; private set; }
    /// <summary>Runs on a clock that moves exactly 1/60 s per frame from a fixed date, with a fixed random seed.</summary>
    public bool FixedTime { get; private set; }
    public bool Help { get; private set; }
    /// <summary>The scripted playthrough to run in the window (--play NAME), or none.</summary>
    public string? Play { get; private set; }
    /// <summary>Where a playthrough writes its screenshots and facts (--shots DIR).</summary>
    public string? Shots { get; private set; }
    /// <summary>Goes through the privacy gate and the sign-in and exits once the main menu is drawn (--to-menu).</summary>
    public bool ToMenu { get; private set; }
    /// <summary>With <see cref="ToMenu"/>: starts a new world from the menu and comes back first (--new-world).</summary>
    public bool NewWorld { get; private set; }
    /// <summary>With <see cref="ToMenu"/>: seconds to stay on the menu (on the sea map with --new-world) doing nothing, writing the share of a core used (--idle S).</summary>
    public double IdleSeconds { get; private set; }
    /// <summary>Where to write the program's icon as PNG and exit (--icon FILE), or none.</summary>
    public string? Icon { get; private set; }

    public const string Usage =
        "Usage: FishVoyage [--headless] [--frames N] [--screenshot FILE] [--fixed-time] [--scene NAME] [--panel NAME] [--window WxH] [--dev] [--play NAME --shots DIR] [--to-menu [--new-world] [--idle S]] [--icon FILE]\n" +
        "  --headless         run without window or sound\n" +
        "  --frames N         run N frames, then exit\n" +
        "  --screenshot FILE  write the last frame as PNG (needs a window; implies --frames 60 when not given)\n" +
        "  --fixed-time       run on a clock of exactly 1/60 s per frame from a fixed date (same command, same picture)\n" +
        "  --scene NAME       start this scene instead of the title\n" +
        "  --panel NAME       with --scene panels: the panel to open over the game scene\n" +
        "  --window WxH       window size in pixels, e.g. 1080x1920\n" +
        "  --dev              development mode (developer controls and cheats)\n" +
        "  --play NAME        play the scripted session NAME in the window, tapping like a player (needs --shots);\n" +
        "                     only the frames it writes as screenshots are drawn\n" +
        "  --shots DIR        the folder a playthrough writes its screenshots and facts into\n" +
        "  --to-menu          agree to the privacy policy and sign in as a player would, exit once the main menu is shown\n" +
        "  --new-world        with --to-menu: start a new world from the menu and come back to it before exiting\n" +
        "  --idle S           with --to-menu: stay S seconds on the menu (on the new world's sea map with --new-world), then write the share of a core used\n" +
        "                     (a first start leaves the menu for its first world: measure the menu on a file holding a world)\n" +
        "  --icon FILE        write the program's icon (256 x 256) as PNG and exit";

    /// <summary>Parses <paramref name="args"/>; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--dev": c.Development = true; break;
                case "--fixed-time": c.FixedTime = true; break;
                case "--help": case "-h": c.Help = true; break;
                case "--frames":
                    string n = Value(args, ref i, a);
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        throw new ArgumentException($"--frames needs a positive whole number, got '{n}'.");
                    c.Frames = frames;
                    break;
                case "--screenshot": c.Screenshot = Value(args, ref i, a); break;
                case "--scene": c.Scene = Value(args, ref i, a); break;
                case "--panel": c.Panel = Value(args, ref i, a); break;
                case "--play": c.Play = Value(args, ref i, a); break;
                case "--shots": c.Shots = Value(args, ref i, a); break;
                case "--to-menu": c.ToMenu = true; break;
                case "--new-world": c.NewWorld = true; break;
                case "--icon": c.Icon = Value(args, ref i, a); break;
                case "--idle":
                    string idle = Value(args, ref i, a);
                    if (!double.TryParse(idle, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) || seconds <= 0)
                        throw new ArgumentException($"--idle needs a positive number of seconds, got '{idle}'.");
                    c.IdleSeconds = seconds;
                    break;
                case "--window":
                    string wh = Value(args, ref i, a);
                    var parts = wh.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || w <= 0
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h <= 0)
                        throw new ArgumentException($"--window needs WIDTHxHEIGHT in pixels, got '{wh}'.");
                    c.WindowWidth = w;
                    c.WindowHeight = h;
                    break;
                default: throw new ArgumentException($"Unknown option '{a}'.");
            }
        }
        if (c.Screenshot != null && c.Frames == 0 && !c.ToMenu) c.Frames = 60;
        if (c.NewWorld && !c.ToMenu) throw new ArgumentException("--new-world goes with --to-menu.");
        if (c.IdleSeconds > 0 && !c.ToMenu) throw new ArgumentException("--idle goes with --to-menu.");
        if (c.ToMenu && (c.Scene != null || c.Play != null || c.Frames > 0))
            throw new ArgumentException("--to-menu starts the game as a player does: it goes with neither --scene, --play nor --frames.");
        if (c.Icon != null && args.Length != 2) throw new ArgumentException("--icon FILE goes alone: it writes the icon and exits.");
        if ((c.Play == null) != (c.Shots == null)) throw new ArgumentException("--play and --shots go together: a playthrough needs a folder for its screenshots.");
        return c;
    }

    private static string Value(string[] args, ref int i, string option)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{option} needs a value.");
        return args[++i];
    }
}
