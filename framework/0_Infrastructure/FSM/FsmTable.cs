using System.Runtime.CompilerServices;

namespace TavrixFrameworkV3;

/// <summary>
/// A state machine's rows and bound objects as arrays indexed by the enumeration values, for machines whose
/// states and events are small non-negative numbers (the unit machines change state several times per
/// unit life). Built again from the maps after every change; other machines keep using the maps.
/// </summary>
internal sealed class FsmTable<S, E> where S : struct, Enum where E : struct, Enum
{
    /// <summary>What <see cref="Target"/> gives for a state without any row.</summary>
    public const int NoRows = -2;

    private const int MaxValue = 64;
    private static readonly bool IntSized = Unsafe.SizeOf<S>() == 4 && Unsafe.SizeOf<E>() == 4;

    public bool stale = true;
    public bool usable;
    public IFsmStatus<S, E>?[] objs = Array.Empty<IFsmStatus<S, E>?>();
    // One stripe of _width cells per state, in one array (a lookup reads one array, not an array of rows):
    // cell [from * _width + evt] = target + 1; 0 where the state has no row for the event; -1 all along the
    // stripe of a state without any row.
    private int[] _cells = Array.Empty<int>();
    private int _states;
    private int _width;

    public void Build(Dictionary<S, Dictionary<E, S>> statusMap, Dictionary<S, IFsmStatus<S, E>> statusObjMap)
    {
        stale = false;
        usable = false;
        if (!IntSized) return;
        var states = 0;
        var evts = 0;
        foreach (var (from, rows) in statusMap)
        {
            if (!Fits(Index(from), ref states)) return;
            foreach (var (evt, to) in rows)
                if (!Fits(Index(evt), ref evts) || !Fits(Index(to), ref states)) return;
        }
        foreach (var s in statusObjMap.Keys)
            if (!Fits(Index(s), ref states)) return;
        // At least one cell per state, so a state's stripe tells whether it has rows even when no event fits.
        var width = Math.Max(evts, 1);
        var cells = new int[states * width];
        Array.Fill(cells, -1);
        objs = new IFsmStatus<S, E>?[states];
        foreach (var (from, rows) in statusMap)
        {
            var stripe = Index(from) * width;
            Array.Clear(cells, stripe, width);
            foreach (var (evt, to) in rows) cells[stripe + Index(evt)] = Index(to) + 1;
        }
        foreach (var (s, obj) in statusObjMap) objs[Index(s)] = obj;
        _cells = cells;
        _states = states;
        _width = width;
        usable = true;
    }

    /// <summary>The target state's number for the event; -1 when the state has no row for it, <see cref="NoRows"/> when it has none at all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Target(S from, E evt)
    {
        var f = Index(from);
        if ((uint)f >= (uint)_states) return NoRows;
        var stripe = f * _width;
        var e = Index(evt);
        var cell = _cells[(uint)e < (uint)_width ? stripe + e : stripe];
        if (cell < 0) return NoRows;
        return (uint)e < (uint)_width ? cell - 1 : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IFsmStatus<S, E>? Obj(S s)
    {
        var i = Index(s);
        return (uint)i < (uint)objs.Length ? objs[i] : null;
    }

    public static S State(int i) => Unsafe.As<int, S>(ref i);

    private static int Index<T>(T v) where T : struct, Enum => Unsafe.As<T, int>(ref v);

    private static bool Fits(int v, ref int size)
    {
        if (v < 0 || v >= MaxValue) return false;
        if (v >= size) size = v + 1;
        return true;
    }
}
