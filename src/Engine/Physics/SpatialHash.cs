using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// The broadphase for every collider but tile grids: square cells hashed into a fixed table of buckets
/// holding proxy numbers. Colliders spanning many cells go to a short list that every query checks.
/// Buckets grow by doubling and never shrink, so steady play allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 4f;
    private const int BucketCount = 4096; // power of two
    private const int MaxCellsPerProxy = 32;

    private struct Bucket
    {
        public int[] Items;
        public int Count;
    }

    private readonly Bucket[] buckets = new Bucket[BucketCount];
    // One bit per bucket: most cells a ray crosses are empty, and this answers that from 512 bytes
    // instead of a miss on the bucket table.
    private readonly ulong[] occupied = new ulong[BucketCount / 64];
    private readonly List<int> oversized = new();

    public SpatialHash()
    {
        for (int i = 0; i < BucketCount; i++) buckets[i].Items = new int[4];
    }

    public List<int> Oversized => oversized;

    private static int BucketOf(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & (BucketCount - 1);

    public static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    public static CellRange CellsOf(Bounds2D b)
    {
        Vector2 min = b.Min, max = b.Max;
        return new CellRange(CellOf(min.X), CellOf(min.Y), CellOf(max.X), CellOf(max.Y));
    }

    public ReadOnlySpan<int> BucketAt(int cx, int cy)
    {
        int index = BucketOf(cx, cy);
        if ((occupied[index >> 6] & (1UL << index)) == 0) return default;
        ref Bucket bucket = ref buckets[index];
        return new ReadOnlySpan<int>(bucket.Items, 0, bucket.Count);
    }

    /// <summary>Files the proxy under its cells; returns whether it went to the oversized list instead.</summary>
    public bool Insert(int proxy, CellRange cells)
    {
        if (cells.CellCount > MaxCellsPerProxy)
        {
            oversized.Add(proxy);
            return true;
        }
        for (int y = cells.Y0; y <= cells.Y1; y++)
        for (int x = cells.X0; x <= cells.X1; x++)
        {
            int index = BucketOf(x, y);
            ref Bucket bucket = ref buckets[index];
            if (bucket.Count == bucket.Items.Length) Array.Resize(ref bucket.Items, bucket.Items.Length * 2);
            bucket.Items[bucket.Count++] = proxy;
            occupied[index >> 6] |= 1UL << index;
        }
        return false;
    }

    public void Remove(int proxy, CellRange cells, bool wasOversized)
    {
        if (wasOversized)
        {
            oversized.Remove(proxy);
            return;
        }
        for (int y = cells.Y0; y <= cells.Y1; y++)
        for (int x = cells.X0; x <= cells.X1; x++)
        {
            int index = BucketOf(x, y);
            ref Bucket bucket = ref buckets[index];
            for (int i = 0; i < bucket.Count; i++)
            {
                if (bucket.Items[i] != proxy) continue;
                bucket.Items[i] = bucket.Items[--bucket.Count];
                if (bucket.Count == 0) occupied[index >> 6] &= ~(1UL << index);
                break;
            }
        }
    }
}
