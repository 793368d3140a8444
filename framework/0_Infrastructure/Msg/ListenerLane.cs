using System.Runtime.CompilerServices;

namespace TavrixFrameworkV3;

/// <summary>
/// Listeners with their join numbers, kept in join order (the numbers only grow), so a delivery can find
/// the first one at or after a number and several lanes can be merged back into the one join order.
/// A leaver's place is emptied rather than shifted out (hundreds of atoms leave a lane every second);
/// the places are closed up once more than half are empty.
/// </summary>
internal sealed class ListenerLane
{
    // The places in use, count of them; an empty place (null) is a listener that left. Kept as objects: a store
    // into an array of an interface type checks the element's type every time, which closing up paid per place.
    private object?[] _items = new object?[8];
    public long[] seqs = new long[8];
    public int count;
    /// <summary>How many places hold a listener.</summary>
    public int live;

    /// <summary>The listener at the place, null when it left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IEvtHandle? At(int i) => Unsafe.As<IEvtHandle?>(_items[i]);

    public void Add(IEvtHandle h, long seq)
    {
        if (count == _items.Length)
        {
            // Closing up only pays when it frees a good share; otherwise a lane of leavers and joiners would
            // close up every few joins.
            if (count - live >= count / 4) Compact();
            else
            {
                Array.Resize(ref _items, count * 2);
                Array.Resize(ref seqs, count * 2);
            }
        }
        _items[count] = h;
        seqs[count] = seq;
        count++;
        live++;
    }

    public void Remove(long seq)
    {
        var i = Find(seqs, count, seq);
        if (i == count || seqs[i] != seq || _items[i] == null) return;
        _items[i] = null;
        live--;
        // The last place is always taken, so the newest join number is the last one's.
        while (count > 0 && _items[count - 1] == null) count--;
        if (count - live > live) Compact();
    }

    private void Compact()
    {
        var j = 0;
        for (var i = 0; i < count; i++)
        {
            var h = _items[i];
            if (h == null) continue;
            _items[j] = h;
            seqs[j] = seqs[i];
            j++;
        }
        Array.Clear(_items, j, count - j);
        count = j;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, count);
        count = 0;
        live = 0;
    }

    /// <summary>The index of the first listener whose number is at least <paramref name="seq"/> (count when none);
    /// <paramref name="hint"/> is tried first, as it is usually right when nothing left the lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int IndexAtOrAfter(long seq, int hint)
    {
        int i;
        if ((uint)hint < (uint)count && seqs[hint] >= seq && (hint == 0 || seqs[hint - 1] < seq)) i = hint;
        else if (hint == count && (count == 0 || seqs[count - 1] < seq)) return hint;
        else i = Find(seqs, count, seq);
        while (i < count && _items[i] == null) i++;
        return i;
    }

    /// <summary>The index of the first of the <paramref name="count"/> ascending numbers that is at least <paramref name="seq"/>.</summary>
    public static int Find(long[] seqs, int count, long seq)
    {
        // Halving without a branch on the comparison (a conditional move): leavers are at random places, so
        // the branches of a plain search were mispredicted about every other step.
        if (count == 0) return 0;
        int lo = 0, n = count;
        while (n > 1)
        {
            var half = n >>> 1;
            lo = seqs[lo + half] < seq ? lo + half : lo;
            n -= half;
        }
        return seqs[lo] < seq ? lo + 1 : lo;
    }
}
