using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rect = Engine.Rendering.Rect;
using RlColor = Raylib_cs.Color;

namespace Engine.Graphics.Rendering;

// The kept frame: drawing calls are recorded between BeginFrame and EndFrame and played when the frame ends.
// When frames begin with the same calls (the backgrounds and panels under something that moves, or a whole
// idle screen), those are played once into a texture the size of the window, which each frame copies to the
// screen before drawing only the calls after them. A software GL spends nearly all of a screen's time on the
// pixels of its layers; the copy is one layer.
public sealed partial class RaylibRenderer
{
    private List<FrameCommand> _commands = new(), _lastCommands = new();
    private List<Vector2> _points = new(), _lastPoints = new();
    private RenderTexture2D _frame;
    private bool _hasFrame, _recording;
    // The first calls of the frame whose drawing the kept frame holds, and the calls the last frame shared with the one before it.
    private int _kept, _lastCommon;
    private int _lastWidth, _lastHeight;
    private int _openClips, _lastGlyphLoads = -1;

    /// <summary>Frames that drew calls of their own (the others showed the kept frame again unchanged).</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Frames that drew exactly what the frame before them drew and showed the kept frame again.</summary>
    public int FramesKept { get; private set; }

    private void Submit(in FrameCommand command)
    {
        if (_recording) _commands.Add(command);
        else Execute(command);
    }

    /// <summary>
    /// Draws at once instead of recording until the returned scope ends, for drawing into another target in the
    /// middle of a frame (a camera's capture).
    /// </summary>
    internal DirectScope DrawDirectly()
    {
        var scope = new DirectScope(this, _recording);
        _recording = false;
        return scope;
    }

    internal readonly struct DirectScope : IDisposable
    {
        private readonly RaylibRenderer _renderer;
        private readonly bool _wasRecording;

        public DirectScope(RaylibRenderer renderer, bool wasRecording)
        {
            _renderer = renderer;
            _wasRecording = wasRecording;
        }

        public void Dispose()
        {
            if (_renderer != null) _renderer._recording = _wasRecording;
        }
    }

    private void StartRecording()
    {
        StartGroups();
        _commands.Clear();
        _points.Clear();
        _openClips = 0;
        _recording = true;
    }

    private void PresentRecording(bool draw)
    {
        _recording = false;
        int w = Width, h = Height;
        bool sameScreen = w == _lastWidth && h == _lastHeight && Glyphs.LoadCount == _lastGlyphLoads;
        (_lastWidth, _lastHeight) = (w, h);
        _lastGlyphLoads = Glyphs.LoadCount;
        int n = _commands.Count;
        if (draw) DrawMissingLayeredTexts(0, n);
        int common = sameScreen ? CommonLayers() : 0;
        // The kept layers are the first calls of the frame before; they stay as long as every frame begins with them.
        if (_kept > common) _kept = 0;
        bool redraw = false;
        // Layers are kept once they began two frames in a row and cover enough of the window to be worth a copy;
        // a whole frame that repeats takes the place of a part kept before.
        // Kept layers also grow when more of the frame stays, as the calls it adds cover enough (a screen that settles
        // in steps would otherwise keep what its first still frames shared).
        if ((_kept == 0 ? Coverage(0, common) >= MinKeptCoverage * w * h : common > _kept && (common == n || Coverage(_kept, common) >= MinGrowCoverage * w * h))
            && common <= _lastCommon)
        {
            _kept = common;
            redraw = true;
        }
        _lastCommon = common;
        redraw |= ChooseLateCalls(n, redraw);
        if (redraw || _stale.Count > 0)
        {
            if (draw && redraw) DrawKeptLayers(w, h);
            else if (draw && !_keptUndrawn) DrawStaleParts(w, h);
            else
            {
                _keptUndrawn = true;
                TouchFontFor(0, n);
            }
        }
        if (!draw)
        {
            TouchFontFor(_kept, n);
            EndPresenting(n);
            return;
        }
        int from = LastCover(_kept, n);
        if (from == _kept && _kept > 0)
        {
            if (_keptUndrawn) DrawKeptLayers(w, h);
            CopyKeptFrame(w, h);
        }
        TouchFontFor(_kept, from);
        // Over a window-covering call the kept frame is not shown, nor the late calls it holds.
        PlayCommands(from, n, from == _kept ? PlayedCalls.NotLate : PlayedCalls.All);
        EndPresenting(n);
    }

