namespace Engine.Hosting;

/// <summary>Where in the frame a <see cref="IFrameSystem"/> runs (see <see cref="GameLoop.RunFrame"/>).</summary>
public enum FramePhase
{
    /// <summary>First: the input snapshot of this frame is taken.</summary>
    Input,
    /// <summary>After component updates and routines: the tweens.</summary>
    Tweens,
    /// <summary>After late updates and destroys, before drawing (UI layout, audio queue).</summary>
    PreDraw,
}
