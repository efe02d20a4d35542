namespace Moonblade.Content.Tiled;

// Cells row by row over Bounds. Finite maps cover the whole map in one chunk; infinite maps keep the chunks as
// stored (Chunks) and cover the union of them, so Bounds may start at negative columns and rows.
public sealed class TiledTileLayer(TiledLayerInfo info, TileRect bounds, IReadOnlyList<TileRect> chunks, TileGid[] cells)
    : TiledLayer(info)
{
    public TileRect Bounds { get; } = bounds;
    public IReadOnlyList<TileRect> Chunks { get; } = chunks;
    public ReadOnlySpan<TileGid> Cells => cells;

    // Column and row in the editor's grid; cells outside the layer are empty.
    public TileGid GetTile(int column, int row) =>
        Bounds.Contains(column, row) ? cells[(row - Bounds.Y) * Bounds.Width + (column - Bounds.X)] : TileGid.Empty;
}
