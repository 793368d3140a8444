using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Graphics.Rendering;

// The kept frame: drawing calls are recorded between BeginFrame and EndFrame and played when the frame ends.
// A frame that draws what the one before it drew is played once into a texture the size of the window, which
// is then copied to the screen for as long as nothing changes. A software GL spends nearly all of an idle
// screen's time on the pixels of its layers; the copy is one layer.
public sealed partial class RaylibRenderer
{
    private List<FrameCommand> _commands = new(), _lastCommands = new();
    private List<Vector2> _points = new(), _lastPoints = new();
    private RenderTexture2D _frame;
    private bool _hasFrame, _frameHeld, _recording;
    private int _lastWidth, _lastHeight;
    private int _openClips, _lastGlyphLoads = -1;

    /// <summary>Frames drawn anew (the others showed the kept frame again unchanged).</summary>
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
        _commands.Clear();
        _points.Clear();
        _openClips = 0;
        _recording = true;
    }

    private void PresentRecording()
    {
        _recording = false;
        int w = Width, h = Height;
        bool same = w == _lastWidth && h == _lastHeight && SameAsLastFrame();
        (_lastWidth, _lastHeight) = (w, h);
        _lastGlyphLoads = Glyphs.LoadCount;
        if (!same)
        {
            // A changing screen is drawn straight to the window: keeping it would cost a copy every frame.
            _frameHeld = false;
            PlayCommands();
            FramesDrawn++;
        }
        else
        {
            if (!_frameHeld)
            {
                EnsureFrame(w, h);
                Raylib.BeginTextureMode(_frame);
                PlayCommands();
                Raylib.EndTextureMode();
                _frameHeld = true;
            }
            // A plain copy: the kept frame's alpha is what blending left there, not something to blend with.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTextureRec(_frame.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, new Raylib_cs.Color(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            FramesKept++;
        }
        (_commands, _lastCommands) = (_lastCommands, _commands);
        (_points, _lastPoints) = (_lastPoints, _points);
    }

    private void PlayCommands()
    {
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)) Execute(c);
        while (_clips.Count > 0) ExecutePopClip();
    }

    private bool SameAsLastFrame()
    {
        if (_commands.Count != _lastCommands.Count || _points.Count != _lastPoints.Count || Glyphs.LoadCount != _lastGlyphLoads) return false;
        var now = CollectionsMarshal.AsSpan(_commands);
        var last = CollectionsMarshal.AsSpan(_lastCommands);
        for (int i = 0; i < now.Length; i++)
            if (!now[i].Equals(last[i])) return false;
        return CollectionsMarshal.AsSpan(_points).SequenceEqual(CollectionsMarshal.AsSpan(_lastPoints));
    }

    // Makes the kept frame the window's size.
    private void EnsureFrame(int w, int h)
    {
        if (_hasFrame && _frame.Texture.Width == w && _frame.Texture.Height == h) return;
        ForgetFrame();
        _frame = Raylib.LoadRenderTexture(w, h);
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
        switch (c.Op)
        {
            case FrameOp.Clear: Raylib.ClearBackground(ToRl(c.Color)); break;
            case FrameOp.Sprite: ExecuteSprite(c); break;
            case FrameOp.SpriteSliced: ExecuteSpriteSliced(c); break;
            case FrameOp.Text: ExecuteText(c); break;
            case FrameOp.PushClip: ExecutePushClip(c.Rect); break;
            case FrameOp.PopClip: ExecutePopClip(); break;
            default: ExecuteShape(c); break;
        }
    }
}
