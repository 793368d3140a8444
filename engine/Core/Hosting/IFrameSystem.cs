namespace Engine.Hosting;

/// <summary>An engine module the frame loop drives (physics, tweens, input, audio, UI...).</summary>
public interface IFrameSystem
{
    /// <summary>Runs once per frame in the phase it was registered for.</summary>
    void RunFrame(Timing.IClock clock);
}

/// <summary>A module stepped once per fixed step (the physics world).</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one fixed step of <paramref name="step"/> scaled seconds and reports contacts.</summary>
    void Step(float step);
}

/// <summary>Where in the frame a <see cref="IFrameSystem"/> runs.</summary>
public enum FramePhase
{
    /// <summary>First: the input snapshot of this frame is taken.</summary>
    Input,
    /// <summary>After component updates and routines: the tweens.</summary>
    Tweens,
    /// <summary>After late updates, before drawing (UI layout, audio queue).</summary>
    PreDraw,
}
