using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rect = Engine.Rendering.Rect;
using RlColor = Raylib_cs.Color;

namespace Engine.Graphics.Rendering;

// Calls after the first part of a frame that stays can be kept too: those that have drawn the same for a few
// frames (a bar over a bobbing board, a block of it at rest between two waves) and overlap nothing drawn before
// them that changes are drawn into the kept frame after its first calls, and the frame draws only the rest.
// Counted from the frame's end, they stay found when the moving part draws a different number of calls. When
// they change, only where the calls taken in or dropped draw is the kept frame drawn again.
public sealed partial class RaylibRenderer
{
    // The late calls the kept frame holds and those found this frame, as places from the frame's end in drawing
    // order, each with where it may draw.
    private readonly List<int> _keptLate = new(), _late = new();
    private readonly List<Rect> _keptLateBounds = new(), _lateBounds = new();
    // What changes before each call, and the parts of the kept frame to draw again.
    private readonly List<Rect> _changed = new(), _stale = new();
    private bool[] _isLate = [];
    // For each place from the end, the frames in a row its call drew the same (0: it changed this frame).
    private int[] _sameFor = [], _lastSameFor = [];

    /// <summary>Calls after the changing part of the last frame that its kept frame held.</summary>
    public int LateKeptCalls => _keptLate.Count;

    // A call is taken in once it has drawn the same this many frames in a row: one that stops for a frame or two
    // (a bobbing block at the top of its rise) would cost two parts of the kept frame drawn again for little.
    private const int MinSameFrames = 4;
    // Beyond this many parts, or this share of the window, the kept frame is drawn again whole.
    private const int MaxStaleParts = 64;
    private const float MaxStaleShare = 0.5f;

    // Chooses this frame's late calls. True when the kept frame must be drawn again whole; otherwise the parts of
    // it to draw again are in _stale.
    private bool ChooseLateCalls(int n, bool redrawing)
    {
        _stale.Clear();
        FindLateCalls(n);
        if (_kept > 0 && !redrawing) CollectStale();
        _keptLate.Clear();
        _keptLate.AddRange(_late);
        _keptLateBounds.Clear();
        _keptLateBounds.AddRange(_lateBounds);
        MarkLate(n);
        if (redrawing || _stale.Count <= MaxStaleParts && StaleArea() <= MaxStaleShare * Width * Height) return false;
        _stale.Clear();
        return true;
    }

    // The calls after the kept ones that drew the same as the last frame's at their place from its end long enough
    // (or were kept already), outside every clip, overlapping no call before them that is drawn every frame.
    private void FindLateCalls(int n)
    {
        _late.Clear();
        _lateBounds.Clear();
        _changed.Clear();
        (_sameFor, _lastSameFor) = (_lastSameFor, _sameFor);
        if (_sameFor.Length < n) _sameFor = new int[Math.Max(n, _sameFor.Length * 2)];
        Array.Clear(_sameFor, 0, n);
        if (_kept == 0) return;
        var now = CollectionsMarshal.AsSpan(_commands);
        var last = CollectionsMarshal.AsSpan(_lastCommands);
        var window = new Rect(0, 0, Width, Height);
        int m = last.Length, depth = 0, kept = 0;
        for (int i = _kept; i < n; i++)
        {
            ref readonly var c = ref now[i];
            if (c.Op == FrameOp.PushClip) { depth++; continue; }
            if (c.Op == FrameOp.PopClip) { depth--; continue; }
            int place = n - 1 - i, before = m - 1 - place;
            if (before >= _kept && c.Equals(last[before]) && SamePoints(c)) _sameFor[place] = _lastSameFor[place] + 1;
            // Both lists run from the frame's start, so places only fall.
            while (kept < _keptLate.Count && _keptLate[kept] > place) kept++;
            bool wasKept = kept < _keptLate.Count && _keptLate[kept] == place;
            var bounds = c.Op == FrameOp.Clear ? window : BoundsOf(c);
            if (depth == 0 && c.Op != FrameOp.Clear && _sameFor[place] > 0 && (wasKept || _sameFor[place] >= MinSameFrames) && !OverlapsChanged(bounds))
            {
                _late.Add(place);
                _lateBounds.Add(bounds);
            }
            else AddChanged(bounds);
        }
    }

    // Where the calls taken in and those dropped draw: the kept frame is drawn again there.
    private void CollectStale()
    {
        int a = 0, b = 0;
        while (a < _late.Count || b < _keptLate.Count)
        {
            if (b == _keptLate.Count || a < _late.Count && _late[a] > _keptLate[b]) _stale.Add(_lateBounds[a++]);
            else if (a == _late.Count || _late[a] < _keptLate[b]) _stale.Add(_keptLateBounds[b++]);
            else
            {
                a++;
                b++;
            }
        }
    }

    private float StaleArea()
    {
        float area = 0;
        var window = new Rect(0, 0, Width, Height);
        foreach (var r in CollectionsMarshal.AsSpan(_stale))
        {
            var part = r.Intersect(window);
            if (part.Width > 0 && part.Height > 0) area += part.Width * part.Height;
        }
        return area;
    }

    // Draws the kept frame again only where late calls were taken in or dropped: the same pixels as drawing it
    // whole, as every call drawn there is drawn as whole and the rest of it draws nothing there.
    private void DrawStaleParts(int w, int h)
    {
        int from = LastCover(0, _kept);
        var window = new Rect(0, 0, w, h);
        Raylib.BeginTextureMode(_frame);
        foreach (var stale in CollectionsMarshal.AsSpan(_stale))
        {
            var part = stale.Intersect(window);
            if (part.Width <= 0 || part.Height <= 0) continue;
            part = Rect.FromMinMax(new Vector2(MathF.Floor(part.X), MathF.Floor(part.Y)), new Vector2(MathF.Ceiling(part.XMax), MathF.Ceiling(part.YMax)));
            if (!StartsCovered(from, w, h))
            {
                ExecutePushClip(part);
                Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
                ExecutePopClip();
            }
            PlayCommands(from, _kept, PlayedCalls.All, part);
            if (_keptLate.Count > 0) PlayCommands(_kept, _commands.Count, PlayedCalls.Late, part);
        }
        Raylib.EndTextureMode();
        _stale.Clear();
    }

    // Past a few, what changes is held as the rectangle around it: a frame of many moving calls tests each late one against a handful.
    private void AddChanged(Rect bounds)
    {
        if (_changed.Count == MaxChanged)
        {
            var all = _changed[0];
            foreach (var r in CollectionsMarshal.AsSpan(_changed)) all = all.Encapsulate(r);
            _changed.Clear();
            _changed.Add(all);
        }
        _changed.Add(bounds);
    }

    private const int MaxChanged = 128;

    private bool OverlapsChanged(Rect bounds)
    {
        foreach (var r in CollectionsMarshal.AsSpan(_changed))
            if (r.Overlaps(bounds)) return true;
        return false;
    }

    private void MarkLate(int n)
    {
        if (_isLate.Length < n) _isLate = new bool[Math.Max(n, _isLate.Length * 2)];
        Array.Clear(_isLate, 0, n);
        foreach (int k in CollectionsMarshal.AsSpan(_keptLate)) _isLate[n - 1 - k] = true;
    }
}
