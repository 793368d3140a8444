using Engine.Hosting;
using Engine.Input;
using Engine.Scene;

namespace Engine.Testing;

/// <summary>
/// The base of every test that runs the engine: a headless host made by the engine's one start-up, on a
/// manual clock, with a scripted input source, the log captured, a temp folder on demand, and every static
/// reset before and after. A caught and logged exception fails the test unless it calls
/// <see cref="ExpectLoggedExceptions"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>Every module: input, UI, physics, tweens, audio and the draw passes over a recording renderer.</summary>
    public static EngineOptions AllModules => new();

    /// <summary>A bare host: the loop, the clock and the world, nothing installed.</summary>
    public static EngineOptions NoModules => new()
    {
        Input = false, Ui = false, Physics = false, Tweens = false, Audio = false, DrawPasses = false,
    };

    /// <summary>The loop, the clock, the world and the scripted input (<see cref="Script"/>).</summary>
    public static EngineOptions InputOnly => new()
    {
        Ui = false, Physics = false, Tweens = false, Audio = false, DrawPasses = false,
    };

    private readonly List<IDisposable> _owned = new();
    private string? _tempFolder;
    private bool _disposed;

    /// <summary>A host with every module.</summary>
    protected EngineTest() : this(AllModules) { }

    /// <summary>A host with the modules <paramref name="options"/> asks for.</summary>
    protected EngineTest(EngineOptions options)
    {
        Statics.ResetAll();
        Logs = new TestLog();
        Host = EngineStartup.StartHeadless(options);
        if (Host.ManualTime != null) ManualClock = new TestClock(Host.ManualTime, Host.Clock);
    }

    /// <summary>The host's manual time, moved by hand between frames (null on another time source).</summary>
    protected TestClock? ManualClock { get; }

    /// <summary>The headless host the test drives frame by frame.</summary>
    protected HeadlessHost Host { get; }

    /// <summary>The input the host reads.</summary>
    protected ScriptedInputSource Script => Host.Script;

    /// <summary>The host's world.</summary>
    protected World World => Host.World;

    /// <summary>The test's log lines.</summary>
    protected TestLog Logs { get; }

    /// <summary>A folder of this test's own, deleted after it.</summary>
    protected string TempFolder
    {
        get
        {
            if (_tempFolder != null) return _tempFolder;
            _tempFolder = Path.Combine(Path.GetTempPath(), "fv-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_tempFolder);
            return _tempFolder;
        }
    }

    /// <summary>Makes <paramref name="fixture"/> the test's own: disposed, last owned first, before the host.</summary>
    protected T Own<T>(T fixture) where T : IDisposable
    {
        _owned.Add(fixture);
        return fixture;
    }

    /// <summary>Says the test expects exceptions to be caught and logged (they then fail nothing).</summary>
    protected void ExpectLoggedExceptions() => Logs.ExpectExceptions = true;

    /// <summary>Disposes the owned fixtures and the host, resets the statics, deletes the temp folder, then fails on unexpected logged exceptions.</summary>
    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            for (var i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
            Host.Dispose();
        }
        finally
        {
            Logs.Dispose();
            Statics.ResetAll();
            if (_tempFolder != null)
            {
                try { Directory.Delete(_tempFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
            GC.SuppressFinalize(this);
        }
        Logs.ThrowIfUnexpected();
    }
}
