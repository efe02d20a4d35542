using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A crowd walking cell to cell fills buckets past their inline room and empties them again, as enemies,
/// arrows and platforms do in play: every cell must hold exactly the crowd while it is there, and once one
/// walk has been made, a walk through cells never crowded before must not allocate.
/// </summary>
public class SpatialHashTests
{
    private const int Cells = 40;

    [Theory]
    [InlineData(4)]  // just past the inline room
    [InlineData(20)] // grown twice
    public void A_crowd_walking_across_cells_is_found_where_it_is_and_a_walk_through_new_cells_allocates_nothing(int crowd)
    {
        var hash = new SpatialHash();
        int[] proxies = Enumerable.Range(100, crowd).ToArray();
        foreach (int p in proxies) hash.Insert(p, Cell(0, row: 0));
        Walk(hash, proxies, row: 0);
        foreach (int p in proxies)
        {
            hash.Remove(p, Cell(0, row: 0), wasOversized: false);
            hash.Insert(p, Cell(0, row: 1));
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        Walk(hash, proxies, row: 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(proxies.OrderBy(p => p), hash.BucketAt(0, 1).ToArray().OrderBy(p => p));
    }

    /// <summary>Moves the crowd along the row one cell at a time to the last cell and back, one proxy at a time.</summary>
    private static void Walk(SpatialHash hash, int[] proxies, int row)
    {
        for (int step = 1; step < 2 * Cells - 1; step++)
        {
            int from = step <= Cells - 1 ? step - 1 : 2 * Cells - 1 - step;
            int to = step <= Cells - 1 ? step : from - 1;
            foreach (int p in proxies)
            {
                hash.Remove(p, Cell(from, row), wasOversized: false);
                hash.Insert(p, Cell(to, row));
            }
            if (!hash.BucketAt(from, row).IsEmpty) Assert.Fail($"cell {from} kept proxies after the crowd left it");
            ReadOnlySpan<int> here = hash.BucketAt(to, row);
            if (here.Length != proxies.Length) Assert.Fail($"cell {to} holds {here.Length} of {proxies.Length}");
            foreach (int p in proxies)
                if (here.IndexOf(p) < 0) Assert.Fail($"cell {to} lost proxy {p}");
        }
    }

    private static CellRange Cell(int x, int row) => new(x, row, x, row);
}
