using Engine.Rendering;
using Engine.Settings;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>What <see cref="EngineStartup"/> builds: the host kind, its time source and the modules to install.</summary>
public sealed class EngineOptions
{
    /// <summary>A host without window or sound (the default); false opens a window.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Where the clock reads time; null gives a manual source headless and the system clock windowed.</summary>
    public ITimeSource? TimeSource { get; init; }

    /// <summary>How the window opens (windowed hosts only).</summary>
    public WindowOptions? Window { get; init; }

    /// <summary>The window library that opens the window of a windowed host (the app gives it; a windowed
    /// start-up without one throws).</summary>
    public IWindowBackEnd? WindowBackEnd { get; init; }

    public bool Input { get; init; } = true;
    public bool Physics { get; init; } = true;
    public bool Tweens { get; init; } = true;
    public bool Ui { get; init; } = true;
    public bool Audio { get; init; } = true;

    /// <summary>The settings the host owns; empty unless given (the app passes the ones it loaded).</summary>
    public EngineSettings Settings { get; init; } = new();

    /// <summary>The preference store the host owns from the start; null installs none (the app installs its file
    /// once it has opened; using the preferences before that throws, naming them).</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>Adds the world and UI draw passes (the world first, the UI over it).</summary>
    public bool DrawPasses { get; init; } = true;

    /// <summary>The renderer of a headless host; null gives a recording renderer of the reference size when
    /// draw passes are asked for. A windowed host always draws to its window.</summary>
    public IRenderer? Renderer { get; init; }
}
