using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics;

// A bucket's entries: each proxy's id beside a copy of its fattened box, the boxes by coordinate in arrays of
// their own, so the pair search tests a run of entries at once without reaching into the proxies.
internal sealed partial class GridBroadPhase
{
    private sealed class Bucket
    {
        // Lengths stay a multiple of the widest run tested at once; entries past Count are stale.
        public int[] Ids = new int[8];
        public float[] MinX = new float[8], MinY = new float[8], MaxX = new float[8], MaxY = new float[8];
        public int Count;

        public void Add(int id, in AABB box)
        {
            if (Count == Ids.Length)
            {
                int n = Count * 2;
                Array.Resize(ref Ids, n);
                Array.Resize(ref MinX, n);
                Array.Resize(ref MinY, n);
                Array.Resize(ref MaxX, n);
                Array.Resize(ref MaxY, n);
            }
            Ids[Count] = id;
            Set(Count++, box);
        }

        /// <summary>Takes the last entry of <paramref name="id"/> out, the bucket's last entry taking its place.</summary>
        public void Remove(int id)
        {
            int k = LastOf(id, Count);
            int n = --Count;
            if (k >= 0)
            {
                Ids[k] = Ids[n];
                MinX[k] = MinX[n];
                MinY[k] = MinY[n];
                MaxX[k] = MaxX[n];
                MaxY[k] = MaxY[n];
            }
        }

        /// <summary>Gives every entry of <paramref name="id"/> (two of its cells may share the bucket) the new box.</summary>
        public void Update(int id, in AABB box)
        {
            for (int k = LastOf(id, Count); k >= 0; k = LastOf(id, k)) Set(k, box);
        }

        /// <summary>The last entry of <paramref name="id"/> before <paramref name="end"/>, or -1.</summary>
        private int LastOf(int id, int end)
        {
            if (!Vector256.IsHardwareAccelerated)
            {
                for (int k = end - 1; k >= 0; k--) if (Ids[k] == id) return k;
                return -1;
            }
            var wanted = Vector256.Create(id);
            ref int ids = ref MemoryMarshal.GetArrayDataReference(Ids);
            // Runs of eight from the one holding the entry before end; lanes from end on are masked off.
            for (int k = (end - 1) & ~7; k >= 0; k -= 8)
            {
                uint match = Vector256.Equals(Vector256.LoadUnsafe(ref ids, (nuint)k), wanted).ExtractMostSignificantBits();
                if (end - k < 8) match &= (1u << (end - k)) - 1;
                if (match != 0) return k + 31 - BitOperations.LeadingZeroCount(match);
            }
            return -1;
        }

        private void Set(int k, in AABB box)
        {
            MinX[k] = box.LowerBound.X;
            MinY[k] = box.LowerBound.Y;
            MaxX[k] = box.UpperBound.X;
            MaxY[k] = box.UpperBound.Y;
        }
    }
}
