using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

// A group (a board's block: tile, picture, badge and level, bobbing as a whole) is drawn once into a texture of
// kept pictures and copied from it as one quad of plain pixels: a software GL spends most of a board's time
// sampling its layers, each smoothed from a larger picture. A picture is kept for the group's calls as placed
// around its origin, at a quarter of a pixel of offset; colours are premultiplied as for layered texts.
public sealed partial class RaylibRenderer
{
    private const int GroupAtlasSize = 2048, GroupSteps = 4, MaxGroupSize = 1024, MaxGroupPicturesPerFrame = 32;
    private static readonly object GroupKey = new();
    private readonly Dictionary<int, List<GroupPicture>> _groups = new();
    private readonly List<FrameCommand> _groupCalls = new();
    private readonly List<Vector2> _groupPoints = new();
    private readonly PictureAtlas _groupAtlas = new(GroupAtlasSize);
    private bool _groupAtlasFull, _grouping;
    private int _groupPicturesThisFrame, _groupStart, _groupPointStart;
    private int _framesSinceGroupAtlasCleared;
    private Vector2 _groupOrigin;

    private sealed class GroupPicture
    {
        public required FrameCommand[] Calls;
        public required Vector2[] Points;
        public Rectangle Region;
        // Where the region's top-left corner lies around the group's origin, in whole pixels.
        public int Left, Top;
    }

    public void BeginGroup(Vector2 origin)
    {
        if (!_recording || _grouping) return;
        _grouping = true;
        _groupStart = _commands.Count;
        _groupPointStart = _points.Count;
        _groupOrigin = origin;
    }

