using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// The broadphase for every collider but tile grids: square cells hashed into a fixed table of buckets
/// holding proxy numbers. Colliders spanning many cells go to a short list that every query checks.
/// A bucket keeps up to three proxies in one flat table (a ray reads one cache line per occupied cell);
/// fuller buckets move to an array that grows by doubling and goes back to a shared stock when the bucket
/// fits inline again. Moving things crowd a different cell each time, so arrays kept per bucket would
/// keep allocating as play goes on; from the stock, steady play allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 4f;
    private const int BucketCount = 4096; // power of two
    private const int MaxCellsPerProxy = 32;
    private const int Stride = 4; // the count, then up to three proxies
    private const int InlineItems = Stride - 1;

    private readonly int[] slots = new int[BucketCount * Stride];
    private readonly int[]?[] spilled = new int[]?[BucketCount];
    // One bit per bucket: most cells a ray crosses are empty, and this answers that from 512 bytes
    // instead of a miss on the bucket table.
    private readonly ulong[] occupied = new ulong[BucketCount / 64];
    private readonly List<int> oversized = new();
    private readonly SpillStock stock = new(firstLength: 2 * Stride);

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
        return Items(index);
    }

    private Span<int> Items(int index)
    {
        int at = index * Stride, count = slots[at];
        return count <= InlineItems ? slots.AsSpan(at + 1, count) : spilled[index].AsSpan(0, count);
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
            Add(BucketOf(x, y), proxy);
        return false;
    }

    private void Add(int index, int proxy)
    {
        int at = index * Stride, count = slots[at];
        if (count < InlineItems)
        {
            slots[at + 1 + count] = proxy;
        }
        else
        {
            ref int[]? more = ref spilled[index];
            if (count == InlineItems)
            {
                more = stock.Take(2 * Stride);
                slots.AsSpan(at + 1, InlineItems).CopyTo(more);
            }
            else if (count == more!.Length)
            {
                int[] bigger = stock.Take(count * 2);
                more.AsSpan().CopyTo(bigger);
                stock.Give(more);
                more = bigger;
            }
            more[count] = proxy;
        }
        slots[at] = count + 1;
        occupied[index >> 6] |= 1UL << index;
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
            Drop(BucketOf(x, y), proxy);
    }

    private void Drop(int index, int proxy)
    {
        Span<int> items = Items(index);
        int i = items.IndexOf(proxy);
        if (i < 0) return;
        int count = items.Length - 1;
        items[i] = items[count];
        int at = index * Stride;
        slots[at] = count;
        if (count == InlineItems)
        {
            items[..InlineItems].CopyTo(slots.AsSpan(at + 1, InlineItems));
            stock.Give(spilled[index]!);
            spilled[index] = null;
        }
        if (count == 0) occupied[index >> 6] &= ~(1UL << index);
    }
}
