using Engine.Audio;
using Engine.Graphics.Audio;
using Engine.Graphics.Input;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Graphics.Hosting;

/// <summary>
/// The host with a raylib window, renderer, sound and input. It is the only host that waits between frames: raylib
/// paces the loop to the clock's target frame rate (and vertical sync when asked). Minimising the window
/// pauses the application; closing it sends the quit event.
/// </summary>
public sealed class WindowedHost : Host
{
    private readonly RaylibRenderer _renderer;
    private IAudioDevice? _audio;
    private int _appliedFps = -1;
    private bool _appliedVSync;
    private bool _disposed;

    /// <summary>Opens the window. Throws when there is no display (check <see cref="DisplayAvailable"/> first).</summary>
    public WindowedHost(WindowOptions? options = null, ITimeSource? timeSource = null) : base(timeSource ?? new SystemTimeSource())
    {
        options ??= new WindowOptions();
        if (DisplayProbe.Problem() is { } problem)
            throw new InvalidOperationException($"No display: {problem}. Run headless or start a virtual screen (xvfb-run).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: shapes draw their own smooth edges, and 4x samples made the software GL of a virtual
        // screen shade every pixel four times.
        var flags = (ConfigFlags)0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (Clock.VSync) flags |= ConfigFlags.VSyncHint;
        _appliedVSync = Clock.VSync;
        Raylib.SetConfigFlags(flags);
        // The font is found (a collection of several megabytes read and checked) while the window opens, and with a
        // spare core the glyphs every text needs start rasterising there too.
        var glyphsMaking = Task.Run(() => new GlyphCache(FontLocator.Find(options.FontPath), rasteriseAhead: Environment.ProcessorCount > 1));
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            glyphsMaking.GetAwaiter().GetResult().Dispose();
            throw new InvalidOperationException("The window could not be opened.");
        }
        Raylib.SetWindowMinSize(options.Width / 2, options.Height / 2);
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        _renderer = new RaylibRenderer(glyphsMaking.GetAwaiter().GetResult());
        Renderer = _renderer;
    }

    /// <summary>Lets the UI read the system clipboard and the control keys of the window.</summary>
    public void ConnectUi(Engine.UI.UiSystem ui)
    {
        ui.ClipboardRead = Raylib.GetClipboardText_;
        ui.ControlHeld = static () => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
    }

    /// <inheritdoc />
    public override IInputSource CreateInputSource() => new RaylibInputSource();

    /// <inheritdoc />
    public override IAudioDevice CreateAudioDevice() => _audio ??= RaylibAudioDevice.CreateOrSilent();

    /// <summary>True when a window can be opened (on Linux: the display DISPLAY names answers, or Wayland runs).</summary>
    public static bool DisplayAvailable => DisplayProbe.Problem() == null;

    public RaylibRenderer RaylibRenderer => _renderer;

    private (int Width, int Height)? _sizeRequest;

    /// <summary>Asks for a new window size; the loop applies it on its own thread before the next frame.</summary>
    public void RequestWindowSize(int width, int height) => _sizeRequest = (width, height);

    /// <summary>Frames run by <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs frames until the window closes or <see cref="Host.Quit"/> is asked; with <paramref name="maxFrames"/>
    /// above 0 stops after that many, writing the last one to <paramref name="screenshotPath"/> when given.
    /// Returns false when a requested screenshot could not be written.
    /// </summary>
    public bool Run(int maxFrames = 0, string? screenshotPath = null)
    {
        bool shotOk = screenshotPath == null;
        void OnShot(string _, bool ok) => shotOk = ok;
        _renderer.ScreenshotWritten += OnShot;
        try
        {
            while (!QuitRequested)
            {
                if (Raylib.WindowShouldClose()) break;
                ApplyPacing();
                SetPaused(Raylib.IsWindowMinimized());
                bool last = maxFrames > 0 && FramesRun == maxFrames - 1;
                if (last && screenshotPath != null) _renderer.RequestScreenshot(screenshotPath);
                if (_sizeRequest is { } size)
                {
                    _sizeRequest = null;
                    Raylib.SetWindowSize(size.Width, size.Height);
                }
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Step();
                FramesRun++;
                if (maxFrames > 0 && FramesRun >= maxFrames) break;
            }
            NotifyQuit(); // also after Quit(), which only asks the loop to stop
        }
        finally
        {
            _renderer.ScreenshotWritten -= OnShot;
        }
        return shotOk;
    }

    private void ApplyPacing()
    {
        int fps = Clock.TargetFrameRate;
        if (fps != _appliedFps)
        {
            Raylib.SetTargetFPS(fps > 0 ? fps : 0);
            _appliedFps = fps;
        }
        if (Clock.VSync != _appliedVSync)
        {
            if (Clock.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = Clock.VSync;
        }
    }

    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer.Dispose();
        if (_audio != null)
        {
            _audio.Dispose();
            if (AudioHub.DeviceOrNull == _audio) AudioHub.Reset();
        }
        Raylib.CloseWindow();
        LogStream.Info("Window closed.");
        base.Dispose();
    }
}
