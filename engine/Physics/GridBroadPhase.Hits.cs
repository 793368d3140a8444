using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

// Which of a bucket's entries overlap a box: listed in the hit list, eight boxes tested at once where the
// processor can, one at a time where it cannot. The results are the same either way.
internal sealed partial class GridBroadPhase
{
    // For each set of eight lanes, the set lanes in order, a byte each: where the packed hits come from.
    private static readonly ulong[] HitLanes = MakeHitLanes();

    /// <summary>Lists the entries of <paramref name="bucket"/> whose boxes overlap <paramref name="box"/>, as
    /// AABB.TestOverlap decides it (NaN included); returns how many.</summary>
    private int FindHits(Bucket bucket, in AABB box)
    {
        int n = bucket.Count;
        if (_hitIds.Length < n + 8) _hitIds = new int[Math.Max(n + 8, _hitIds.Length * 2)];
        return _wide ? FindHitsByEight(bucket, box) : FindHitsEach(bucket, box);
    }

    private int FindHitsByEight(Bucket bucket, in AABB box)
    {
        var loX = Vector256.Create(box.LowerBound.X);
        var loY = Vector256.Create(box.LowerBound.Y);
        var hiX = Vector256.Create(box.UpperBound.X);
        var hiY = Vector256.Create(box.UpperBound.Y);
        ref float minX = ref MemoryMarshal.GetArrayDataReference(bucket.MinX);
        ref float minY = ref MemoryMarshal.GetArrayDataReference(bucket.MinY);
        ref float maxX = ref MemoryMarshal.GetArrayDataReference(bucket.MaxX);
        ref float maxY = ref MemoryMarshal.GetArrayDataReference(bucket.MaxY);
        ref int ids = ref MemoryMarshal.GetArrayDataReference(bucket.Ids);
        ref int found = ref MemoryMarshal.GetArrayDataReference(_hitIds);
        ref ulong lanes = ref MemoryMarshal.GetArrayDataReference(HitLanes);
        int n = bucket.Count, count = 0;
        // A bucket's arrays are a whole number of runs long: the last run reads stale entries, masked off here.
        for (int k = 0; k < n; k += 8)
        {
            var miss = Vector256.GreaterThan(loX, Vector256.LoadUnsafe(ref maxX, (nuint)k))
                | Vector256.GreaterThan(loY, Vector256.LoadUnsafe(ref maxY, (nuint)k))
                | Vector256.GreaterThan(Vector256.LoadUnsafe(ref minX, (nuint)k), hiX)
                | Vector256.GreaterThan(Vector256.LoadUnsafe(ref minY, (nuint)k), hiY);
            uint hits = ~miss.ExtractMostSignificantBits() & (n - k >= 8 ? 0xFFu : (1u << (n - k)) - 1);
            // The hits' ids, packed to the front, are written at once (the hit list has room for a whole run).
            var order = Avx2.ConvertToVector256Int32(Vector128.CreateScalarUnsafe(Unsafe.Add(ref lanes, (int)hits)).AsByte());
            Avx2.PermuteVar8x32(Vector256.LoadUnsafe(ref ids, (nuint)k), order).StoreUnsafe(ref found, (nuint)count);
            count += System.Numerics.BitOperations.PopCount(hits);
        }
        return count;
    }

    private int FindHitsEach(Bucket bucket, in AABB box)
    {
        var found = _hitIds;
        int count = 0;
        for (int k = 0, n = bucket.Count; k < n; k++)
        {
            bool hit = !(box.LowerBound.X > bucket.MaxX[k]) & !(box.LowerBound.Y > bucket.MaxY[k])
                & !(bucket.MinX[k] > box.UpperBound.X) & !(bucket.MinY[k] > box.UpperBound.Y);
            found[count] = bucket.Ids[k];
            count += hit ? 1 : 0;
        }
        return count;
    }

    private static ulong[] MakeHitLanes()
    {
        var table = new ulong[256];
        for (int set = 0; set < 256; set++)
            for (int lane = 0, at = 0; lane < 8; lane++)
                if ((set & (1 << lane)) != 0) table[set] |= (ulong)lane << (8 * at++);
        return table;
    }
}
