/*
 * Gives the level reader broken JSON maps and checks that each ends in a LevelFormatException
 * whose message names the file and the place of the fault. The table builds most maps with the
 * Map, TileLayer and ObjectLayer helpers, damaging one thing each, and a single test reads them
 * all. Two further tests cover a map file that does not exist and compressed tile data that
 * unpacks to more than its layer holds.
 */
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class LevelFormatErrorTests
{
    /// <summary>
    /// Each row is a map text and the start of its expected message. Rows that use Replace depend
    /// on the exact spelling of the helpers' output: a pattern that is not found leaves the map
    /// unbroken, and the row fails for want of an error. Cells count from zero: in a map 4 wide,
    /// entry 11 is column 3 of row 2, hence cell (3, 2). The JSON position counts from one, which
    /// puts the stray comma at 13.
    /// </summary>
    public static TheoryData<string, string> BrokenMaps() => new()
    {
        { "{\n  \"width\": 4,\n  \"height\": ,\n}", "levels/test.tmj: invalid JSON at line 3, position 13" },
        { "", "levels/test.tmj: invalid JSON" },
        { "[1,2]", "levels/test.tmj: the map must be a JSON object, found an array" },
        { Map().Replace("orthogonal", "isometric"), "levels/test.tmj: orientation 'isometric' is not supported, only 'orthogonal'" },
        { Map().Replace("\"tilewidth\":32,", ""), "levels/test.tmj: required field 'tilewidth' is missing" },
        { Map().Replace("\"width\":4", "\"width\":\"4\""), "levels/test.tmj: field 'width' must be an integer, found the string \"4\"" },
        { Map().Replace("\"type\":\"map\"", "\"type\":\"tileset\""), "levels/test.tmj: the file is a 'tileset', not a map" },
        { Map(TileLayer("[1,2,3]")), "levels/test.tmj, layer 'Ground': tile data holds 3 tiles, expected 12" },
        { Map(TileLayer("[0,0,0,0,0,0,0,0,0,0,0,99]")), "levels/test.tmj, layer 'Ground', cell (3, 2): gid 99 belongs to no tileset" },
        { Map(TileLayer("[0,0,0,0,0,0,0,0,0,0,0,-1]")), "levels/test.tmj, layer 'Ground': tile data entry 11 is not a tile id: the value -1" },
        { Map(TileLayer("\"AAAA\",\"encoding\":\"base64\",\"compression\":\"lzma\"")), "levels/test.tmj, layer 'Ground': tile data compression 'lzma' is not supported" },
        { Map(TileLayer("\"%%%\",\"encoding\":\"base64\"")), "levels/test.tmj, layer 'Ground': tile data is not valid base64" },
        { Map(TileLayer("\"eJzLSM3JyQcABiwCFQ==\",\"encoding\":\"base64\",\"compression\":\"gzip\"")), "levels/test.tmj, layer 'Ground': compressed tile data is damaged" },
        { Map(TileLayer("[]").Replace("\"width\":4", "\"width\":5")), "levels/test.tmj, layer 'Ground': the layer is 5×3 tiles but the map is 4×3" },
        { Map("[{\"name\":\"Odd\",\"type\":\"hexlayer\"}]"), "levels/test.tmj, layer 'Odd': unknown layer type 'hexlayer'" },
        { Map(ObjectLayer(Object(12, "\"template\":\"../templates/saw.tx\""), name: "Traps")),
            "levels/test.tmj, layer 'Traps', object 12, template '../templates/saw.tx': cannot read the template: no file 'levels/../templates/saw.tx'" },
        { Map(ObjectLayer(Object(12, "\"gid\":400"), name: "Traps")), "levels/test.tmj, layer 'Traps', object 12: gid 400 belongs to no tileset" },
        { Map(ObjectLayer(Object(12, "\"x\":true"), name: "Traps")), "levels/test.tmj, layer 'Traps', object 12: field 'x' must be a number, found the value true" },
        { Map(ObjectLayer("{\"name\":\"anonymous\"}", name: "Traps")), "levels/test.tmj, layer 'Traps', object at index 0: required field 'id' is missing" },
        { Map(tilesets: "[{\"firstgid\":1,\"name\":\"a\",\"tilewidth\":32,\"tileheight\":32,\"tilecount\":1},{\"firstgid\":1,\"name\":\"b\",\"tilewidth\":32,\"tileheight\":32,\"tilecount\":1}]"),
            "levels/test.tmj: tilesets 'a' and 'b' share first gid 1" },
        { Map(tilesets: "[{\"firstgid\":1,\"source\":\"/dev/zero\"}]"), "levels/test.tmj, tileset '/dev/zero': external tileset files must end in .tsx, .tsj or .json, not ''" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void Bad_input_is_a_level_format_error_naming_the_file_and_the_spot(string json, string message)
    {
        var error = Assert.Throws<LevelFormatException>(() => Read(json, Files()));
        // Only the start is compared, so a row may stop before details such as the JSON parser's
        // own wording.
        Assert.StartsWith(message, error.Message);
        // Holds for faults in a referenced template or tileset too: the location's file is still
        // the map that refers to it.
        Assert.Equal(MapFile, error.Location.File);
    }

    [Fact]
    public void A_missing_map_file_is_a_level_format_error()
    {
        // Goes through ReadFile and the real file system, unlike the rows above, which pass their
        // text in memory.
        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.ReadFile("/nonexistent/level.tmj"));
        Assert.StartsWith("/nonexistent/level.tmj: cannot read the map file", error.Message);
    }

    [Fact]
    public void Compressed_data_larger_than_the_layer_is_refused_without_inflating_it_all()
    {
        var output = new MemoryStream();
        // The stream must be closed before the bytes are taken, since closing writes out the last
        // of the compressed data. ToArray still works on the closed MemoryStream.
        using (var zlib = new System.IO.Compression.ZLibStream(output, System.IO.Compression.CompressionLevel.Optimal))
            zlib.Write(new byte[1 << 20]);
        // Starts with the quoted data and goes on with two more fields, because TileLayer puts
        // this text where the value of its data field belongs.
        var data = $"\"{Convert.ToBase64String(output.ToArray())}\",\"encoding\":\"base64\",\"compression\":\"zlib\"";

        var error = Assert.Throws<LevelFormatException>(() => Read(Map(TileLayer(data))));
        // The 4 by 3 layer needs 12 tiles of four bytes, 48 bytes in all, against the 1,048,576
        // packed above.
        Assert.EndsWith("tile data holds more than the expected 12 tiles", error.Message);
    }
}
