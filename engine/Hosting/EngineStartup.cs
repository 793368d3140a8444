using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Settings;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Drawing;

namespace Engine.Hosting;

/// <summary>
/// The one start-up of the engine, used by the app and by every test: makes the host (windowed or headless,
/// which differ only in device parts) and installs the modules in the order the frame needs them.
/// </summary>
public static class EngineStartup
{
    /// <summary>Makes the host <paramref name="options"/> asks for and installs its modules.</summary>
    public static Host Start(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        if (!options.Headless && options.WindowBackEnd == null)
            throw new ArgumentException("Windowed start-up without a window back end (EngineOptions.WindowBackEnd).", nameof(options));
        Host host = options.Headless
            ? new HeadlessHost(options.TimeSource)
            : options.WindowBackEnd!.OpenWindow(options.Window, options.TimeSource);
        try { Install(host, options); }
        catch { host.Dispose(); throw; }
        return host;
    }

    /// <summary>A headless host with the modules <paramref name="options"/> asks for (all by default).</summary>
    public static HeadlessHost StartHeadless(EngineOptions? options = null)
    {
        if (options is { Headless: false }) throw new ArgumentException("Headless start-up with windowed options.", nameof(options));
        return (HeadlessHost)Start(options);
    }

    /// <summary>
    /// Installs the modules on <paramref name="host"/>, in frame order: input (the host's device), the UI
    /// (it reads the input in the same phase, after it), physics, tweens, audio (the host's device), then the
    /// draw passes, the world first and the UI over it.
    /// </summary>
    public static void Install(Host host, EngineOptions options)
    {
        EngineSettings.Install(host, options.Settings);
        if (options.Input) host.Input = InputSystem.Install(host.Loop, host.CreateInputSource());
        if (options.Ui)
        {
            var ui = UiSystem.Install(host);
            if (options is { Headless: false, WindowBackEnd: { } backEnd }) backEnd.ConnectUi(host, ui);
        }
        if (options.Physics) Physics2D.Install(host);
        if (options.Tweens) Engine.Tweens.Tweens.Install(host);
        if (options.Preferences != null) Preferences.Install(host, options.Preferences);
        if (options.Audio)
        {
            AudioHub.Install(host, host.CreateAudioDevice());
            host.Loop.Add(FramePhase.PreDraw, new AudioSystem());
        }
        if (!options.DrawPasses) return;
        if (host is HeadlessHost) host.Loop.Renderer = options.Renderer ?? new RecordingRenderer();
        host.Loop.DrawPasses.Add(new WorldDrawPass(host.World));
        if (options.Ui) host.Loop.DrawPasses.Add(new UiDrawPass());
    }
}
