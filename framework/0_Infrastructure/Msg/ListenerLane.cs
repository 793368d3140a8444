using System.Runtime.CompilerServices;

namespace TavrixFrameworkV3;

/// <summary>
/// Listeners with their join numbers, kept in join order (the numbers only grow), so a delivery can find
/// the first one at or after a number and several lanes can be merged back into the one join order.
/// </summary>
internal sealed class ListenerLane
{
    public IEvtHandle[] items = new IEvtHandle[8];
    public long[] seqs = new long[8];
    public int count;

    public void Add(IEvtHandle h, long seq)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref seqs, count * 2);
        }
        items[count] = h;
        seqs[count] = seq;
        count++;
    }

    public void Remove(long seq)
    {
        var i = Find(seqs, count, seq);
        if (i == count || seqs[i] != seq) return;
        count--;
        Array.Copy(items, i + 1, items, i, count - i);
        Array.Copy(seqs, i + 1, seqs, i, count - i);
        items[count] = null!;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    /// <summary>The index of the first entry whose number is at least <paramref name="seq"/> (count when none);
    /// <paramref name="hint"/> is tried first, as it is usually right when nothing left the lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int IndexAtOrAfter(long seq, int hint)
    {
        if ((uint)hint < (uint)count)
        {
            if (seqs[hint] >= seq && (hint == 0 || seqs[hint - 1] < seq)) return hint;
        }
        else if (hint == count && (count == 0 || seqs[count - 1] < seq)) return hint;
        return Find(seqs, count, seq);
    }

    /// <summary>The index of the first of the <paramref name="count"/> ascending numbers that is at least <paramref name="seq"/>.</summary>
    public static int Find(long[] seqs, int count, long seq)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (seqs[mid] < seq) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
