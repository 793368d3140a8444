using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// The one frame of the game. The order is fixed so tests are deterministic:
/// input, fixed steps (component fixed updates, physics step with its contact callbacks, routines waiting
/// for the fixed step), starts and updates, routines, tweens, late updates, pre-draw systems, drawing,
/// end-of-frame routines, destroys and scene loads.
/// </summary>
public sealed class GameLoop
{
    private readonly List<IFrameSystem> _input = new();
    private readonly List<IFrameSystem> _tweens = new();
    private readonly List<IFrameSystem> _preDraw = new();
    private readonly List<IFixedStepSystem> _fixed = new();
    private readonly FixedStepper _stepper = new();

    public GameLoop(World world, EngineClock clock)
    {
        World = world;
        Clock = clock;
    }

    public World World { get; }
    public EngineClock Clock { get; }
    public IRenderer? Renderer { get; set; }

    /// <summary>Drawing of the world and the UI, run after late updates.</summary>
    public List<IDrawPass> DrawPasses { get; } = new();

    public void Add(FramePhase phase, IFrameSystem system)
    {
        var list = phase switch { FramePhase.Input => _input, FramePhase.Tweens => _tweens, _ => _preDraw };
        if (!list.Contains(system)) list.Add(system);
    }

    public void Remove(IFrameSystem system) { _input.Remove(system); _tweens.Remove(system); _preDraw.Remove(system); }

    public void AddFixed(IFixedStepSystem system) { if (!_fixed.Contains(system)) _fixed.Add(system); }
    public void RemoveFixed(IFixedStepSystem system) => _fixed.Remove(system);

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        Clock.BeginFrame();
        for (int i = 0; i < _input.Count; i++) _input[i].RunFrame(Clock);

        int steps = _stepper.Advance(Clock.FrameDelta);
        for (int s = 0; s < steps; s++)
        {
            Clock.BeginFixedStep();
            World.RunStarts();
            World.RunFixedUpdates();
            for (int i = 0; i < _fixed.Count; i++) _fixed[i].Step(Clock.FixedDeltaTime);
            World.Routines.RunAfterFixedStep(Clock);
            Clock.EndFixedStep();
        }

        World.RunUpdates();
        World.Routines.RunFrame(Clock);
        for (int i = 0; i < _tweens.Count; i++) _tweens[i].RunFrame(Clock);
        World.RunLateUpdates();
        for (int i = 0; i < _preDraw.Count; i++) _preDraw[i].RunFrame(Clock);

        if (Renderer != null)
        {
            Renderer.BeginFrame();
            for (int i = 0; i < DrawPasses.Count; i++) DrawPasses[i].Draw(Renderer);
            Renderer.EndFrame();
        }

        World.Routines.RunEndOfFrame(Clock);
        World.FlushDestroys();
        World.Scenes.FlushPending();
    }
}
