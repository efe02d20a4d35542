using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// How a map's cells read as the game's tiles, for the loader and the preview alike.
public static class LevelTiles
{
    // The tile of a cell, or null when it is empty or from a tileset other than the game's.
    public static TileEntry? TileOf(TiledMap map, TileGid gid) =>
        map.TryResolve(gid, out var tileset, out int localId) && tileset.Name == TilesetLayout.Name
            ? TilesetLayout.Find(localId)
            : null;

    // Terrain joins only with the same terrain; the map's border counts as more of it, so edges stay closed.
    public static NeighbourMask NeighboursOf(TiledMap map, TiledTileLayer layer, int column, int row, int id)
    {
        bool Same(int c, int r) =>
            c < 0 || r < 0 || c >= map.Width || r >= map.Height || TileOf(map, layer.GetTile(c, r))?.Id == id;
        var mask = NeighbourMask.None;
        if (Same(column, row - 1)) mask |= NeighbourMask.Up;
        if (Same(column + 1, row)) mask |= NeighbourMask.Right;
        if (Same(column, row + 1)) mask |= NeighbourMask.Down;
        if (Same(column - 1, row)) mask |= NeighbourMask.Left;
        return mask;
    }
}
