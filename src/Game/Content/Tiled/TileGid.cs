/*
 * Splits a raw 32-bit cell value into a tile id, its low 28 bits, and the flip flags in its top
 * four.
 */
namespace Moonblade.Content.Tiled;

[Flags]
public enum TileFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
    RotatedHex120 = 8,
}

// A global tile id with the editor's flip bits split off. Id 0 is an empty cell.
public readonly record struct TileGid(uint Id, TileFlip Flip)
{
    private const uint FlipHorizontalBit = 0x80000000;
    private const uint FlipVerticalBit = 0x40000000;
    private const uint FlipDiagonalBit = 0x20000000;
    private const uint RotatedHex120Bit = 0x10000000;
    private const uint IdMask = 0x0FFFFFFF;

    /// <summary>
    /// Being the default value, it also fills every new TileGid array.
    /// </summary>
    public static readonly TileGid Empty = default;

    /// <summary>
    /// Looks at the id alone: raw 0x80000000 is empty, yet not equal to Empty because its Flip is
    /// Horizontal.
    /// </summary>
    public bool IsEmpty => Id == 0;

    /// <summary>
    /// For example, 0xA0000005 gives id 5 with Horizontal and Diagonal.
    /// </summary>
    public static TileGid Decode(uint raw)
    {
        var flip = TileFlip.None;
        if ((raw & FlipHorizontalBit) != 0) flip |= TileFlip.Horizontal;
        if ((raw & FlipVerticalBit) != 0) flip |= TileFlip.Vertical;
        if ((raw & FlipDiagonalBit) != 0) flip |= TileFlip.Diagonal;
        if ((raw & RotatedHex120Bit) != 0) flip |= TileFlip.RotatedHex120;
        return new TileGid(raw & IdMask, flip);
    }
}
