using App.Scenes;
using Engine.Audio;
using Engine.Art;
using Game;
using Engine.Graphics.Hosting;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Settings;
using Engine.Storage;
using Engine.Timing;

// The game's JSON descriptions come made from the build (reflection only for what they leave out).
[assembly: TavrixFrameworkV3.GameJsonMetadata(typeof(GameJsonContext))]

namespace App;

/// <summary>
/// Starts the game: reads the command line and settings, chooses the windowed host (or the headless one
/// with --headless or when there is no display), registers the scenes and runs the chosen one.
/// </summary>
public static class Program
{
    public const string WindowTitle = TitleScene.GameTitle;

    public static int Main(string[] args)
    {
        CommandLine cmd;
        try { cmd = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cmd.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (cmd.Icon != null) return WriteIcon(cmd.Icon);
        HugePageStart.RestartIfWorthIt(cmd.Headless); // before any thread of ours starts
        // What the start-up will need whatever the player does is made ahead on a spare core.
        StartupWarmup.Start();

        // The settings file and environment; the command line's --dev switches development mode on.
        var settings = EngineSettings.Load(AppIdentity.EnvironmentPrefix, args);

        bool headless = cmd.Headless;
        if (!headless && DisplayProbe.Problem() is { } noDisplay)
        {
            if (cmd.Screenshot != null)
            {
                Console.Error.WriteLine($"A screenshot needs a display: {noDisplay} (run through scripts/play.sh or xvfb-run).");
                return 3;
            }
            LogStream.Warning($"No display ({noDisplay}): running headless.");
            headless = true;
        }
        if (headless && cmd.Play != null)
        {
            Console.Error.WriteLine("--play needs a window: a playthrough taps the real screen (run it under xvfb-run).");
            return 2;
        }
        var play = cmd.Play == null ? null : Playthrough.PlayScript.Create(cmd.Play, cmd.Shots!);
        if (cmd.Play != null && play == null)
        {
            Console.Error.WriteLine($"Unknown playthrough '{cmd.Play}'. Playthroughs: {string.Join(", ", Playthrough.PlayScript.Names)}");
            return 2;
        }
        if (headless && cmd.Screenshot != null)
        {
            Console.Error.WriteLine("--screenshot cannot be used with --headless: nothing is drawn without a window.");
            return 2;
        }

        if (cmd.FixedTime) Engine.Randomness.GameRandom.SeedShared(0);

        var resources = new FileResourceLoader(FileResourceLoader.DefaultRoot(settings));
        if (StartupChecks.MissingTable(resources) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return StartupChecks.AssetsExitCode;
        }
        // The player's preferences (saves, volumes, guides) live in one SQLite file in the user's data folder. It
        // opens on another thread while the art is registered and the host starts (a window takes a while to
        // open); nothing reads the preferences before the scenes. With one core that thread would only take turns
        // with this one (and start the thread pool first), so the file opens here.
        var preferencesOpening = Environment.ProcessorCount > 1
            ? Task.Run(() => StartupChecks.OpenPreferences(settings))
            : Task.FromResult(StartupChecks.OpenPreferences(settings));
        var art = GameArt.CreateDefault();
        GameWiring.AddGameSources(resources, art);

        Host host;
        try { host = StartHost(cmd, settings, headless); }
        catch
        {
            CloseWhenOpened(preferencesOpening);
            throw;
        }
        SqlitePreferenceStore? opened;
        try { opened = preferencesOpening.GetAwaiter().GetResult(); }
        catch
        {
            host.Dispose();
            throw;
        }
        using var preferences = opened;
        using var hostLifetime = host; // closed before the preferences
        using var signals = new QuitSignals(host); // a stop asked by the system saves as closing the window does
        if (preferences == null) return StartupChecks.PreferencesExitCode;
        GameWiring.Install(host, preferences, resources);
        // In a window, pictures asked for by path paint on spare cores while the screen is built.
        art.PaintAhead = host is WindowedHost && Environment.ProcessorCount > 1;
        if (host is WindowedHost) TavrixFrameworkV3.Utils.ClipboardWriter = static text => Raylib_cs.Raylib.SetClipboardText(text);

        var context = new SceneContext(host, resources, art, settings) { Panel = cmd.Panel };
        var names = SceneRegistry.RegisterAll(host.World.Scenes, context);
        string scene = cmd.Scene ?? SceneRegistry.DefaultScene;
        if (!host.World.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", names)}");
            return 2;
        }
        var menuRun = cmd.ToMenu ? new MenuRun(host, cmd.NewWorld, cmd.IdleSeconds, cmd.Screenshot) { IdleOnGameClock = cmd.FixedTime } : null;
        if (menuRun != null) host.Loop.Add(FramePhase.PreDraw, menuRun);
        host.World.Scenes.LoadNow(scene);
        if (context.StartError != null)
        {
            Console.Error.WriteLine(context.StartError);
            return 2;
        }

        if (host is WindowedHost windowed)
        {
            if (play != null) return Playthrough.PlayRun.Run(windowed, play, cmd.Frames);
            bool shot = windowed.Run(cmd.Frames, cmd.Screenshot);
            if (signals.Received) return 0;
            return menuRun != null ? MenuExitCode(menuRun) : shot ? 0 : 1;
        }

        var headlessHost = (HeadlessHost)host;
        if (cmd.Frames > 0) headlessHost.Frames(cmd.Frames);
        else StartupChecks.RunUntilQuit(headlessHost, scene);
        headlessHost.NotifyQuit();
        if (signals.Received) return 0;
        return menuRun != null ? MenuExitCode(menuRun) : 0;
    }

    // Closes the preference file when it opened; the failure that brought us here is the one reported.
    private static void CloseWhenOpened(Task<SqlitePreferenceStore?> opening)
    {
        try { opening.GetAwaiter().GetResult()?.Dispose(); }
        catch (Exception) { }
    }

    private static int MenuExitCode(MenuRun run)
    {
        if (run.Reached) return 0;
        Console.Error.WriteLine($"The main menu was not shown within {MenuRun.FrameBudget} frames.");
        return 5;
    }

    private static Host StartHost(CommandLine cmd, EngineSettings settings, bool headless) => EngineStartup.Start(new EngineOptions
    {
        Headless = headless,
        WindowBackEnd = headless ? null : new RaylibWindowBackEnd(),
        Settings = settings,
        // Headless runs are real runs (a soak test): they keep the system clock, unless a fixed one is asked for.
        TimeSource = cmd.FixedTime ? new FixedStepTimeSource() : headless ? new SystemTimeSource() : null,
        Window = cmd.WindowWidth > 0
            ? new WindowOptions { Title = WindowTitle, FontPath = NullIfEmpty(settings.GetPath("FontPath")), Width = cmd.WindowWidth, Height = cmd.WindowHeight }
            : new WindowOptions { Title = WindowTitle, FontPath = NullIfEmpty(settings.GetPath("FontPath")) },
    });

    private static int WriteIcon(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, TavrixFrameworkV3.PngWriter.Encode(AppIconArt.Paint(), AppIconArt.Size, AppIconArt.Size));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The icon could not be written: {path}: {e.Message}");
            return 1;
        }
    }

    private static string? NullIfEmpty(string s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
