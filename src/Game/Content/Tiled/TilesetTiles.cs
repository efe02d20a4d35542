/*
 * Validates the tiles and sizes of a tileset and reports faults at the location passed in.
 */
namespace Moonblade.Content.Tiled;

// Shared checks for tilesets read from JSON or XML.
internal static class TilesetTiles
{
    /// <summary>
    /// A lazy sequence is read here, so errors from reading single tiles also surface in this loop.
    /// </summary>
    public static Dictionary<int, TiledTile> Collect(IEnumerable<TiledTile> tiles, LevelLocation at)
    {
        var byId = new Dictionary<int, TiledTile>();
        foreach (var tile in tiles)
        {
            if (tile.Id < 0) throw at.Error($"tile id {tile.Id} is negative");
            if (!byId.TryAdd(tile.Id, tile)) throw at.Error($"tile {tile.Id} is listed twice");
        }
        return byId;
    }

    /// <summary>
    /// Tile count and columns may be zero, which is also what the XML reader supplies when they are
    /// absent.
    /// </summary>
    public static void CheckSizes(int tileWidth, int tileHeight, int tileCount, int columns, LevelLocation at)
    {
        if (tileWidth <= 0 || tileHeight <= 0) throw at.Error($"tile size {tileWidth}×{tileHeight} must be positive");
        if (tileCount < 0) throw at.Error($"tile count {tileCount} is negative");
        if (columns < 0) throw at.Error($"column count {columns} is negative");
    }
}
