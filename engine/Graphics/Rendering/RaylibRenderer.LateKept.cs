using System.Runtime.InteropServices;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

// Calls after the part of a frame that changes can be kept too: those that end every frame the same (the bars
// and buttons over a bobbing board) and overlap nothing drawn before them that changes are drawn into the kept
// frame after its first calls, and the frame draws only the rest. Counted from the frame's end, they stay
// found when the moving part draws a different number of calls.
public sealed partial class RaylibRenderer
{
    // The late calls the kept frame holds, and those found in the last frame, as places from the frame's end.
    private readonly List<int> _keptLate = new(), _lastLate = new(), _late = new();
    private readonly List<Rect> _changed = new();
    private bool[] _isLate = [];

    /// <summary>Calls after the changing part of the last frame that its kept frame held.</summary>
    public int LateKeptCalls => _keptLate.Count;

    // Late calls must cover this share of the window to be worth drawing the kept frame again for.
    private const float MinLateCoverage = 0.1f;

    // Chooses this frame's late calls; true when the kept frame must be drawn again to hold them (or to drop them).
    private bool ChooseLateCalls(int n, bool redrawing)
    {
        FindLateCalls(n);
        bool same = SameList(_late, _keptLate), stable = SameList(_late, _lastLate);
        _lastLate.Clear();
        _lastLate.AddRange(_late);
        if (same || _kept == 0)
        {
            if (_kept == 0) _keptLate.Clear();
            MarkLate(n);
            return false;
        }
        bool worth = _late.Count > 0 && (redrawing || stable) && LateCoverage(n) >= MinLateCoverage * Width * Height;
        if (!worth && _keptLate.Count == 0)
        {
            MarkLate(n);
            return false;
        }
        // A change of the late calls draws the kept frame again: with the new ones or, when they are not worth it, without.
        _keptLate.Clear();
        if (worth) _keptLate.AddRange(_late);
        MarkLate(n);
        return true;
    }

    // The calls after the kept ones that repeat the last frame's from its end, outside every clip, overlapping no
    // call before them that is drawn every frame.
    private void FindLateCalls(int n)
    {
        _late.Clear();
        _changed.Clear();
        var now = CollectionsMarshal.AsSpan(_commands);
        var last = CollectionsMarshal.AsSpan(_lastCommands);
        int m = last.Length, suffix = 0;
        if (_kept == 0) return;
        while (suffix < n - _kept && suffix < m - _kept && now[n - 1 - suffix].Equals(last[m - 1 - suffix]) && SamePoints(now[n - 1 - suffix])) suffix++;
        if (suffix == 0) return;
        var window = new Rect(0, 0, Width, Height);
        int depth = 0;
        for (int i = _kept; i < n; i++)
        {
            ref readonly var c = ref now[i];
            if (c.Op == FrameOp.PushClip) { depth++; continue; }
            if (c.Op == FrameOp.PopClip) { depth--; continue; }
            var bounds = c.Op == FrameOp.Clear ? window : BoundsOf(c);
            if (i >= n - suffix && depth == 0 && c.Op != FrameOp.Clear && !OverlapsChanged(bounds)) _late.Add(n - 1 - i);
            else AddChanged(bounds);
        }
        _late.Reverse(); // in drawing order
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

    private float LateCoverage(int n)
    {
        float area = 0;
        foreach (int k in CollectionsMarshal.AsSpan(_late)) area += Coverage(n - 1 - k, n - k);
        return area;
    }

    private void MarkLate(int n)
    {
        if (_isLate.Length < n) _isLate = new bool[Math.Max(n, _isLate.Length * 2)];
        Array.Clear(_isLate, 0, n);
        foreach (int k in CollectionsMarshal.AsSpan(_keptLate)) _isLate[n - 1 - k] = true;
    }

    private static bool SameList(List<int> a, List<int> b) => CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));
}
