using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Graphics.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Scene;

namespace App.Playthrough;

/// <summary>
/// A scripted session in the real window: it waits for what a player would see, taps where a player would
/// tap (through the window's own input path) and takes a screenshot of each screen into the shots folder,
/// with the facts it reads from the game written beside them.
/// </summary>
public abstract partial class PlayScript
{
    /// <summary>The longest any one wait may take before the playthrough fails (20 s of game time).</summary>
    public const int WaitBudget = 1200;

    private PlayDriver _driver = null!;
    private readonly List<string> _errors = new();
    private readonly StringBuilder _facts = new();

    protected PlayScript(string shotsFolder) => ShotsFolder = shotsFolder;

    /// <summary>The name given on the command line.</summary>
    public abstract string Name { get; }

    /// <summary>Where the screenshots and the facts file go.</summary>
    public string ShotsFolder { get; }

    /// <summary>Frames the script has let the game run.</summary>
    public int FrameCount { get; private set; }

    protected WindowedHost Host { get; private set; } = null!;
    protected ScriptedInputSource Input { get; private set; } = null!;
    protected World World => Host.World;

    internal void Attach(PlayDriver driver, WindowedHost host, ScriptedInputSource input)
    {
        _driver = driver;
        Host = host;
        Input = input;
    }

    /// <summary>Plays the whole session; throws <see cref="PlayFailedException"/> when something is not as a player would find it.</summary>
    internal void Play()
    {
        LogStream.AddReceiver(OnLog);
        try
        {
            Directory.CreateDirectory(ShotsFolder);
            try { Run(); }
            catch (PlayFailedException)
            {
                // The screen as it stood when the playthrough gave up.
                Host.RaylibRenderer.RequestScreenshot(Path.Combine(ShotsFolder, Name + "-failed.png"));
                Frame();
                throw;
            }
            Frames(2);
            lock (_errors)
                if (_errors.Count > 0) Fail("the game logged errors:\n" + string.Join("\n", _errors));
        }
        finally
        {
            LogStream.RemoveReceiver(OnLog);
            File.WriteAllText(Path.Combine(ShotsFolder, Name + ".facts"), _facts.ToString());
        }
    }

    /// <summary>The session itself.</summary>
    protected abstract void Run();

    private void OnLog(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            lock (_errors) _errors.Add(type + ": " + message + (stackTrace.Length > 0 ? "\n" + stackTrace : ""));
    }

    /// <summary>Lets the game run one frame.</summary>
    protected void Frame()
    {
        FrameCount++;
        if (FrameCount % 600 == 0) LogStream.Info($"Playthrough {Name} at frame {FrameCount}: {Doing}");
        _driver.NextFrame();
    }

    /// <summary>Lets the game run <paramref name="n"/> frames.</summary>
    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails naming <paramref name="what"/> after the budget.</summary>
    protected void WaitUntil(string what, Func<bool> done, int budget = WaitBudget)
    {
        Doing = "waiting for " + what;
        for (int i = 0; !done(); i++)
        {
            if (i >= budget) Fail($"waited {budget} frames for {what}");
            Frame();
        }
    }

    /// <summary>Writes this frame as "NN-name.png" in the shots folder, once the frame is drawn.</summary>
    protected void Shot(string name)
    {
        _shot++;
        string file = Path.Combine(ShotsFolder, _shot.ToString("00", CultureInfo.InvariantCulture) + "-" + Name + "-" + name + ".png");
        bool? written = null;
        void OnWritten(string path, bool ok) { if (path == file) written = ok; }
        Host.RaylibRenderer.ScreenshotWritten += OnWritten;
        try
        {
            Host.RaylibRenderer.RequestScreenshot(file);
            Frame();
            if (written != true) Fail("the screenshot " + file + " was not written");
            LogStream.Info($"Playthrough screen {Path.GetFileName(file)} at frame {FrameCount}.");
        }
        finally
        {
            Host.RaylibRenderer.ScreenshotWritten -= OnWritten;
        }
    }

    private int _shot;

    /// <summary>What the script is at, for the progress lines.</summary>
    protected string Doing { get; set; } = "starting";

    /// <summary>Notes a fact for the test to compare ("key=value" lines in the facts file).</summary>
    protected void Fact(string key, object value) =>
        _facts.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');

    /// <summary>Stops the playthrough with <paramref name="why"/>.</summary>
    protected static void Fail(string why) => throw new PlayFailedException(why);

    /// <summary>Makes the script named <paramref name="name"/>, or null when there is none.</summary>
    public static PlayScript? Create(string name, string shotsFolder) => name switch
    {
        FirstStartPlay.ScriptName => new FirstStartPlay(shotsFolder),
        ContinuePlay.ScriptName => new ContinuePlay(shotsFolder),
        HardCorePlay.ScriptName => new HardCorePlay(shotsFolder),
        _ => null,
    };

    /// <summary>The scripts' names, for the usage line.</summary>
    public static readonly string[] Names = { FirstStartPlay.ScriptName, ContinuePlay.ScriptName, HardCorePlay.ScriptName };
}
