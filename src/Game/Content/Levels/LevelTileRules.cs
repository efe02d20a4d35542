using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Which tiles a tile layer may hold: every tile a game tile (see LevelTiles), ground tiles (terrain and planks) only in
// Ground, where they collide, and decoration only elsewhere, where it only draws. And the tileset's picture must be
// there, as the editor needs it to show the map.
public static class LevelTileRules
{
    public static void Check(TiledMap map, TiledTileLayer layer, bool isGround, LevelLocation at)
    {
        for (int row = layer.Bounds.Y; row < layer.Bounds.Bottom; row++)
            for (int column = layer.Bounds.X; column < layer.Bounds.Right; column++)
            {
                TileGid gid = layer.GetTile(column, row);
                if (gid.IsEmpty) continue;
                var cellAt = at.Within($"cell ({column}, {row})");
                if (LevelTiles.Resolve(map, gid, out string? problem) is not { } tile)
                    throw LevelValidator.Fail(cellAt, problem!);
                bool groundTile = tile.Solid || tile.OneWay;
                CheckFrames(map, gid, cellAt);
                if (isGround && !groundTile)
                    throw LevelValidator.Fail(cellAt, $"decoration tile '{tile.Name}' is in the Ground layer, where it would collide");
                if (!isGround && groundTile)
                    throw LevelValidator.Fail(cellAt, $"ground tile '{tile.Name}' is in a decoration layer, where nothing stands on it");
            }
    }

    // An animation may only show game tiles of the cell's own kind, or it would change what the cell is.
    private static void CheckFrames(TiledMap map, TileGid gid, LevelLocation at)
    {
        if (map.FindTile(gid) is not { IsAnimated: true } animated || !map.TryResolve(gid, out var tileset, out _)) return;
        var own = LevelTiles.TileOf(map, gid)!;
        foreach (TiledFrame frame in animated.Animation)
        {
            var frameGid = new TileGid((uint)(tileset.FirstGid + frame.TileId), gid.Flip);
            if (LevelTiles.Resolve(map, frameGid, out string? problem) is not { } shown)
                throw LevelValidator.Fail(at, $"an animation frame: {problem}");
            if (shown.Class != own.Class)
                throw LevelValidator.Fail(at, $"an animation frame shows a {shown.Class.ToString().ToLowerInvariant()} tile in a {own.Class.ToString().ToLowerInvariant()} tile");
        }
    }

    public static void CheckImages(TiledMap map, LevelLocation at)
    {
        string mapFolder = Path.GetDirectoryName(map.File) ?? "";
        foreach (TiledTileset tileset in map.Tilesets)
        {
            if (tileset.Image is not { } image) continue;
            string tilesetFolder = tileset.Source is { } source ? Path.GetDirectoryName(source) ?? "" : "";
            string path = Path.Combine(mapFolder, tilesetFolder, image.Source);
            if (!File.Exists(path))
                throw LevelValidator.Fail(at.Within($"tileset '{tileset.Name}'"), $"its image '{image.Source}' does not exist");
        }
    }
}
