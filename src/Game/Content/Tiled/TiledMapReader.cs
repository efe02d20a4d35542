using System.Numerics;

namespace Moonblade.Content.Tiled;

// Reads a level saved in any of the editor's map formats (.tmx XML, .tmj or .json) into a TiledMap, with its
// external tilesets (.tsx, .tsj, .json) and object templates (.tx, .tj). Any problem with the input, in whichever
// file, is a LevelFormatException naming that file and the spot; nothing else is thrown for bad input.
// With a project, every map, layer, tileset, tile and object also shows the members of its class at their defaults
// wherever the files set no value of their own (see TiledProject).
public static class TiledMapReader
{
    public static TiledMap ReadFile(string path, TiledFileOpener? open = null, TiledProject? project = null)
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
        return Read(bytes, path, open, project);
    }

    // fileName names the map in errors, tells its syntax by its extension, and is where relative paths start from.
    public static TiledMap Read(string text, string fileName, TiledFileOpener? open = null, TiledProject? project = null) =>
        Read(System.Text.Encoding.UTF8.GetBytes(text), fileName, open, project);

    public static TiledMap Read(Stream stream, string fileName, TiledFileOpener? open = null, TiledProject? project = null)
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
        return Read(buffer.ToArray(), fileName, open, project);
    }

    public static TiledMap Read(ReadOnlyMemory<byte> bytes, string fileName, TiledFileOpener? open = null, TiledProject? project = null) =>
        ReadMap(TiledDocument.Parse(bytes, new LevelLocation(fileName), "the map"), fileName, open ?? TiledFiles.ReadFromDisk, project ?? TiledProject.None);

    private static TiledMap ReadMap(TiledNode map, string fileName, TiledFileOpener open, TiledProject project)
    {
        var at = map.At;
        if (map.Kind is { } kind && kind != "map") throw at.Error($"the file is a '{kind}', not a map");
        var orientation = map.RequireString("orientation");
        if (orientation != "orthogonal") throw at.Error($"orientation '{orientation}' is not supported, only 'orthogonal'");

        int width = map.RequireInt("width"), height = map.RequireInt("height");
        int tileWidth = map.RequireInt("tilewidth"), tileHeight = map.RequireInt("tileheight");
        if (width < 0 || height < 0) throw at.Error($"map size {width}×{height} is negative");
        bool infinite = map.Bool("infinite", false);
        if (!infinite && (width == 0 || height == 0)) throw at.Error($"the map is {width}×{height} tiles: a finite map needs at least one row and one column");
        if (tileWidth <= 0 || tileHeight <= 0) throw at.Error($"tile size {tileWidth}×{tileHeight} must be positive");

        var context = new MapReadContext(fileName, open, project, infinite, width, height);
        context.Tilesets.ReadMapTilesets(map);
        var layers = new LayerReader(context).ReadAll(map);

        return new TiledMap
        {
            File = fileName,
            Width = width,
            Height = height,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            Infinite = infinite,
            Bounds = BoundsOf(layers, infinite, width, height),
            BackgroundColor = map.Color("backgroundcolor", "background colour"),
            ParallaxOrigin = new Vector2(map.Float("parallaxoriginx", 0f), map.Float("parallaxoriginy", 0f)),
            Class = map.String("class", ""),
            Properties = project.WithClassDefaults(PropertyReader.Read(map, at), map.String("class", ""), TiledClassUse.Map),
            Tilesets = context.Tilesets.All,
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
