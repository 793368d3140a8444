using Engine.Timing;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// A window library's device parts (window, renderer, sound, input), plugged into the start-up by the app so
/// the start-up itself knows no window library.
/// </summary>
public interface IWindowBackEnd
{
    /// <summary>Opens the window and makes the host around it; throws when no window can be opened.</summary>
    Host OpenWindow(WindowOptions? window, ITimeSource? timeSource);

    /// <summary>Ties the UI to the window of <paramref name="host"/> (clipboard, control keys, text measured in
    /// the window's font).</summary>
    void ConnectUi(Host host, UiSystem ui);
}
