/*
 * Turns a map's JSON into a TiledMap along one path: ReadFile and the string and stream overloads
 * obtain bytes and pass them to the byte overload, which parses them and calls ReadMap. ReadMap
 * checks the header, reads the tilesets, then the layers, and derives the bounds last. The opener
 * travels with the data because external tilesets are fetched through it.
 */
namespace Moonblade.Content.Tiled;

// Reads a level saved in the editor's JSON map format (.tmj) into a TiledMap. Any problem with the input,
// including its external tilesets, is a LevelFormatException naming the file; nothing else is thrown for bad input.
public static class TiledMapReader
{
    public static TiledMap ReadFile(string path, TiledFileOpener? open = null)
    {
        open ??= TiledFiles.ReadFromDisk;
        byte[] bytes;
        try
        {
            bytes = open(path);
        }
        catch (Exception e) when (TiledFiles.IsFileProblem(e))
        {
            throw new LevelLocation(path).Error($"cannot read the map file: {e.Message}", e);
        }
        return Read(bytes, path, open);
    }

    // fileName names the map in errors and is where relative tileset paths start from.
    public static TiledMap Read(string json, string fileName, TiledFileOpener? open = null) =>
        Read(System.Text.Encoding.UTF8.GetBytes(json), fileName, open);

    /// <summary>
    /// Reads from the stream's current position to its end and leaves it open for the caller.
    /// </summary>
    public static TiledMap Read(Stream stream, string fileName, TiledFileOpener? open = null)
    {
        var buffer = new MemoryStream();
        try
        {
            stream.CopyTo(buffer);
        }
        catch (Exception e) when (TiledFiles.IsFileProblem(e))
        {
            throw new LevelLocation(fileName).Error($"cannot read the map: {e.Message}", e);
        }
        return Read(buffer.ToArray(), fileName, open);
    }

    public static TiledMap Read(ReadOnlyMemory<byte> bytes, string fileName, TiledFileOpener? open = null)
    {
        var fileAt = new LevelLocation(fileName);
        // The document is disposed when this method returns, so the finished map must not keep a
        // JsonElement from it.
        using var document = TiledJson.Parse(bytes, fileAt);
        return ReadMap(new JsonFields(document.RootElement, fileAt, "the map"), fileName, open ?? TiledFiles.ReadFromDisk);
    }

    private static TiledMap ReadMap(JsonFields map, string fileName, TiledFileOpener open)
    {
        var at = map.At;
        // A missing type is accepted; only a different one, such as a tileset file's, is refused.
        if (map.String("type") is { } type && type != "map") throw at.Error($"the file is a '{type}', not a map");
        var orientation = map.RequireString("orientation");
        if (orientation != "orthogonal") throw at.Error($"orientation '{orientation}' is not supported, only 'orthogonal'");

        int width = map.RequireInt("width"), height = map.RequireInt("height");
        int tileWidth = map.RequireInt("tilewidth"), tileHeight = map.RequireInt("tileheight");
        // A map of zero cells is allowed, but a tile size of zero is not.
        if (width < 0 || height < 0) throw at.Error($"map size {width}×{height} is negative");
        if (tileWidth <= 0 || tileHeight <= 0) throw at.Error($"tile size {tileWidth}×{tileHeight} must be positive");
        bool infinite = map.Bool("infinite", false);
        var background = map.String("backgroundcolor", "");

        // Tilesets come first because the layer reader's context needs them.
        var tilesets = TilesetListReader.Read(map, fileName, open);
        var layers = new JsonLayerReader(new MapReadContext(at, tilesets, infinite, width, height)).ReadAll(map);

        return new TiledMap
        {
            File = fileName,
            Width = width,
            Height = height,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            Infinite = infinite,
            Bounds = BoundsOf(layers, infinite, width, height),
            BackgroundColor = background.Length == 0 ? null : TiledColor.Parse(background, at, "background colour"),
            Class = map.String("class", ""),
            Properties = JsonPropertyReader.Read(map, at),
            Tilesets = tilesets,
            Layers = layers,
        };
    }

    /// <summary>
    /// A finite 30×20 map gets (0, 0, 30, 20) whatever its layers hold. An infinite map takes the
    /// union of its tile layers' bounds, which need not start at 0, 0.
    /// </summary>
    private static TileRect BoundsOf(List<TiledLayer> layers, bool infinite, int width, int height)
    {
        var whole = new TileRect(0, 0, width, height);
        if (!infinite) return whole;
        var bounds = default(TileRect);
        foreach (var layer in layers)
            if (layer is TiledTileLayer tiles) bounds = bounds.Union(tiles.Bounds);
        // Without a tile layer that covers any cells there is nothing to unite, so the declared
        // size stands in.
        return bounds.IsEmpty ? whole : bounds;
    }
}
