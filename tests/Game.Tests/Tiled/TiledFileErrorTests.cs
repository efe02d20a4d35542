/*
 * Feeds the level reader broken XML maps, and the templates and tilesets they refer to, and checks
 * the error for each. Small builders (Tmx, Layer, Objects) produce a map that is sound except for
 * the damage a row adds, and Files supplies the other files from memory. The remaining tests cover
 * sizes and nesting: deep groups, entity declarations, and tile data that unpacks to more than a
 * layer or a whole map may hold.
 */
using System.IO.Compression;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

// Broken XML maps, templates and tilesets each fail with one error naming the file and the spot.
public class TiledFileErrorTests
{
    /// <summary>
    /// Expected messages begin with this name, and its folder is where relative references resolve:
    /// coin.tx is looked up as levels/coin.tx.
    /// </summary>
    private const string XmlMap = "levels/test.tmx";

    /// <summary>
    /// A 2 by 2 map whose one tileset starts at gid 1 and has 4 tiles, so gids 1 to 4 are valid and
    /// 9 is not. The raw string drops the indentation of its closing quotes, which puts the XML
    /// declaration at the very start of the text, where XML requires it. Several rows use Replace
    /// on this text, so changing its spelling can leave them unbroken.
    /// </summary>
    private static string Tmx(string body, string size = "width=\"2\" height=\"2\"", string infinite = "0") => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" orientation="orthogonal" renderorder="right-down" {size} tilewidth="32" tileheight="32" infinite="{infinite}">
         <tileset firstgid="1" name="t" tilewidth="32" tileheight="32" tilecount="4" columns="2"><image source="t.png" width="64" height="64"/></tileset>
         {body}
        </map>
        """;

    /// <summary>
    /// Sized to match the default map, so a full layer is exactly four entries.
    /// </summary>
    private static string Layer(string data, string attributes = "") =>
        $"<layer id=\"1\" name=\"Ground\" width=\"2\" height=\"2\" {attributes}><data encoding=\"csv\">{data}</data></layer>";

    private static string Objects(string objects) => $"<objectgroup id=\"2\" name=\"Objects\">{objects}</objectgroup>";

    /// <summary>
    /// Its tile comes from a second file, t.tsx, so one template can test a missing tileset when
    /// that file is left out, and a bad gid when it is supplied.
    /// </summary>
    private const string CoinTemplate = """<template><tileset firstgid="1" source="t.tsx"/><object type="Coin" gid="2"/></template>""";
    /// <summary>
    /// Four tiles from first gid 1, which makes the gid 9 in the last coin row fall outside.
    /// </summary>
    private const string Tsx = """<tileset name="t" tilewidth="32" tileheight="32" tilecount="4" columns="2"><image source="t.png"/></tileset>""";

    /// <summary>
    /// Each row holds the map text, the other files the reader may open, and the start of the
    /// message. Once the fault lies inside a template, the message starts with the template's path
    /// instead of the map's. The fourth entry of a layer 2 wide is cell (1, 1). The 4096 by 4096
    /// chunk declares 16,777,216 cells but holds one entry, and the expected error is about the
    /// size, so that check has to come before the entries are counted.
    /// </summary>
    public static TheoryData<string, (string Path, string Text)[], string> BrokenFiles() => new()
    {
        { "<map", [], "levels/test.tmx: invalid XML at line 1" },
        { Tmx("").Replace("<map ", "<tileset ").Replace("</map>", "</tileset>"), [], "levels/test.tmx: the file is a 'tileset', not a map" },
        { Tmx("", size: "width=\"two\" height=\"2\""), [], "levels/test.tmx: attribute 'width' of <map> must be an integer, found \"two\"" },
        { Tmx(Layer("1,2,3")), [], "levels/test.tmx, layer 'Ground': tile data holds 3 tiles, expected 4" },
        { Tmx(Layer("1,2,3,4,1")), [], "levels/test.tmx, layer 'Ground': tile data holds more than the expected 4 tiles" },
        { Tmx(Layer("1,x,3,4")), [], "levels/test.tmx, layer 'Ground': tile data entry 1 is not a tile id: \"x\"" },
        { Tmx(Layer("1,2,3,9")), [], "levels/test.tmx, layer 'Ground', cell (1, 1): gid 9 belongs to no tileset" },
        { Tmx(Layer("1,2,3,4").Replace("encoding=\"csv\"", "encoding=\"hex\"")), [], "levels/test.tmx, layer 'Ground': tile data encoding 'hex' is not supported" },
        { Tmx(Layer("1,2,3,4").Replace("encoding=\"csv\"", "encoding=\"csv\" compression=\"zlib\"")), [], "levels/test.tmx, layer 'Ground': tile data is CSV but the compression is 'zlib'" },
        { Tmx("<layer id=\"1\" name=\"Ground\" width=\"2\" height=\"2\"/>"), [], "levels/test.tmx, layer 'Ground': required attribute 'data' of <layer> is missing" },
        { Tmx("<layer id=\"1\" name=\"Ground\" width=\"2\" height=\"2\"><data encoding=\"csv\"><chunk x=\"0\" y=\"0\" width=\"2\" height=\"2\">1,2,3,4</chunk></data></layer>"), [],
            "levels/test.tmx, layer 'Ground': the map is finite but the layer's data is in chunks" },
        { Tmx(Layer("1,2,3,4"), infinite: "1"), [], "levels/test.tmx, layer 'Ground': the map is infinite but the layer's data is not in chunks" },
        { Tmx("<layer id=\"1\" name=\"Ground\" width=\"2\" height=\"2\"><data encoding=\"csv\"><chunk x=\"-16\" y=\"0\" width=\"2\" height=\"2\">1,2,3</chunk></data></layer>", infinite: "1"), [],
            "levels/test.tmx, layer 'Ground', chunk at (-16, 0): tile data holds 3 tiles, expected 4" },
        { Tmx("<layer id=\"1\" name=\"Ground\"><data encoding=\"csv\"><chunk x=\"0\" y=\"0\" width=\"4096\" height=\"4096\">1</chunk></data></layer>", infinite: "1"), [],
            "levels/test.tmx, layer 'Ground', chunk at (0, 0): tile data of 4096×4096 cells is larger than 4194304 cells" },
        { Tmx(Objects("<object id=\"1\" x=\"0\" y=\"0\"><polygon points=\"0,0 1,x\"/></object>")), [], "levels/test.tmx, layer 'Objects', object 1: the polygon point \"1,x\" is not x,y" },
        { Tmx(Objects("<object id=\"1\" x=\"0\" y=\"0\" visible=\"maybe\"/>")), [], "levels/test.tmx, layer 'Objects', object 1: attribute 'visible' of <object> must be true or false, found \"maybe\"" },
        { Tmx(Objects("<object x=\"0\" y=\"0\"/>")), [], "levels/test.tmx, layer 'Objects', object at index 0: required attribute 'id' of <object> is missing" },
        { Tmx("<properties><property name=\"l\" type=\"list\"><item type=\"int\" value=\"x\"/></property></properties>"), [],
            "levels/test.tmx, property 'l': property 'l[0]' is declared int but its value is \"x\"" },
        { Tmx("<properties><property name=\"n\" type=\"vector\" value=\"1\"/></properties>"), [], "levels/test.tmx: property 'n' has unknown type 'vector'" },
        { Tmx("").Replace("<image source=\"t.png\" width=\"64\" height=\"64\"/>", "<tile id=\"1\"><animation><frame tileid=\"9\" duration=\"100\"/></animation></tile>"), [],
            "levels/test.tmx, tileset 't': tile 1's animation shows tile 9, which is not in the tileset" },
        { Tmx("").Replace("<image source=\"t.png\" width=\"64\" height=\"64\"/>", "<image source=\"t.png\"/><tile id=\"1\"><animation><frame tileid=\"0\" duration=\"-5\"/></animation></tile>"), [],
            "levels/test.tmx, tileset 't', tile 1: an animation frame lasts -5 ms" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.txt\" x=\"0\" y=\"0\"/>")), [],
            "levels/test.tmx, layer 'Objects', object 3, template 'coin.txt': template files must end in .tx, .tj or .json, not '.txt'" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", "<map/>")], "levels/coin.tx: the file is a 'map', not a template" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", "<template/>")], "levels/coin.tx: the template holds no object" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", "<template><object gid=\"2\"/></template>")],
            "levels/coin.tx: gid 2 belongs to no tileset of the template" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", "<template><tileset firstgid=\"1\" name=\"e\" tilewidth=\"32\" tileheight=\"32\"/><object/></template>")],
            "levels/coin.tx: a template's tileset must be an external file" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", "<template><object template=\"other.tx\"/></template>")],
            "levels/coin.tx: the template's object is itself made from a template" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", CoinTemplate)],
            "levels/coin.tx, tileset 't.tsx': cannot read the external tileset: no file 'levels/t.tsx'" },
        { Tmx(Objects("<object id=\"3\" template=\"coin.tx\" x=\"0\" y=\"0\"/>")), [("levels/coin.tx", CoinTemplate.Replace("gid=\"2\"", "gid=\"9\"")), ("levels/t.tsx", Tsx)],
            "levels/coin.tx: gid 9 is not a tile of the template's tileset 't'" },
        { Map(ObjectLayer(Object(12, "\"template\":\"saw.tj\""))), [("levels/saw.tj", "{\"type\":\"template\",\"object\":{\"width\":\"wide\"}}")],
            "levels/saw.tj: field 'width' must be a number, found the string \"wide\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_naming_the_file_and_the_spot(string map, (string Path, string Text)[] files, string message)
    {
        // The first character picks the name, so even the cut-off text <map counts as XML, while
        // the JSON row at the end gets the .tmj name.
        var name = map.TrimStart().StartsWith('<') ? XmlMap : MapFile;
        // Only the row's own files exist for the reader, so a reference to any other file fails as
        // missing.
        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.Read(map, name, Files(files)));
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void Groups_nested_beyond_reason_are_refused_before_the_stack_runs_out()
    {
        // Names count from g0, so g31 is the 32nd level and g32 the first one too deep. The depth
        // of 5000 matters because .NET cannot catch a stack overflow: a reader that recursed
        // without a limit could take down the whole test process instead of failing one test.
        var open = string.Concat(Enumerable.Range(0, 5000).Select(i => $"<group id=\"{i}\" name=\"g{i}\">"));
        var close = string.Concat(Enumerable.Repeat("</group>", 5000));
        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.Read(Tmx(open + close), XmlMap));
        Assert.StartsWith("levels/test.tmx, layer 'g32': groups are nested more than 32 deep", error.Message);
    }

    // Entities are never expanded: a file declaring them is refused, however small.
    [Fact]
    public void Xml_entity_expansion_is_refused()
    {
        // Entity c stands for ten b, each ten a of ten characters, 1000 characters in all. That is
        // little text, so the refusal has to come from the declaration and not from a size limit.
        var laughs = """
            <?xml version="1.0"?>
            <!DOCTYPE map [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">]>
            <map orientation="orthogonal" width="1" height="1" tilewidth="32" tileheight="32"><properties><property name="p" value="&c;"/></properties></map>
            """;
        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.Read(laughs, XmlMap));
        Assert.StartsWith("levels/test.tmx: invalid XML", error.Message);
    }

    /// <summary>
    /// Each format has its own decompressor, so the limit has to be shown for all three.
    /// </summary>
    public static TheoryData<string> Compressions() => ["zlib", "gzip", "zstd"];

    [Theory]
    [MemberData(nameof(Compressions))]
    public void Compressed_data_larger_than_the_layer_is_refused_without_inflating_it_all(string compression)
    {
        // A mebibyte of zeros packs very small, while the 2 by 2 layer has room for only 16 bytes.
        var data = Convert.ToBase64String(Compress(new byte[1 << 20], compression));
        var map = Tmx($"<layer id=\"1\" name=\"Ground\" width=\"2\" height=\"2\"><data encoding=\"base64\" compression=\"{compression}\">{data}</data></layer>");

        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.Read(map, XmlMap));
        // Compares the whole message, so the three formats must report the excess in the same
        // words.
        Assert.Equal("levels/test.tmx, layer 'Ground': tile data holds more than the expected 4 tiles", error.Message);
    }

    [Fact]
    public void Layers_that_together_hold_more_cells_than_any_level_are_refused()
    {
        // One layer is 2048 × 2048 = 4,194,304 cells of four bytes. That equals the limit named in
        // the chunk row above without passing it, so no layer is refused for its own size and only
        // the sum can fail. The three layers share one packed text, so the data is compressed
        // once.
        var zeros = Convert.ToBase64String(Compress(new byte[2048 * 2048 * 4], "zlib"));
        var layers = string.Concat(Enumerable.Range(1, 3).Select(i =>
            $"<layer id=\"{i}\" name=\"L{i}\" width=\"2048\" height=\"2048\"><data encoding=\"base64\" compression=\"zlib\">{zeros}</data></layer>"));

        var error = Assert.Throws<LevelFormatException>(() => TiledMapReader.Read(Tmx(layers, size: "width=\"2048\" height=\"2048\""), XmlMap));
        Assert.Equal("levels/test.tmx, layer 'L2': the map's tile layers hold more than 8388608 cells", error.Message);
    }

    /// <summary>
    /// Packs bytes the way a map file stores them before base64. Any name other than zstd or gzip
    /// gives zlib, so a new format needs its own branch here.
    /// </summary>
    private static byte[] Compress(byte[] bytes, string compression)
    {
        if (compression == "zstd") return new ZstdSharp.Compressor().Wrap(bytes).ToArray();
        var output = new MemoryStream();
        // Disposing the stream writes the final block and checksum; taking the bytes inside the
        // using would give cut-off data, and the tests could then fail on damage instead of on
        // size.
        using (Stream stream = compression == "gzip" ? new GZipStream(output, CompressionLevel.Optimal) : new ZLibStream(output, CompressionLevel.Optimal))
            stream.Write(bytes);
        return output.ToArray();
    }
}
