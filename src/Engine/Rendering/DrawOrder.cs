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
