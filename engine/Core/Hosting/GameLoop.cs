using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// The one frame of the game, in a fixed order so tests are deterministic (see <see cref="RunFrame"/>).
/// Modules plug in as <see cref="IFrameSystem"/> (per phase), <see cref="IFixedStepSystem"/> (per fixed step)
/// and <see cref="IDrawPass"/> (drawing). Add and remove them between frames. An exception in a module is
/// logged and the frame goes on, as with component hooks.
/// </summary>
public sealed class GameLoop
{
    private readonly List<IFrameSystem> _input = new();
    private readonly List<IFrameSystem> _tweens = new();
    private readonly List<IFrameSystem> _preDraw = new();
    private readonly List<IFixedStepSystem> _fixed = new();

    /// <summary>Creates the loop of <paramref name="world"/> driven by <paramref name="clock"/>.</summary>
    public GameLoop(World world, EngineClock clock)
    {
        World = world;
        Clock = clock;
        // Routines stamp their waits with this clock's frame count, so the world must read the same clock.
        world.Clock = clock;
    }

    /// <summary>The world the loop drives.</summary>
    public World World { get; }
    /// <summary>The clock advanced at the start of every frame.</summary>
    public EngineClock Clock { get; }
    /// <summary>Where the draw passes draw; without one nothing is drawn.</summary>
    public IRenderer? Renderer { get; set; }
    /// <summary>The fixed-step arithmetic (0.02 s of scaled time per step).</summary>
    public FixedStepper Stepper { get; } = new();

    /// <summary>Drawing of the world and the UI, in list order, run after late updates.</summary>
    public List<IDrawPass> DrawPasses { get; } = new();

    /// <summary>Fixed steps run by the last frame.</summary>
    public int LastFrameSteps { get; private set; }

    /// <summary>Registers a module for a phase (once).</summary>
    public void Add(FramePhase phase, IFrameSystem system)
    {
        var list = phase switch { FramePhase.Input => _input, FramePhase.Tweens => _tweens, _ => _preDraw };
        if (!list.Contains(system)) list.Add(system);
    }

    /// <summary>Removes a module from every phase.</summary>
    public void Remove(IFrameSystem system) { _input.Remove(system); _tweens.Remove(system); _preDraw.Remove(system); }

    /// <summary>Registers a module stepped per fixed step (once).</summary>
    public void AddFixed(IFixedStepSystem system) { if (!_fixed.Contains(system)) _fixed.Add(system); }
    /// <summary>Removes a fixed-step module.</summary>
    public void RemoveFixed(IFixedStepSystem system) => _fixed.Remove(system);

    /// <summary>
    /// Runs one frame, in this order:
    /// 1. the clock begins the frame (deltas, frame count);
    /// 2. input systems;
    /// 3. each due fixed step (0.02 s of scaled time; none at time scale 0, three times as many at 3):
    ///    pending starts, fixed updates, fixed-step systems (physics and its contact callbacks), routines
    ///    waiting for the fixed step;
    /// 4. pending starts, then updates;
    /// 5. routines (next frame, seconds, real seconds, conditions);
    /// 6. tween systems;
    /// 7. late updates;
    /// 8. destroys that are due;
    /// 9. pre-draw systems (UI layout, audio);
    /// 10. drawing: the renderer's frame with every draw pass;
    /// 11. routines waiting for the end of the frame, destroys they asked for, then a requested scene load.
    /// </summary>
    public void RunFrame()
    {
        Clock.BeginFrame();
        RunSystems(_input);

        int steps = Stepper.Advance(Clock.FrameDeltaExact);
        LastFrameSteps = steps;
        for (int s = 0; s < steps; s++)
        {
            Clock.BeginFixedStep();
            World.RunStarts();
            World.RunFixedUpdates();
            for (int i = 0; i < _fixed.Count; i++)
            {
                try { _fixed[i].Step(Clock.FixedDeltaTime); }
                catch (Exception e) { LogStream.Exception(e); }
            }
            World.Routines.RunAfterFixedStep(Clock);
            Clock.EndFixedStep();
        }

        World.RunUpdates();
        World.Routines.RunFrame(Clock);
        RunSystems(_tweens);
        World.RunLateUpdates();
        World.FlushDestroys();
        RunSystems(_preDraw);

        if (Renderer != null)
        {
            Renderer.BeginFrame();
            for (int i = 0; i < DrawPasses.Count; i++)
            {
                try { DrawPasses[i].Draw(Renderer); }
                catch (Exception e) { LogStream.Exception(e); }
            }
            Renderer.EndFrame();
        }

        World.Routines.RunEndOfFrame(Clock);
        World.FlushDestroys();
        World.Scenes.FlushPending();
    }

    private void RunSystems(List<IFrameSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].RunFrame(Clock); }
            catch (Exception e) { LogStream.Exception(e); }
        }
    }
}
