using Engine.Hosting;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Graphics.Hosting;

/// <summary>The raylib window, renderer, sound and input, plugged into the engine's start-up.</summary>
public sealed class RaylibWindowBackEnd : IWindowBackEnd
{
    /// <inheritdoc />
    public Host OpenWindow(WindowOptions? window, ITimeSource? timeSource) => new WindowedHost(window, timeSource);

    /// <inheritdoc />
    public void ConnectUi(Host host, UiSystem ui)
    {
        if (host is not WindowedHost windowed) return;
        windowed.ConnectUi(ui);
        // Measured from the window's font from the start, so the texts of the first screen reach the font
        // before it is first built, and it is built once for all of them.
        TextMetrics.Measurer = new RendererTextMeasurer(windowed.RaylibRenderer);
    }
}
