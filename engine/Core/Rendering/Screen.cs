namespace Engine.Rendering;

/// <summary>
/// The size of the game's screen in pixels, as the host last saw it (the window, or the headless renderer).
/// The game is laid out for a portrait reference of <see cref="ReferenceWidth"/> x <see cref="ReferenceHeight"/>;
/// the default window is half that.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    static Screen() => Statics.Register(Reset);

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Called by hosts and back ends when the target size is known or changes.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static void Reset() { Width = DefaultWidth; Height = DefaultHeight; }
}
