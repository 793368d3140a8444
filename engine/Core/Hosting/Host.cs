using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Owns the loop, the clock and the world. Windowed and headless hosts differ only in their device parts
/// (window, renderer, audio, input), chosen once at start-up.
/// </summary>
public abstract class Host : IDisposable
{
    protected Host(ITimeSource timeSource)
    {
        TimeSource = timeSource;
        Clock = new EngineClock(timeSource);
        World = new World();
        World.Current = World;
        Time.Clock = Clock;
        Loop = new GameLoop(World, Clock);
        Current = this;
    }

    /// <summary>The running host.</summary>
    public static Host? Current { get; private set; }

    public ITimeSource TimeSource { get; }
    public EngineClock Clock { get; }
    public World World { get; }
    public GameLoop Loop { get; }
    public IRenderer? Renderer { get => Loop.Renderer; protected set => Loop.Renderer = value; }

    public bool QuitRequested { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame.</summary>
    public virtual void Step() => Loop.RunFrame();

    /// <summary>Sends the application pause (true) or resume (false) event to every live component.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        World.BroadcastPause(paused);
    }

    /// <summary>Sends the quit event once and marks the host as stopping.</summary>
    public void NotifyQuit()
    {
        World.BroadcastQuit();
        QuitRequested = true;
    }

    public virtual void Dispose()
    {
        if (Current == this) Current = null;
    }
}
