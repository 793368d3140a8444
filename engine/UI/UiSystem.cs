using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// Runs the UI each frame: in the input phase it fits the canvases to the screen, lays them out and turns this
/// frame's pointer into enter, exit, down, up, click, drag and scroll events on the topmost graphic; in the
/// pre-draw phase it lays the canvases out again for the frame's changes. It answers the input module's
/// "pointer is over UI".
/// </summary>
public sealed partial class UiSystem : IFrameSystem, IPointerOverUi
{
    private readonly List<Canvas> _canvases = new();
    private readonly LayoutStep _layoutStep;

    public UiSystem() => _layoutStep = new LayoutStep(this);

    private static readonly HostModule<UiSystem> Module = new("UI");

    /// <summary>The current host's system; throws naming it when the host has none.</summary>
    public static UiSystem Current => Module.Value;

    /// <summary>The current host's system, or null when it has none (layout without a UI still runs its fitters).</summary>
    public static UiSystem? CurrentOrNull => Module.ValueOrNull;

    static UiSystem() => Statics.Register(static () => Module.Clear());

    /// <summary>Finds the graphic under a point.</summary>
    public UiRaycaster Raycaster { get; } = new();

    /// <summary>The pointer's state as handlers see it.</summary>
    public PointerEventData Pointer { get; } = new();

    /// <summary>Distance in pixels the pointer must move while pressed before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Window size in pixels; read from <see cref="Screen"/> unless set.</summary>
    public Vector2? ScreenSizeOverride { get; set; }

    public Vector2 ScreenSize => ScreenSizeOverride ?? new Vector2(Screen.Width, Screen.Height);

    /// <summary>The safe area of the screen in pixels (origin bottom left); the whole screen unless set.</summary>
    public Rect? SafeAreaOverride { get; set; }

    public Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>Reads and writes the system clipboard (paste into input fields); null has none.</summary>
    public Func<string?>? ClipboardRead { get; set; }

    /// <summary>Installs the system on <paramref name="host"/>'s loop (input phase, after the input module, and
    /// the pre-draw layout) as the host's UI module, and answers the input's "pointer is over UI".</summary>
    public static UiSystem Install(Host host)
    {
        var ui = new UiSystem();
        host.Loop.Add(FramePhase.Input, ui);
        host.Loop.Add(FramePhase.PreDraw, ui._layoutStep);
        GameInput.PointerOverUi = ui;
        return Module.Set(host, ui);
    }

    /// <summary>Runs in the input phase: layout, then pointer and keyboard events.</summary>
    public void RunFrame(IClock clock)
    {
        LayoutAll();
        ProcessPointer(GameInput.Current, clock);
        ProcessKeyboard(GameInput.Current);
    }

    /// <summary>True when the point (pixels, origin bottom left) is over a graphic that takes the pointer.</summary>
    /// <remarks>The pointer's own position reuses this frame's hit from the UI input step, as game code asks often.</remarks>
    public bool IsPointerOverUi(Vector2 screenPosition)
    {
        if (_hitValid && screenPosition == _hitPosition && Time.Clock.FrameCount == _hitFrame) return _hit != null;
        return Raycaster.Raycast(screenPosition) != null;
    }

    private Graphic? _hit;
    private Vector2 _hitPosition;
    private int _hitFrame;
    private bool _hitValid;

    /// <summary>
    /// Fits every root canvas to the screen and runs the layout groups and fitters of each canvas whose tree
    /// changed since its last layout (or whose screen did); an unchanged tree is not walked again.
    /// </summary>
    public void LayoutAll()
    {
        Drawing.CanvasOrder.Collect(_canvases);
        var screen = ScreenSize;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int before = c.Transform.TreeVersion;
            if (c.LaidOutVersion == before && c.LaidOutScreen == screen) continue;
            c.GetComponent<CanvasScaler>()?.Apply(screen);
            c.FitToScreen(screen);
            Layout.LayoutRunner.Run(c.Transform, this);
            // A pass that still moved something (a wrapped text that grew once its width was set) has not
            // settled: the next pass runs again. A pass that changed nothing leaves the tree clean.
            c.LaidOutVersion = c.Transform.TreeVersion == before ? before : -1;
            c.LaidOutScreen = screen;
            LayoutPasses++;
        }
    }

    /// <summary>Canvas layouts run so far (an unchanged canvas costs none).</summary>
    public int LayoutPasses { get; private set; }

    private sealed class LayoutStep : IFrameSystem
    {
        private readonly UiSystem _ui;
        public LayoutStep(UiSystem ui) => _ui = ui;
        public void RunFrame(IClock clock) => _ui.LayoutAll();
    }
}
