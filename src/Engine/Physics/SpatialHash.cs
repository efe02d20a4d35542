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

    private readonly int[][] buckets = new int[BucketCount][];
    private readonly int[] counts = new int[BucketCount];
    private readonly List<int> oversized = new();

    public SpatialHash()
    {
        for (int i = 0; i < BucketCount; i++) buckets[i] = new int[4];
    }

    public List<int> Oversized => oversized;

    public static int Bucket(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & (BucketCount - 1);

    public static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    public static CellRange CellsOf(Bounds2D b)
    {
        Vector2 min = b.Min, max = b.Max;
        return new CellRange(CellOf(min.X), CellOf(min.Y), CellOf(max.X), CellOf(max.Y));
    }

    public ReadOnlySpan<int> BucketAt(int cx, int cy)
    {
        int b = Bucket(cx, cy);
        int n = counts[b];
        return n == 0 ? default : new ReadOnlySpan<int>(buckets[b], 0, n);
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
            int b = Bucket(x, y);
            if (counts[b] == buckets[b].Length) Array.Resize(ref buckets[b], buckets[b].Length * 2);
            buckets[b][counts[b]++] = proxy;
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
            int b = Bucket(x, y);
            int[] items = buckets[b];
            int n = counts[b];
            for (int i = 0; i < n; i++)
            {
                if (items[i] != proxy) continue;
                items[i] = items[n - 1];
                counts[b] = n - 1;
                break;
            }
        }
    }
}
