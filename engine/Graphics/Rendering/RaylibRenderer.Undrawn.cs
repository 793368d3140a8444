using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Graphics.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws and shows only the frames a screenshot is asked of (a scripted session nobody watches). The other
    /// frames are recorded and kept track of as if drawn, the kept layers' texture drawn only when a screenshot
    /// needs it, so a screenshot is the same picture it would be with every frame drawn.
    /// </summary>
    public bool DrawsOnlyScreenshots { get; set; }

    // The kept layers were taken on a frame that was not drawn: their texture is drawn the next time it is copied.
    private bool _keptUndrawn;

    // Drawing a text builds the font atlas anew when new characters came: a frame not drawn does it where drawing would.
    private void TouchFontFor(int from, int to)
    {
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)[from..to])
            if (c.Op is FrameOp.Text or FrameOp.LayeredText)
            {
                _ = Glyphs.DrawingFont;
                return;
            }
    }

    // The end of a frame without showing it: the window's events are read as at the end of a drawn one, but
    // nothing is swapped onto the screen (a software GL copies the whole window for that).
    private static void EndUndrawnFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.PollInputEvents();
    }
}
