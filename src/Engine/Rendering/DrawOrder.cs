namespace Kolvane.Engine.Rendering;

/// <summary>
/// A world item's place in the draw order: sorting layer, then order in layer, then depth (larger z is further
/// back, drawn first), then texture so equal neighbours batch together, then the renderer's registration and
/// the item's position in what it emitted, which keeps the order stable from frame to frame.
/// </summary>
internal struct SortEntry
{
    public ulong Primary;
    public ulong Secondary;
    public int Index;

    public static ulong PrimaryKey(int layer, int order, float depth) =>
        ((ulong)(uint)Math.Clamp(layer, 0, 0xFFFF) << 48)
        | ((ulong)(uint)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue) << 32)
        | ~SortableBits(depth);

    public static ulong SecondaryKey(int textureId, int serial) => ((ulong)(uint)textureId << 32) | (uint)serial;

    /// <summary>Float bits reordered so unsigned comparison matches numeric order.</summary>
    private static uint SortableBits(float value)
    {
        uint u = BitConverter.SingleToUInt32Bits(value == 0f ? 0f : value);
        return (u & 0x8000_0000u) != 0 ? ~u : u | 0x8000_0000u;
    }
}

internal readonly struct SortEntryComparer : IComparer<SortEntry>
{
    public int Compare(SortEntry a, SortEntry b)
    {
        if (a.Primary != b.Primary) return a.Primary < b.Primary ? -1 : 1;
        if (a.Secondary != b.Secondary) return a.Secondary < b.Secondary ? -1 : 1;
        return a.Index.CompareTo(b.Index);
    }
}

/// <summary>
/// A merge sort over a reused scratch buffer. The library sort with a custom comparer boxes it and makes a
/// delegate every call; this one allocates nothing once the scratch has grown.
/// </summary>
internal static class SortEntrySorter
{
    public static void Sort(Span<SortEntry> items, ref SortEntry[] scratch)
    {
        if (items.Length < 2) return;
        if (scratch.Length < items.Length) scratch = new SortEntry[Math.Max(items.Length, scratch.Length * 2)];
        var comparer = new SortEntryComparer();
        Span<SortEntry> from = items, to = scratch.AsSpan(0, items.Length);
        bool inScratch = false;
        for (int width = 1; width < items.Length; width *= 2)
        {
            for (int lo = 0; lo < items.Length; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, items.Length), hi = Math.Min(lo + 2 * width, items.Length);
                int a = lo, b = mid, o = lo;
                while (a < mid && b < hi) to[o++] = comparer.Compare(from[b], from[a]) < 0 ? from[b++] : from[a++];
                while (a < mid) to[o++] = from[a++];
                while (b < hi) to[o++] = from[b++];
            }
            Span<SortEntry> swap = from;
            from = to;
            to = swap;
            inScratch = !inScratch;
        }
        if (inScratch) from.CopyTo(items);
    }
}
