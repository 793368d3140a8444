namespace Engine.Rendering;

/// <summary>Renders what a camera sees into an off-screen image (developer capture tools).</summary>
public interface ICameraCapture
{
    /// <summary>
    /// The camera's view drawn into a <paramref name="width"/> x <paramref name="height"/> image over a fully
    /// transparent background: RGBA, 8 bits a channel, rows from the top. With <paramref name="withUi"/> the
    /// interface canvases are drawn over it.
    /// </summary>
    byte[] Render(Camera camera, int width, int height, bool withUi = false);
}
