using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A fading line behind a moving object: while <see cref="Emitting"/>, the object's world position is added
/// as a point whenever it has moved <see cref="MinVertexDistance"/> from the newest point, and every point
/// disappears <see cref="Lifetime"/> seconds of scaled time after it was added. The line runs from the oldest
/// point to the object, its width and colour going from <see cref="StartWidth"/> and <see cref="StartColor"/>
/// at the object to <see cref="EndWidth"/> and <see cref="EndColor"/> at the age of <see cref="Lifetime"/>.
/// The points live in a ring of <see cref="Capacity"/> entries (the oldest gives way when it is full), so a
/// running trail allocates nothing.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _points = new Vector3[64];
    private double[] _born = new double[64];
    private int _first, _count;
    // The newest point ever added (it may have expired), so a still object does not start a new trail.
    private Vector3 _last;
    private bool _hasLast;

    /// <summary>Seconds of scaled time a point stays.</summary>
    public float Lifetime { get; set; } = 0.5f;
    /// <summary>Width in world units at the object.</summary>
    public float StartWidth { get; set; } = 0.2f;
    /// <summary>Width in world units at the oldest end.</summary>
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>How far (world units) the object moves before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    /// <summary>Whether new points are added (existing ones still age and fade).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Most points kept; changing it forgets the current ones.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), "A trail needs room for at least two points.");
            _points = new Vector3[value];
            _born = new double[value];
            Clear();
        }
    }

    /// <summary>Number of points kept.</summary>
    public int PositionCount => _count;

    /// <summary>Point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[Slot(index)];
    }

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
        _hasLast = false;
    }

    /// <summary>Adds a point now, whatever the distance to the newest.</summary>
    public void AddPosition(Vector3 position)
    {
        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        int slot = Slot(_count);
        _points[slot] = position;
        _born[slot] = Clock.Time;
        _count++;
        _last = position;
        _hasLast = true;
    }

    /// <summary>Ages the points and adds the object's position; runs every frame after the updates.</summary>
    protected internal override void LateUpdate()
    {
        double now = Clock.Time;
        while (_count > 0 && now - _born[_first] > Lifetime)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var at = Transform.Position;
        if (!_hasLast || Vector3.DistanceSquared(_last, at) >= MinVertexDistance * MinVertexDistance)
            AddPosition(at);
    }

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            Vector2 min = new(p.X, p.Y), max = min;
            for (int i = 0; i < _count; i++)
            {
                var q = _points[Slot(i)];
                min = Vector2.Min(min, new Vector2(q.X, q.Y));
                max = Vector2.Max(max, new Vector2(q.X, q.Y));
            }
            var half = new Vector2(MathF.Max(StartWidth, EndWidth) / 2);
            return Rect.FromMinMax(min - half, max + half);
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        int n = _count;
        if (n == 0) return;
        double now = Clock.Time;
        float ppu = camera.PixelsPerUnit;
        // The head: the object itself while emitting, else the newest point.
        Vector3 headWorld = Emitting ? Transform.Position : _points[Slot(n - 1)];
        int last = Emitting ? n : n - 1;
        Vector2 to = camera.WorldToTarget(headWorld);
        float toAge = 0f;
        for (int i = last - 1; i >= 0; i--)
        {
            int slot = Slot(i);
            Vector2 from = camera.WorldToTarget(_points[slot]);
            float fromAge = Age(now, slot);
            float t = (toAge + fromAge) * 0.5f;
            var color = Color.Lerp(StartColor, EndColor, t);
            float width = MathF.Max(1f, (StartWidth + (EndWidth - StartWidth) * t) * ppu);
            if (color.A > 0f && from != to)
            {
                renderer.DrawLine(from, to, width, color);
                // Round joints hide the notches between thick segments.
                if (width > 2f) renderer.FillCircle(from, width * 0.5f, color);
            }
            to = from;
            toAge = fromAge;
        }
    }

    private float Age(double now, int slot) => Lifetime <= 0f ? 1f : Math.Clamp((float)((now - _born[slot]) / Lifetime), 0f, 1f);

    private int Slot(int index) => (_first + index) % _points.Length;
}
