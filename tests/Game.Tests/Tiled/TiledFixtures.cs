/*
 * Builds Tiled map JSON from small text pieces and reads it for the other tests. A test makes
 * objects with Object, wraps them with ObjectLayer or makes a TileLayer, passes the result to Map
 * as the layer list, and hands the text to Read. Files stands in for the file system when a reader
 * needs an opener. The pieces are pasted in as they are, so callers must supply valid JSON
 * fragments unless they want an error.
 */
using System.Text;
using Moonblade.Content.Tiled;

namespace Game.Tests.Tiled;

// Small maps written the way the editor writes them, built from pieces so each test shows only what it is about.
internal static class TiledFixtures
{
    public const string MapFile = "levels/test.tmj";

    // 16 tiles of 32 px (gids 1..16), tile 2 a spike with properties.
    public const string TerrainTileset = """
        {"firstgid":1,"name":"terrain","tilewidth":32,"tileheight":32,"tilecount":16,"columns":4,
         "image":"terrain.png","imagewidth":128,"imageheight":128,
         "tiles":[{"id":2,"type":"Spike","properties":[{"name":"damage","type":"int","value":1000}]}]}
        """;

    /// <summary>
    /// Default arguments must be compile-time constants, which is why the tileset is a const
    /// string. The extra text gets its comma here, so callers pass it without one at the end.
    /// </summary>
    public static string Map(string layers = "[]", string tilesets = "[" + TerrainTileset + "]",
        int width = 4, int height = 3, string extra = "") => $$"""
        {"type":"map","version":"1.10","orientation":"orthogonal","renderorder":"right-down",
         "width":{{width}},"height":{{height}},"tilewidth":32,"tileheight":32,"infinite":false,
         {{(extra.Length > 0 ? extra + "," : "")}}
         "tilesets":{{tilesets}},"layers":{{layers}}}
        """;

    public static string ObjectLayer(string objects, string name = "Objects", string extra = "") => $$"""
        [{"id":2,"name":"{{name}}","type":"objectgroup","opacity":1,"visible":true,"x":0,"y":0,
          {{(extra.Length > 0 ? extra + "," : "")}}"objects":[{{objects}}]}]
        """;

    /// <summary>
    /// The layer stays 4×3 whatever size Map is given, so its data needs 12 entries. Data comes
    /// last, which lets callers add more fields after it.
    /// </summary>
    public static string TileLayer(string data, string name = "Ground", string extra = "") => $$"""
        [{"id":1,"name":"{{name}}","type":"tilelayer","width":4,"height":3,"x":0,"y":0,"opacity":1,"visible":true,
          {{(extra.Length > 0 ? extra + "," : "")}}"data":{{data}}}]
        """;

    /// <summary>
    /// Extra comes last, so repeating a default key such as "x" puts the later value second.
    /// </summary>
    public static string Object(int id, string extra = "") => $$"""
        {"id":{{id}},"name":"o{{id}}","x":64,"y":32,"width":32,"height":16,"rotation":0,"visible":true
         {{(extra.Length > 0 ? "," + extra : "")}}}
        """;

    public static TiledMap Read(string json, TiledFileOpener? open = null) => TiledMapReader.Read(json, MapFile, open);

    /// <summary>
    /// Throws unless the map has exactly one object layer holding exactly one object.
    /// </summary>
    public static TiledObject SingleObject(TiledMap map) => map.Layers.OfType<TiledObjectLayer>().Single().Objects.Single();

    /// <summary>
    /// Paths must match exactly, and any other path throws FileNotFoundException, as a real missing
    /// file would. Called with no arguments, it gives an opener that refuses each path.
    /// </summary>
    public static TiledFileOpener Files(params (string Path, string Text)[] files)
    {
        var byPath = files.ToDictionary(f => f.Path, f => Encoding.UTF8.GetBytes(f.Text));
        return path => byPath.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException($"no file '{path}'", path);
    }
}