    private void EndPresenting(int n)
    {
        if (_kept == n) FramesKept++;
        else
        {
            FramesDrawn++;
            if (_kept > 0) FramesOverKeptLayers++;
        }
        (_commands, _lastCommands) = (_lastCommands, _commands);
        (_points, _lastPoints) = (_lastPoints, _points);
    }

    // Draws the first _kept calls of this frame into the kept frame; they are the calls the layers were taken from.
    private void DrawKeptLayers(int w, int h)
    {
        EnsureFrame(w, h);
        int from = LastCover(0, _kept);
        TouchFontFor(0, from);
        Raylib.BeginTextureMode(_frame);
        if (!StartsCovered(from, w, h)) Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        PlayCommands(from, _kept);
        if (_keptLate.Count > 0) PlayCommands(_kept, _commands.Count, PlayedCalls.Late);
        Raylib.EndTextureMode();
        _keptUndrawn = false;
    }

    // Kept layers that do not begin by covering the window are drawn from nothing, as into a new texture, and
    // not over what the kept frame held.
    private bool StartsCovered(int from, int w, int h) => from < _kept && Covers(_commands[from], w, h);

    // The kept frame onto the screen, pixel for pixel (its alpha is what blending left there, not something to blend
    // with): a framebuffer copy, which spares a software GL blending a window of pixels. Both are drawn with y the
    // same way up, so no flip. The first few copies are a window-sized quad drawn with blending off instead (the same
    // pixels): a software GL builds the framebuffer copy's own program the first time it is used, some 30-50 ms,
    // which a start-up that passes its first screens in a frame or two need not wait for; a screen that stays gets
    // the cheaper copy.
    private void CopyKeptFrame(int w, int h)
    {
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
        const int ColorBufferBit = 0x4000;
        Rlgl.DrawRenderBatchActive();
        if (_quadCopies < QuadCopies)
        {
            _quadCopies++;
            Rlgl.DisableColorBlend();
            Raylib.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, new Raylib_cs.Color(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        Rlgl.BindFramebuffer(ReadFramebuffer, _frame.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private const int QuadCopies = 10;
    private int _quadCopies;

    // Raylib-cs binds this one without its parameters. Raylib calls the far corners "width" and "height" but hands
    // them to the GL as corners: a rectangle not at the origin ends at its x + width, y + height.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    // Kept layers must cover this many windows: the copy itself costs one. Growing them costs drawing them once.
    private const float MinKeptCoverage = 1.5f, MinGrowCoverage = 0.25f;

    /// <summary>Frames of <see cref="FramesDrawn"/> that drew only the calls after the kept layers they began with.</summary>
    public int FramesOverKeptLayers { get; private set; }

    private enum PlayedCalls { All, NotLate, Late }

    private readonly DrawBatcher _batcher = new();
    private readonly List<int> _order = new();

    /// <summary>Draws (raylib batches sent to the GL) in the last frame, barriers included.</summary>
    public int LastFrameGroups { get; private set; }

    // Plays calls from..to-1 in the batcher's order: the same pixels as their own order in fewer draws.
    private void PlayCommands(int from, int to, PlayedCalls which = PlayedCalls.All) => PlayCommands(from, to, which, default);

    // Plays them within `part` of the target only, leaving out calls that draw nothing there (an empty part: everywhere).
    private void PlayCommands(int from, int to, PlayedCalls which, Rect part)
    {
        var all = CollectionsMarshal.AsSpan(_commands);
        _batcher.Begin(Width, Height);
        bool anyLate = which != PlayedCalls.All && _keptLate.Count > 0, within = part.Width > 0;
        if (within) ExecutePushClip(part);
        for (int i = from; i < to; i++)
        {
            if (anyLate && _isLate[i] != (which == PlayedCalls.Late)) continue;
            ref readonly var c = ref all[i];
            if (IsBarrier(c.Op)) _batcher.AddBarrier(i);
            else if (within && !BoundsOf(c).Overlaps(part)) continue;
            else _batcher.Add(i, KeyOf(c), BoundsOf(c));
        }
        int count = _batcher.WriteOrder(_order);
        LastFrameGroups = _batcher.GroupCount;
        for (int k = 0; k < count; k++) Execute(all[_order[k]]);
        SetPremultiplied(false);
        while (_clips.Count > 0) ExecutePopClip();
    }

    // The number of first calls this frame shares with the last one, ending where no clip is open (the calls
    // after them then start from the whole window).
    private int CommonLayers()
    {
        var now = CollectionsMarshal.AsSpan(_commands);
        var last = CollectionsMarshal.AsSpan(_lastCommands);
        int depth = 0, common = 0, n = Math.Min(now.Length, last.Length);
        for (int i = 0; i < n; i++)
        {
            if (!now[i].Equals(last[i]) || !SamePoints(now[i])) break;
            if (now[i].Op == FrameOp.PushClip) depth++;
            else if (now[i].Op == FrameOp.PopClip) depth--;
            if (depth == 0) common = i + 1;
        }
        return common;
    }

    // Equal calls have equal point ranges; their points must be the same too.
    private bool SamePoints(in FrameCommand c) =>
        c.PointCount == 0 || CollectionsMarshal.AsSpan(_points).Slice(c.PointStart, c.PointCount)
            .SequenceEqual(CollectionsMarshal.AsSpan(_lastPoints).Slice(c.PointStart, c.PointCount));

    // Roughly how many pixels of the window calls from..to-1 paint (overlaps counted again, a clear as the whole
    // window), for the worth of keeping them: what lies outside the window costs next to nothing.
    private float Coverage(int from, int to)
    {
        float area = 0;
        var window = new Rect(0, 0, Width, Height);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)[from..to])
        {
            if (c.Op == FrameOp.Clear) { area += window.Width * window.Height; continue; }
            if (IsBarrier(c.Op) || c.Op is FrameOp.Line or FrameOp.Polyline or FrameOp.StrokeCircle or FrameOp.StrokeRect or FrameOp.StrokeRoundedRect) continue;
            var r = BoundsOf(c).Intersect(window);
            if (r.Width > 0 && r.Height > 0) area += r.Width * r.Height;
        }
        return area;
    }

    // Makes the kept frame the window's size.
    private void EnsureFrame(int w, int h)
    {
        if (_hasFrame && _frame.Texture.Width == w && _frame.Texture.Height == h) return;
        ForgetFrame();
        _frame = RenderTargets.Load(w, h);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Point);
        _hasFrame = true;
    }

    private void ForgetFrame()
    {
        if (!_hasFrame) return;
        Raylib.UnloadRenderTexture(_frame);
        _hasFrame = false;
    }

    private void Execute(in FrameCommand c)
    {
        if (_premultiplied && c.Op is not (FrameOp.LayeredText or FrameOp.Picture)) SetPremultiplied(false);
        switch (c.Op)
        {
            case FrameOp.Clear: Raylib.ClearBackground(ToRl(c.Color)); break;
            case FrameOp.Sprite: ExecuteSprite(c); break;
            case FrameOp.SpriteSliced: ExecuteSpriteSliced(c); break;
            case FrameOp.Text: ExecuteText(c); break;
            case FrameOp.LayeredText: ExecuteLayeredText(c); break;
            case FrameOp.Picture: ExecutePicture(c); break;
            case FrameOp.PushClip: ExecutePushClip(c.Rect); break;
            case FrameOp.PopClip: ExecutePopClip(); break;
            default: ExecuteShape(c); break;
        }
    }
}
