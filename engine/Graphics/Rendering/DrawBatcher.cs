using Engine.Rendering;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Puts a frame's drawing calls in an order that lets raylib draw many of them at once: raylib sends its batch to
/// the GL whenever the texture changes, and a software GL pays dearly for each of those draws (a board of blocks
/// alternating tile, picture, badge and text textures made hundreds a frame). A call joins the latest group of
/// calls with its texture unless something drawn after that group may touch its pixels, so calls that overlap
/// keep their order and the picture stays the same pixel for pixel. What may touch what is told by a grid of
/// cells holding the last group that drew there; barriers (a clear, a clip) close every group before them.
/// Calls that draw nothing on the window are left out. Allocation-free once its buffers have grown.
/// </summary>
internal sealed class DrawBatcher
{
    private const int CellShift = 3;
    private int[] _cells = Array.Empty<int>();
    private int _cols, _rows, _width, _height;
    private int[] _first = new int[64], _last = new int[64];
    private int[] _next = new int[256];
    private int _groups, _maxCommand = -1;
    private readonly Dictionary<object, int> _latest = new(ReferenceEqualityComparer.Instance);

    /// <summary>Groups formed since <see cref="Begin"/> (each is one draw for raylib, or a barrier).</summary>
    public int GroupCount => _groups;

    /// <summary>Starts over for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _cols = (_width + (1 << CellShift) - 1) >> CellShift;
        _rows = (_height + (1 << CellShift) - 1) >> CellShift;
        if (_cells.Length < _cols * _rows) _cells = new int[_cols * _rows];
        Array.Fill(_cells, -1, 0, _cols * _rows);
        _groups = 0;
        _maxCommand = -1;
        _latest.Clear();
    }

    /// <summary>
    /// Adds call <paramref name="command"/> drawing with <paramref name="key"/> (its texture) inside
    /// <paramref name="bounds"/> (window pixels, covering every pixel it may change). False when it lies wholly
    /// outside the window and was left out.
    /// </summary>
    public bool Add(int command, object key, Rect bounds)
    {
        if (!(bounds.XMax > 0 && bounds.YMax > 0 && bounds.X < _width && bounds.Y < _height)) return false;
        int x0 = Cell(bounds.X, _cols), x1 = Cell(bounds.XMax, _cols), y0 = Cell(bounds.Y, _rows), y1 = Cell(bounds.YMax, _rows);
        int after = -1;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * _cols;
            for (int x = x0; x <= x1; x++) after = Math.Max(after, _cells[row + x]);
        }
        if (!_latest.TryGetValue(key, out int group) || group < after)
        {
            group = NewGroup();
            _latest[key] = group;
        }
        Append(group, command);
        for (int y = y0; y <= y1; y++)
        {
            int row = y * _cols;
            for (int x = x0; x <= x1; x++) _cells[row + x] = group;
        }
        return true;
    }

    /// <summary>Adds a call that everything before it must be drawn before, and everything after it after.</summary>
    public void AddBarrier(int command)
    {
        Append(NewGroup(), command);
        // Every group before it is closed: later calls with the same texture start groups of their own.
        _latest.Clear();
    }

    /// <summary>Writes the added calls in drawing order into <paramref name="order"/>; returns how many.</summary>
    public int WriteOrder(List<int> order)
    {
        order.Clear();
        for (int g = 0; g < _groups; g++)
            for (int c = _first[g]; c >= 0; c = _next[c]) order.Add(c);
        return order.Count;
    }

    private static int Cell(float v, int count) => Math.Min((int)Math.Clamp(v, 0f, int.MaxValue >> 1) >> CellShift, count - 1);

    private int NewGroup()
    {
        if (_groups == _first.Length)
        {
            Array.Resize(ref _first, _groups * 2);
            Array.Resize(ref _last, _groups * 2);
        }
        int g = _groups++;
        _first[g] = _last[g] = -1;
        return g;
    }

    private void Append(int group, int command)
    {
        if (command >= _next.Length) Array.Resize(ref _next, Math.Max(command + 1, _next.Length * 2));
        if (command <= _maxCommand) throw new ArgumentException("Calls are added in their order, each once.", nameof(command));
        _maxCommand = command;
        _next[command] = -1;
        if (_last[group] < 0) _first[group] = command;
        else _next[_last[group]] = command;
        _last[group] = command;
    }
}
