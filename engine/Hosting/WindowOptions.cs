namespace Engine.Hosting;

/// <summary>How the window opens: portrait 540 x 960 and resizable unless told otherwise.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = Engine.Rendering.Screen.DefaultWidth;
    public int Height { get; init; } = Engine.Rendering.Screen.DefaultHeight;
    public string Title { get; init; } = "";
    public bool Resizable { get; init; } = true;

    /// <summary>A font file to use for text before the system's Chinese fonts are searched.</summary>
    public string? FontPath { get; init; }
}
