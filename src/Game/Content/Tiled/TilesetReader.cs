/*
 * Turns one tileset node into a TiledTileset, checking it on the way. Read takes the sizes and
 * counts, has ReadTile read each listed tile together with its animation, builds the tileset, and
 * last compares the animation frames with it. The location is narrowed from tileset to tile as
 * reading descends, so a failed check says where in the level data it arose. Nothing is kept
 * between calls.
 */
using System.Numerics;

namespace Moonblade.Content.Tiled;

// Reads a tileset: embedded in a map, or the whole of a .tsx, .tsj or .json file.
internal static class TilesetReader
{
    public static TiledTileset Read(TiledNode node, int firstGid, string? source, TiledProject project)
    {
        // The name is read before anything else because it becomes part of the location; reads
        // through the relocated node then report under this tileset.
        var name = node.String("name", "");
        var at = node.At.Within($"tileset '{name}'");
        node = node.Located(at);
        int tileWidth = node.RequireInt("tilewidth"), tileHeight = node.RequireInt("tileheight");
        // Absent counts become 0 and pass the checks below, which reject only negatives, while the
        // tile size is required and must be above zero.
        int tileCount = node.Int("tilecount", 0), columns = node.Int("columns", 0);
        if (tileWidth <= 0 || tileHeight <= 0) throw at.Error($"tile size {tileWidth}×{tileHeight} must be positive");
        if (tileCount < 0) throw at.Error($"tile count {tileCount} is negative");
        if (columns < 0) throw at.Error($"column count {columns} is negative");

        var tiles = new Dictionary<int, TiledTile>();
        foreach (var entry in node.Children(TiledChildren.Tiles))
        {
            var tile = ReadTile(entry, at, project);
            if (tile.Id < 0) throw at.Error($"tile id {tile.Id} is negative");
            // Tiles are keyed by their local id, so a repeated id is an error rather than a silent
            // overwrite of the earlier entry.
            if (!tiles.TryAdd(tile.Id, tile)) throw at.Error($"tile {tile.Id} is listed twice");
        }

        var offset = node.Child("tileoffset");
        var tileset = new TiledTileset
        {
            FirstGid = firstGid,
            Name = name,
            Source = source,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            TileCount = tileCount,
            Columns = columns,
            Spacing = node.Int("spacing", 0),
            Margin = node.Int("margin", 0),
            TileOffset = offset is null ? Vector2.Zero : new Vector2(offset.Int("x", 0), offset.Int("y", 0)),
            Image = node.Image(),
            Class = node.String("class", ""),
            Properties = project.WithClassDefaults(PropertyReader.Read(node, at), node.String("class", ""), TiledClassUse.Tileset),
            Tiles = tiles,
        };
        // This waits until the tileset is built because Owns is asked of the finished object.
        foreach (var tile in tiles.Values)
            foreach (var frame in tile.Animation)
                if (!tileset.Owns(frame.TileId))
                    throw at.Error($"tile {tile.Id}'s animation shows tile {frame.TileId}, which is not in the tileset");
        return tileset;
    }

    private static TiledTile ReadTile(TiledNode node, LevelLocation tilesetAt, TiledProject project)
    {
        int id = node.RequireInt("id");
        var at = tilesetAt.Within($"tile {id}");
        node = node.Located(at);
        // The class name is worked out once from both attributes, then serves as the tile's class
        // and as the key for its property defaults.
        var className = TiledClassName.Of(node.String("type"), node.String("class"));
        return new TiledTile(
            id,
            className,
            node.Image(),
            project.WithClassDefaults(PropertyReader.Read(node, at), className, TiledClassUse.Tile),
            ReadAnimation(node));
    }

    /// <summary>
    /// A tile without frames gets an empty list, never null, which lets Read loop over the
    /// animation unguarded.
    /// </summary>
    private static List<TiledFrame> ReadAnimation(TiledNode tile)
    {
        var frames = new List<TiledFrame>();
        foreach (var frame in tile.Children(TiledChildren.Frames))
        {
            int duration = frame.RequireInt("duration");
            // A duration of 0 is accepted. The error uses the tile's location, already narrowed by
            // ReadTile to the tile's id.
            if (duration < 0) throw tile.At.Error($"an animation frame lasts {duration} ms");
            frames.Add(new TiledFrame(frame.RequireInt("tileid"), duration));
        }
        return frames;
    }
}
