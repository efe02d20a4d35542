/*
 * Builds the map's tileset list, sorted by first gid and free of duplicates, as the gid look-ups
 * require. Each entry either is read in place or, when it has a source, goes through ReadExternal,
 * which opens the file and picks the JSON or XML reader by extension.
 */
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// Reads a map's "tilesets": embedded ones in place, external ones through the file opener, with paths
// taken relative to the map file.
internal static class TilesetListReader
{
    public static List<TiledTileset> Read(JsonFields map, string mapFile, TiledFileOpener open)
    {
        var tilesets = new List<TiledTileset>();
        foreach (var entry in map.Array("tilesets"))
        {
            var fields = new JsonFields(entry, map.At, "a tileset");
            int firstGid = fields.RequireInt("firstgid");
            // The gid look-up casts this value to uint, where a negative number would become a
            // huge one.
            if (firstGid < 1) throw map.At.Error($"tileset first gid {firstGid} must be at least 1");
            var source = fields.String("source");
            tilesets.Add(source is null ? JsonTilesetReader.Read(fields, firstGid, null) : ReadExternal(source, firstGid, mapFile, open, map.At));
        }

        // Sorting puts equal first gids side by side, so comparing neighbours is enough to find
        // duplicates.
        tilesets.Sort((a, b) => a.FirstGid.CompareTo(b.FirstGid));
        for (int i = 1; i < tilesets.Count; i++)
            if (tilesets[i].FirstGid == tilesets[i - 1].FirstGid)
                throw map.At.Error($"tilesets '{tilesets[i - 1].Name}' and '{tilesets[i].Name}' share first gid {tilesets[i].FirstGid}");
        return tilesets;
    }

    private static TiledTileset ReadExternal(string source, int firstGid, string mapFile, TiledFileOpener open, LevelLocation mapAt)
    {
        // Problems with the reference are reported against the map; problems inside the opened
        // file are reported against that file's own path.
        var refAt = mapAt.Within($"tileset '{source}'");
        var extension = Path.GetExtension(source).ToLowerInvariant();
        if (extension is not (".tsj" or ".json" or ".tsx"))
            throw refAt.Error($"external tilesets must be .tsj or .tsx files, not '{extension}'");

        string path;
        byte[] bytes;
        try
        {
            // With the map at maps/a.tmj, the source ../sets/b.tsj opens maps/../sets/b.tsj.
            path = Path.Combine(Path.GetDirectoryName(mapFile) ?? "", source);
            bytes = open(path);
        }
        catch (Exception e) when (TiledFiles.IsFileProblem(e))
        {
            throw refAt.Error($"cannot read the external tileset: {e.Message}", e);
        }

        var fileAt = new LevelLocation(path);
        return extension == ".tsx"
            ? XmlTilesetReader.Read(bytes, firstGid, source, fileAt)
            : JsonTilesetReader.Read(ParseJson(bytes, fileAt), firstGid, source);
    }

    private static JsonFields ParseJson(byte[] bytes, LevelLocation fileAt)
    {
        using var document = TiledJson.Parse(bytes, fileAt);
        // The clone outlives the document, which is disposed on return while the caller still has
        // to read the fields.
        return new JsonFields(document.RootElement.Clone(), fileAt, "the tileset file");
    }
}
