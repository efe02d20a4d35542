namespace Moonblade.Content.Tiled;

// Cells row by row over Bounds. Finite maps cover the whole map; infinite maps cover the union of their chunks.
public sealed class TiledTileLayer(TiledLayerInfo info, TileRect bounds, TileGid[] cells) : TiledLayer(info)
{
    public TileRect Bounds { get; } = bounds;
    public ReadOnlySpan<TileGid> Cells => cells;

    // Column and row in the editor's grid; cells outside the layer are empty.
    public TileGid GetTile(int column, int row) =>
        Bounds.Contains(column, row) ? cells[(row - Bounds.Y) * Bounds.Width + (column - Bounds.X)] : TileGid.Empty;
}
