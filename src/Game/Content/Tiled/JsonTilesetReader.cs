/*
 * Builds a TiledTileset from its JSON object. The name is read first so that later errors can cite
 * the tileset, and the sizes pass TilesetTiles.CheckSizes before any tile is read. ReadTile then
 * reads the entries of "tiles", and TilesetTiles.Collect gathers them.
 */
namespace Moonblade.Content.Tiled;

// Reads a tileset object: embedded in a map's "tilesets" array, or the whole of a .tsj file.
internal static class JsonTilesetReader
{
    /// <summary>
    /// The caller supplies firstGid, the map-wide id of this tileset's tile 0. CheckGid subtracts
    /// it, so with a firstGid of 101, gid 105 is tile 4 here.
    /// </summary>
    public static TiledTileset Read(JsonFields fields, int firstGid, string? source)
    {
        var name = fields.String("name", "");
        var at = fields.At.Within($"tileset '{name}'");
        fields = fields.With(at);
        int tileWidth = fields.RequireInt("tilewidth"), tileHeight = fields.RequireInt("tileheight");
        int tileCount = fields.Int("tilecount", 0), columns = fields.Int("columns", 0);
        TilesetTiles.CheckSizes(tileWidth, tileHeight, tileCount, columns, at);

        var tiles = new List<TiledTile>();
        foreach (var entry in fields.Array("tiles"))
            tiles.Add(ReadTile(new JsonFields(entry, at, "a tile"), at));

        return new TiledTileset
        {
            FirstGid = firstGid,
            Name = name,
            Source = source,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            TileCount = tileCount,
            Columns = columns,
            Image = fields.String("image"),
            Class = fields.String("class", ""),
            Properties = JsonPropertyReader.Read(fields, at),
            Tiles = TilesetTiles.Collect(tiles, at),
        };
    }

    private static TiledTile ReadTile(JsonFields fields, LevelLocation tilesetAt)
    {
        int id = fields.RequireInt("id");
        var at = tilesetAt.Within($"tile {id}");
        fields = fields.With(at);
        // A tile's class may come from "type" or "class", with a non-empty "type" winning; the
        // tileset's own class is read from "class" only.
        return new TiledTile(
            id,
            TiledClassName.Of(fields.String("type"), fields.String("class")),
            fields.String("image"),
            JsonPropertyReader.Read(fields, at));
    }
}
