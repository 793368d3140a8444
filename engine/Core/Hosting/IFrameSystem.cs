namespace Engine.Hosting;

/// <summary>An engine module the frame loop drives once per frame (input, tweens, UI layout, audio...).
/// Register it with <see cref="GameLoop.Add"/> for one <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    /// <summary>Runs once per frame in the phase it was registered for.</summary>
    void RunFrame(Timing.IClock clock);
}
