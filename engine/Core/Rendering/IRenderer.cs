using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws one frame. Every coordinate is in pixels of the render target, origin at the top left, y down;
/// rotations are degrees clockwise on screen. The raylib back end draws into the window; the
/// <see cref="RecordingRenderer"/> keeps the calls so tests can read what was drawn.
/// </summary>
public interface IRenderer
{
    /// <summary>Width of the render target in pixels.</summary>
    int Width { get; }
    /// <summary>Height of the render target in pixels.</summary>
    int Height { get; }

    /// <summary>Starts a frame (clears to the background).</summary>
    void BeginFrame();
    /// <summary>Ends a frame (presents it).</summary>
    void EndFrame();

    /// <summary>Fills the whole target with <paramref name="color"/>.</summary>
    void Clear(Color color);

    /// <summary>Draws <paramref name="sprite"/> with its pivot at <paramref name="position"/>, scaled to
    /// <paramref name="size"/> pixels, turned by <paramref name="rotation"/> around the pivot.</summary>
    void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None);

    /// <summary>Draws a sprite stretched into <paramref name="dest"/> keeping its nine-slice borders at
    /// <paramref name="borderScale"/> times their pixel size (a plain sprite is simply stretched).</summary>
    void DrawSpriteSliced(Sprite sprite, Rect dest, Color tint, float borderScale = 1f);

    void FillRect(Rect rect, Color color);
    void StrokeRect(Rect rect, float thickness, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    /// <summary>Connected line segments through <paramref name="points"/>; <paramref name="closed"/> joins the last to the first.</summary>
    void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>Fills a convex polygon given in order (either winding).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color);
    /// <summary>
    /// Draws a text with the copies of <paramref name="layers"/> (an outline, a shadow, a bold copy) in their order.
    /// A back end may draw the whole as one picture it keeps.
    /// </summary>
    void DrawTextLayered(string text, Vector2 position, float fontSize, Color color, in TextLayers layers) =>
        layers.Draw(new TextCopies(this, text, fontSize), position, color);
    /// <summary>
    /// Starts a group: the calls up to <see cref="EndGroup"/> make one picture that moves as a whole with
    /// <paramref name="origin"/> (a board's block), which a back end may keep and draw as one. Groups do not nest.
    /// </summary>
    void BeginGroup(Vector2 origin) { }

    /// <summary>Ends the group <see cref="BeginGroup"/> started.</summary>
    void EndGroup() { }

    /// <summary>The size in pixels <paramref name="text"/> takes at <paramref name="fontSize"/>.</summary>
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Tells the renderer that <paramref name="text"/> will be drawn soon, so a font that builds its
    /// glyphs on demand can take all the characters of a screen in one go (nothing by default).</summary>
    void PrepareText(string text) { }

    /// <summary>Limits drawing to <paramref name="rect"/> (intersected with the clip already in force) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);
    void PopClip();
}

/// <summary>Mirroring of a sprite when drawn.</summary>
[Flags]
public enum SpriteFlip
{
    None = 0,
    X = 1,
    Y = 2,
}

/// <summary>One drawing pass of the frame (the world, then the UI).</summary>
public interface IDrawPass
{
    /// <summary>Draws through <paramref name="renderer"/>; runs once per frame after late updates.</summary>
    void Draw(IRenderer renderer);
}

