namespace Engine.Rendering;

/// <summary>
/// Draws one frame. The raylib back end draws into the window; the recording back end keeps the calls
/// so tests can read what was drawn.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame (clears to the background).</summary>
    void BeginFrame();
    /// <summary>Ends a frame (presents it).</summary>
    void EndFrame();
}

/// <summary>One drawing pass of the frame (the world, then the UI).</summary>
public interface IDrawPass
{
    /// <summary>Draws through <paramref name="renderer"/>; runs once per frame after late updates.</summary>
    void Draw(IRenderer renderer);
}
