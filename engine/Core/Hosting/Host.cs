using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Owns the loop, the clock and the world. Windowed and headless hosts differ only in their device parts
/// (window, renderer, audio, input), chosen once at start-up. Creating a host makes it, its world and its
/// clock the current ones; the static fronts (<c>Time</c>, <c>World.Current</c>, <c>Physics2D</c>,
/// <c>Tweens</c>) read the current host's modules and throw when it has none.
/// </summary>
public abstract partial class Host : IDisposable
{
    private bool _quitSent;

    /// <summary>Creates the clock over <paramref name="timeSource"/>, a fresh world and the loop.</summary>
    protected Host(ITimeSource timeSource)
    {
        TimeSource = timeSource;
        Clock = new EngineClock(timeSource);
        World = new World { Clock = Clock };
        Loop = new GameLoop(World, Clock);
        Current = this;
    }

    /// <summary>The running host.</summary>
    public static Host? Current { get; private set; }

    /// <summary>Where the clock reads real time.</summary>
    public ITimeSource TimeSource { get; }
    /// <summary>The game's clock.</summary>
    public EngineClock Clock { get; }
    /// <summary>The host's world.</summary>
    public World World { get; }
    /// <summary>The frame loop.</summary>
    public GameLoop Loop { get; }
    /// <summary>The renderer the draw passes use (none on a host without drawing).</summary>
    public IRenderer? Renderer { get => Loop.Renderer; protected set => Loop.Renderer = value; }

    /// <summary>True once <see cref="Quit"/> or <see cref="NotifyQuit"/> was called.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>True between a pause and the following resume.</summary>
    public bool Paused { get; private set; }

    /// <summary>Asks the host to stop after the current frame; the host's run sends the quit event.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame (a fixed-step time source first moves one step).</summary>
    public virtual void Step()
    {
        if (TimeSource is FixedStepTimeSource fixedStep) fixedStep.NextFrame();
        Loop.RunFrame();
    }

    /// <summary>Sends the application pause (true) or resume (false) event to every live component; a repeat of
    /// the current state sends nothing.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        World.BroadcastPause(paused);
    }

    /// <summary>Sends the quit event (once per host) and marks the host as stopping.</summary>
    public void NotifyQuit()
    {
        QuitRequested = true;
        if (_quitSent) return;
        _quitSent = true;
        World.BroadcastQuit();
    }

    /// <summary>Forgets every module it installed and stops being the current host.</summary>
    public virtual void Dispose()
    {
        ClearModules();
        if (Current == this) Current = null;
        GC.SuppressFinalize(this);
    }

    internal static void ResetCurrent() => Current = null;
}
