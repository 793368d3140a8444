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
    // rows[from][evt] = target + 1; 0 where the state has no row for the event; a null array where it has none at all.
    private int[]?[] _rows = Array.Empty<int[]?>();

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
        _rows = new int[]?[states];
        objs = new IFsmStatus<S, E>?[states];
        foreach (var (from, rows) in statusMap)
        {
            var row = _rows[Index(from)] = new int[evts];
            foreach (var (evt, to) in rows) row[Index(evt)] = Index(to) + 1;
        }
        foreach (var (s, obj) in statusObjMap) objs[Index(s)] = obj;
        usable = true;
    }

    /// <summary>The target state's number for the event; -1 when the state has no row for it, <see cref="NoRows"/> when it has none at all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Target(S from, E evt)
    {
        var f = Index(from);
        var row = (uint)f < (uint)_rows.Length ? _rows[f] : null;
        if (row == null) return NoRows;
        var e = Index(evt);
        return (uint)e < (uint)row.Length ? row[e] - 1 : -1;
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