    public void EndGroup()
    {
        if (!_grouping) return;
        _grouping = false;
        int n = _commands.Count - _groupStart;
        if (n == 0 || !float.IsFinite(_groupOrigin.X) || !float.IsFinite(_groupOrigin.Y)) return;
        var (ix, sx) = Split(_groupOrigin.X, GroupSteps);
        var (iy, sy) = Split(_groupOrigin.Y, GroupSteps);
        // The calls as placed around the origin moved to its step: the same group anywhere gives the same calls.
        var by = new Vector2(ix + sx / (float)GroupSteps, iy + sy / (float)GroupSteps) - _groupOrigin - new Vector2(ix, iy);
        _groupCalls.Clear();
        _groupPoints.Clear();
        int hash = HashCode.Combine(sx, sy);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)[_groupStart..])
        {
            if (IsBarrier(c.Op) || c.Op == FrameOp.Picture) return; // drawn call by call
            var local = Moved(c, by, round: true);
            if (c.PointCount > 0) local.PointStart = c.PointStart - _groupPointStart;
            _groupCalls.Add(local);
            hash = HashCode.Combine(hash, local.GetHashCode());
        }
        foreach (var p in CollectionsMarshal.AsSpan(_points)[_groupPointStart..])
        {
            var local = Snap(p + by, round: true);
            _groupPoints.Add(local);
            hash = HashCode.Combine(hash, local);
        }
        var picture = FindGroup(hash) ?? DrawGroup(hash);
        if (picture == null) return;
        _commands.RemoveRange(_groupStart, n);
        _commands.Add(new FrameCommand
        {
            Op = FrameOp.Picture, P0 = new Vector2(ix + picture.Left, iy + picture.Top),
            Source = new Rect(picture.Region.X, picture.Region.Y, picture.Region.Width, picture.Region.Height),
        });
    }

    private GroupPicture? FindGroup(int hash)
    {
        if (!_groups.TryGetValue(hash, out var list)) return null;
        var calls = CollectionsMarshal.AsSpan(_groupCalls);
        var points = CollectionsMarshal.AsSpan(_groupPoints);
        foreach (var p in list)
            if (calls.SequenceEqual(p.Calls) && points.SequenceEqual(p.Points)) return p;
        return null;
    }

    // Draws the group's picture into the texture of pictures; null when it is too large, the texture is full or
    // this frame has drawn its share (the group is then drawn call by call).
    private GroupPicture? DrawGroup(int hash)
    {
        if (_groupAtlasFull || _groupPicturesThisFrame == MaxGroupPicturesPerFrame) return null;
        // The group's points go after the frame's own while its picture is drawn.
        int pointBase = _points.Count;
        _points.AddRange(_groupPoints);
        try { return DrawGroup(hash, pointBase); }
        finally { _points.RemoveRange(pointBase, _points.Count - pointBase); }
    }

    private GroupPicture? DrawGroup(int hash, int pointBase)
    {
        var calls = CollectionsMarshal.AsSpan(_groupCalls);
        for (int i = 0; i < calls.Length; i++)
            if (calls[i].PointCount > 0) calls[i].PointStart += pointBase;
        var bounds = BoundsOf(calls[0]);
        foreach (ref readonly var c in calls) bounds = bounds.Encapsulate(BoundsOf(c));
        for (int i = 0; i < calls.Length; i++)
            if (calls[i].PointCount > 0) calls[i].PointStart -= pointBase;
        int left = (int)MathF.Floor(bounds.X), top = (int)MathF.Floor(bounds.Y);
        int w = (int)MathF.Ceiling(bounds.XMax) - left, h = (int)MathF.Ceiling(bounds.YMax) - top;
        if (w <= 0 || h <= 0 || w > MaxGroupSize || h > MaxGroupSize) return null;
        if (!_groupAtlas.Made) ClearGroupAtlas();
        if (!_groupAtlas.TryPlace(w, h, out var region))
        {
            _groupAtlasFull = true; // emptied when the next frame begins
            return null;
        }
        var picture = new GroupPicture
        {
            Calls = calls.ToArray(), Points = _groupPoints.ToArray(), Region = region, Left = left, Top = top,
        };
        _groupPicturesThisFrame++;
        var into = new Vector2(picture.Region.X - left, picture.Region.Y - top);
        var placed = CollectionsMarshal.AsSpan(_points)[pointBase..];
        for (int i = 0; i < placed.Length; i++) placed[i] += into;
        Raylib.BeginTextureMode(_groupAtlas.Target);
        BeginPremultipliedDrawing();
        foreach (ref readonly var c in calls)
        {
            var at = Moved(c, into, round: false);
            if (at.PointCount > 0) at.PointStart += pointBase;
            if (at.Op == FrameOp.LayeredText) DrawLayeredNow(at.Text!, at.P0, at.F0, at.Color, at.Layers);
            else Execute(at);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        TrimToContent(picture);
        if (!_groups.TryGetValue(hash, out var list)) _groups[hash] = list = new List<GroupPicture>(1);
        list.Add(picture);
        return picture;
    }

    // A new frame: a full texture of pictures is emptied (its pictures are drawn again as needed).
    private void StartGroups()
    {
        _grouping = false;
        _groupPicturesThisFrame = 0;
        // Emptied at most every few seconds: a screen whose groups outgrow the texture draws the rest call by call.
        if (_groupAtlasFull && ++_framesSinceGroupAtlasCleared >= MinFramesBetweenClears) ClearGroupAtlas();
    }

    private const int MinFramesBetweenClears = 180;

    private void ClearGroupAtlas()
    {
        _groupAtlas.Empty();
        _groups.Clear();
        _groupAtlasFull = false;
        _framesSinceGroupAtlasCleared = 0;
    }

    private void ExecutePicture(in FrameCommand c)
    {
        SetPremultiplied(true);
        var r = c.Source;
        _groupAtlas.Draw(new Rectangle(r.X, r.Y, r.Width, r.Height), c.P0);
    }

    // A call moved by `by`; rounded to 1/256 of a pixel, the calls of a group that only moved compare equal.
    private static FrameCommand Moved(in FrameCommand c, Vector2 by, bool round)
    {
        var m = c;
        switch (c.Op)
        {
            case FrameOp.SpriteSliced or FrameOp.FillRect or FrameOp.StrokeRect or FrameOp.FillRoundedRect or FrameOp.StrokeRoundedRect:
                m.Rect = new Rect(Snap(c.Rect.X + by.X, round), Snap(c.Rect.Y + by.Y, round), c.Rect.Width, c.Rect.Height);
                break;
            case FrameOp.Line:
                m.P0 = Snap(c.P0 + by, round);
                m.P1 = Snap(c.P1 + by, round);
                break;
            case FrameOp.Triangle:
                m.P0 = Snap(c.P0 + by, round);
                m.P1 = Snap(c.P1 + by, round);
                m.P2 = Snap(c.P2 + by, round);
                break;
            default:
                m.P0 = Snap(c.P0 + by, round);
                break;
        }
        return m;
    }

    private static float Snap(float v, bool round) => round ? MathF.Round(v * 256) / 256 : v;

    private static Vector2 Snap(Vector2 v, bool round) => new(Snap(v.X, round), Snap(v.Y, round));

    private void ForgetGroups()
    {
        ForgetTrimScratch();
        if (!_groupAtlas.Made) return;
        _groupAtlas.Unload();
        _groups.Clear();
    }
}
