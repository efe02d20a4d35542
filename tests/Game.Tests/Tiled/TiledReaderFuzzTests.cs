/*
 * Damages Tiled maps, tilesets and templates in many random ways and checks how the map reader
 * takes them. Each property test starts from random bytes or a valid seed text, alters it with
 * MutateJson, MutateText or flipped bits, and hands a read delegate to ExpectModelOrFormatError,
 * which decides the outcome. ReadAndUse and ReadXmlAndUse serve the texts as in-memory files and
 * pass the map to Use, which walks it so that a broken model fails too. Two plain facts prove that
 * the unaltered seeds read. CsCheck runs samples on several threads, so the samples share just the
 * read-only seeds and tables.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

// Whatever the bytes, the reader either returns a usable model or throws a LevelFormatException.
public class TiledReaderFuzzTests
{
    /// <summary>
    /// Four tiles, so with firstgid 17 in SeedMap it covers gids 17 to 20. It has seven top-level
    /// keys, a number MutateJson depends on.
    /// </summary>
    private const string Tsj = """
        {"name":"props","tilewidth":32,"tileheight":32,"tilecount":4,"columns":2,"image":"p.png",
         "tiles":[{"id":1,"type":"Chest","properties":[{"name":"gold","type":"int","value":5}]}]}
        """;

    /// <summary>
    /// Two tiles, which are gids 21 and 22 in SeedMap and 1 and 2 in SeedTmx. The class property
    /// nests a second properties element, so text mutations can also break the nesting.
    /// </summary>
    private const string Tsx = """
        <tileset name="deco" tilewidth="32" tileheight="32" tilecount="2" columns="2"><image source="d.png"/>
         <tile id="0" class="Bush"><properties><property name="sway" type="float" value="0.5"/>
          <property name="stats" type="class"><properties><property name="hp" type="int" value="1"/></properties></property>
         </properties></tile></tileset>
        """;

    /// <summary>
    /// The gids must fit the tilesets or the unaltered seed would fail in Use. High bits are flips:
    /// 2147483651 is 0x80000003, gid 3 flipped horizontally, and 3758096389 is 0xE0000005, gid 5
    /// with three flip bits. Object 5 has 2147483666, which is flipped gid 18, the second tile of
    /// props.tsj.
    /// </summary>
    private static readonly string SeedMap = Map(width: 4, height: 3, tilesets: $"[{TerrainTileset},{{\"firstgid\":17,\"source\":\"props.tsj\"}},{{\"firstgid\":21,\"source\":\"deco.tsx\"}}]", layers: $$"""
        [{"id":1,"name":"Ground","type":"tilelayer","width":4,"height":3,"opacity":1,"visible":true,
          "data":[1,2147483651,0,17,0,21,22,0,4,4,4,3758096389],"properties":[{"name":"solid","type":"bool","value":true}]},
         {"id":2,"name":"Back","type":"group","offsetx":4,"opacity":0.5,"visible":true,"layers":[
           {"id":3,"name":"Packed","type":"tilelayer","width":4,"height":3,"opacity":1,"visible":true,
            "encoding":"base64","compression":"zlib","data":"{{ZlibGids(1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20)}}"},
           {"id":4,"name":"Sky","type":"imagelayer","image":"sky.png","parallaxx":0.5,"opacity":1,"visible":true}]},
         {"id":5,"name":"Things","type":"objectgroup","opacity":1,"visible":true,"objects":[
           {"id":1,"name":"start","type":"PlayerStart","x":32,"y":64,"width":0,"height":0,"point":true},
           {"id":2,"class":"Saw","x":10,"y":20,"width":32,"height":32,"rotation":30,"ellipse":true,
            "properties":[{"name":"speed","type":"float","value":2.5},{"name":"tint","type":"color","value":"#ff00ff00"},
                          {"name":"next","type":"object","value":3},{"name":"sfx","type":"file","value":"saw.wav"},
                          {"name":"cfg","type":"class","propertytype":"Cfg","value":{"a":1,"b":{"c":"x"} } }]},
           {"id":3,"type":"Route","x":0,"y":0,"polyline":[{"x":0,"y":0},{"x":64,"y":-32}]},
           {"id":4,"x":0,"y":0,"polygon":[{"x":0,"y":0},{"x":32,"y":0},{"x":0,"y":32}]},
           {"id":5,"x":64,"y":96,"width":32,"height":32,"gid":2147483666},
           {"id":6,"x":0,"y":0,"width":64,"height":16,"text":{"text":"Hi","color":"#ff0000"} }]}]
        """);

    /// <summary>
    /// Served as levels/coin.tx, the template that object 2 of SeedTmx names. Its gid counts from
    /// its own tileset entry: 2 with firstgid 1 is local tile 1 of deco.tsx. The list property
    /// holds an int and a class, so mutations also reach nested items.
    /// </summary>
    private const string TemplateTx = """
        <template><tileset firstgid="1" source="deco.tsx"/>
         <object name="bush" type="Bush" gid="2" width="32" height="32"><properties><property name="l" type="list"><item type="int" value="1"/>
          <item type="class"><properties><property name="a" type="float" value="0.5"/></properties></item></property></properties></object></template>
        """;

    // An infinite XML map with chunks in two encodings, groups, a template and every object shape.
    private const string SeedTmx = """
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" orientation="orthogonal" renderorder="right-down" width="4" height="4" tilewidth="32" tileheight="32" infinite="1">
         <properties><property name="tags" type="list"><item value="a"/><item type="int" value="2"/></property></properties>
         <tileset firstgid="1" source="deco.tsx"/>
         <tileset firstgid="3" name="e" tilewidth="32" tileheight="32" tilecount="4" columns="2"><image source="e.png" width="64" height="64"/>
          <tile id="1" type="Anim"><animation><frame tileid="0" duration="100"/><frame tileid="1" duration="200"/></animation></tile></tileset>
         <group id="1" name="G" offsetx="4" tintcolor="#80ff00ff" parallaxx="0.5">
          <layer id="2" name="Ground" width="4" height="4"><data encoding="csv"><chunk x="-4" y="0" width="2" height="2">1,2,3,2147483652</chunk><chunk x="0" y="-2" width="2" height="1">5,0</chunk></data></layer>
         </group>
         <imagelayer id="3" name="Sky" repeatx="1"><image source="sky.png" width="10" height="10" trans="ff00ff"/></imagelayer>
         <objectgroup id="4" name="Things">
          <object id="1" type="PlayerStart" x="32" y="64"><point/></object>
          <object id="2" template="coin.tx" x="10" y="20"/>
          <object id="3" x="0" y="0"><polygon points="0,0 32,0 0,32"/></object>
          <object id="4" x="0" y="0" rotation="45"><polyline points="0,0 64,-32"/></object>
          <object id="5" x="1" y="2" width="3" height="4"><ellipse/></object>
          <object id="6" x="0" y="0" width="64" height="16"><text wrap="1" color="#ff0000">Hi</text></object>
          <object id="7" gid="2147483650" x="64" y="96" width="32" height="32"/>
         </objectgroup>
        </map>
        """;

    /// <summary>
    /// Values MutateJson puts in place of any JSON value, whatever type was there before. They
    /// include numbers just outside a type's range, such as 2147483648, one past int.MaxValue, as
    /// well as names and encodings that are valid in some other field. Null stands for a JSON null,
    /// which is different from a removed key.
    /// </summary>
    private static readonly JsonNode?[] Replacements =
    [
        0, -1, 1, 2.5, 1e30, -1e30, 2147483648L, 4294967295L, 268435456, 1048577,
        "", "x", "#zz", "#ff00ff", "base64", "csv", "zlib", "gzip", "zstd", "AAAA", "eJw=",
        "tilelayer", "objectgroup", "imagelayer", "group", "orthogonal", "class", "int", "float", "bool", "color",
        "props.tsj", "deco.tsx", "missing.tsj", "../../x.png", true, false, null,
    ];

    /// <summary>
    /// Kept as text and parsed at each use, so every insertion gets a fresh node without a parent.
    /// </summary>
    private static readonly string[] Structures = ["[]", "{}", "[1,2,3]", "{\"x\":1}", "[{\"x\":1,\"y\":2}]", "[[[]]]"];

    /// <summary>
    /// Guards the mutation tests: if the reader refused the seed itself, they would still pass, on
    /// format errors alone, and prove little.
    /// </summary>
    [Fact]
    public void The_seed_map_reads()
    {
        var map = ReadAndUse(SeedMap, Tsj, Tsx);
        Assert.Equal(6, map.Layers.OfType<TiledObjectLayer>().Single().Objects.Count);
    }

    /// <summary>
    /// Targets 0 and 1 feed the bytes as the map itself, under a .tmj or a .tmx name; 2 and 3 keep
    /// the good map and spoil one of its external tilesets, which shows that errors inside a
    /// referenced file are reported as well.
    /// </summary>
    [Fact]
    public void Random_bytes_give_a_level_format_error_or_a_map() =>
        Gen.Select(Gen.Int[0, 3], Gen.Byte.Array[0, 600]).Sample((target, bytes) =>
        {
            // Latin-1 maps each byte to the character of the same number, so no input is lost or
            // replaced on the way to text.
            var text = Encoding.Latin1.GetString(bytes);
            ExpectModelOrFormatError(target switch
            {
                0 => () => TiledMapReader.Read(bytes, MapFile, Files(("levels/props.tsj", Tsj), ("levels/deco.tsx", Tsx))),
                1 => () => TiledMapReader.Read(bytes, "levels/test.tmx", Files(("levels/deco.tsx", Tsx))),
                2 => () => ReadAndUse(SeedMap, text, Tsx),
                _ => () => ReadAndUse(SeedMap, Tsj, text),
            });
        }, iter: 3000);

    /// <summary>
    /// The JSON stays well-formed here, so these samples get past the parser and test the checks on
    /// fields and values.
    /// </summary>
    [Fact]
    public void Mutated_values_give_a_level_format_error_or_a_map() =>
        Gen.Select(Gen.Int[0, 2], Gen.UInt.Array[1, 5]).Sample((target, mutations) =>
        {
            var (map, tsj) = (SeedMap, Tsj);
            // Target 0 alters the map, 1 and 2 the tileset, so about two thirds of the samples go
            // to the tileset.
            if (target == 0) map = MutateJson(map, mutations); else tsj = MutateJson(tsj, mutations);
            ExpectModelOrFormatError(() => ReadAndUse(map, tsj, Tsx));
        }, iter: 5000);

    /// <summary>
    /// Mutates characters instead of values, so syntax breaks too: the JSON of the map, or the XML
    /// of the tileset in two of three targets.
    /// </summary>
    [Fact]
    public void Mutated_text_gives_a_level_format_error_or_a_map() =>
        Gen.Select(Gen.Int[0, 2], Gen.UInt.Array[1, 5]).Sample((target, mutations) =>
        {
            var (map, tsx) = (SeedMap, Tsx);
            if (target == 0) map = MutateText(map, mutations); else tsx = MutateText(tsx, mutations);
            ExpectModelOrFormatError(() => ReadAndUse(map, Tsj, tsx));
        }, iter: 5000);

    /// <summary>
    /// The same guard for the XML seed. The count of seven includes the object that takes its
    /// content from the template.
    /// </summary>
    [Fact]
    public void The_xml_seed_map_reads() => Assert.Equal(7, ReadXmlAndUse(SeedTmx, Tsx, TemplateTx).ObjectLayers.Single().Objects.Count);

    /// <summary>
    /// Spoils one of the three XML texts per sample and leaves the other two intact, so a failure
    /// can be traced to one file.
    /// </summary>
    [Fact]
    public void Mutated_xml_maps_templates_and_tilesets_give_a_level_format_error_or_a_map() =>
        Gen.Select(Gen.Int[0, 2], Gen.UInt.Array[1, 5]).Sample((target, mutations) =>
        {
            var (map, tsx, template) = (SeedTmx, Tsx, TemplateTx);
            if (target == 0) map = MutateText(map, mutations);
            else if (target == 1) tsx = MutateText(tsx, mutations);
            else template = MutateText(template, mutations);
            ExpectModelOrFormatError(() => ReadXmlAndUse(map, tsx, template));
        }, iter: 5000);

    /// <summary>
    /// Packs the same twelve cells in one of four ways, damages the packed bytes and wraps them in
    /// valid base64 and JSON, so the damage reaches the decompressor or the gid checks rather than
    /// the text parser.
    /// </summary>
    [Fact]
    public void Damaged_compressed_tile_data_gives_a_level_format_error_or_a_map() =>
        Gen.Select(Gen.Int[0, 3], Gen.Select(Gen.Int, Gen.Byte).Array[1, 6]).Sample((compression, damage) =>
        {
            // Twelve gids of four bytes make 48 bytes once inflated. The other formats are made by
            // inflating this and packing it again; compression 2 keeps the raw bytes.
            var packed = Convert.FromBase64String(ZlibGids(1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20));
            if (compression == 1) packed = Gzip(Inflate(packed));
            if (compression == 2) packed = Inflate(packed);
            if (compression == 3) packed = new ZstdSharp.Compressor().Wrap(Inflate(packed)).ToArray();
            // The cast to uint makes a negative position usable, and the remainder keeps it inside
            // the array. XOR with 0, or two equal hits on one byte, leaves the data intact, which
            // is fine since a good map is an accepted outcome.
            foreach (var (at, value) in damage) packed[(int)((uint)at % packed.Length)] ^= value;
            var name = compression switch { 0 => "zlib", 1 => "gzip", 2 => "", _ => "zstd" };
            // The argument starts as the data value and runs on into two more fields, because
            // TileLayer places it in the JSON as it is. An uncompressed layer gets an empty
            // compression name.
            var layer = TileLayer($"\"{Convert.ToBase64String(packed)}\",\"encoding\":\"base64\",\"compression\":\"{name}\"");
            ExpectModelOrFormatError(() => ReadAndUse(Map(layer), Tsj, Tsx));
        }, iter: 3000);

    private static byte[] Inflate(byte[] zlib)
    {
        using var stream = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
        var output = new MemoryStream();
        stream.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Gzip(byte[] bytes)
    {
        var output = new MemoryStream();
        // The stream must be closed before the output is read, since closing writes the last block
        // and the gzip trailer. Without the braces of this using, the array would be cut short.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal)) gzip.Write(bytes);
        return output.ToArray();
    }

    /// <summary>
    /// Catches just LevelFormatException. Any other exception, a failed assertion inside Use
    /// included, leaves this method and fails the sample, and CsCheck then looks for a smaller
    /// failing input.
    /// </summary>
    private static void ExpectModelOrFormatError(Func<object> read)
    {
        try
        {
            read();
        }
        catch (LevelFormatException e)
        {
            // A format error counts as correct only if it names a file and its message begins with
            // that name, so whoever reads it knows where to look.
            Assert.False(string.IsNullOrEmpty(e.Location.File));
            Assert.StartsWith(e.Location.File, e.Message);
        }
    }

    private static TiledMap ReadXmlAndUse(string tmx, string tsx, string template) =>
        Use(TiledMapReader.Read(tmx, "levels/test.tmx", Files(("levels/deco.tsx", tsx), ("levels/coin.tx", template))));

    private static TiledMap ReadAndUse(string mapJson, string tsj, string tsx) =>
        Use(Read(mapJson, Files(("levels/props.tsj", tsj), ("levels/deco.tsx", tsx))));

    // Walks the whole model the way a scene builder would.
    private static TiledMap Use(TiledMap map)
    {
        // Built from the map before any layer is visited, so a map whose header reads but can't be
        // used for coordinates fails here.
        var coordinates = new TiledCoordinates(map);
        foreach (var layer in map.Layers)
        {
            // Runs from Bounds.X and Bounds.Y instead of 0, since chunks of an infinite map can
            // lie at negative cells, as those at x -4 and y -2 in SeedTmx do. Right and Bottom are
            // exclusive.
            if (layer is TiledTileLayer tiles)
                for (int row = tiles.Bounds.Y; row < tiles.Bounds.Bottom; row++)
                for (int column = tiles.Bounds.X; column < tiles.Bounds.Right; column++)
                {
                    var gid = tiles.GetTile(column, row);
                    // A map that was accepted may hold no gid outside its tilesets: each cell is
                    // empty or resolves to a tile.
                    Assert.True(gid.IsEmpty || map.TryResolve(gid, out _, out _));
                }
            if (layer is TiledObjectLayer objects)
                foreach (var obj in objects.Objects)
                {
                    // The results are dropped; the calls are here to show that an accepted object
                    // of any shape gives points and a centre without throwing.
                    coordinates.Points(obj, layer);
                    coordinates.Center(obj, layer);
                    Assert.True(obj.Gid.IsEmpty || map.TryResolve(obj.Gid, out _, out _));
                }
        }
        return map;
    }

    /// <summary>
    /// Applies each number as one edit: the remainder picks the place, the upper 16 bits the
    /// change. The root is never a slot, so the result stays an object.
    /// </summary>
    private static string MutateJson(string json, uint[] mutations)
    {
        var root = JsonNode.Parse(json)!;
        foreach (var m in mutations)
        {
            // Collected again for every mutation, because the edit before may have removed or
            // replaced whole branches. The list can't run empty for Tsj: five mutations take at
            // most five of its seven top-level keys. More mutations per sample could leave a
            // remainder by zero.
            var slots = new List<(JsonNode Parent, string? Key, int Index)>();
            Collect(root, slots);
            var (parent, key, index) = slots[(int)(m % (uint)slots.Count)];
            uint choice = m >> 16;
            // Removal wins over replacement. Choice 35 divides by 7 and 5, so the slot goes and
            // the parsed structure is unused. Choice 10 gives Structures[2], which is [1,2,3];
            // choice 12 gives Replacements[12], which is "#zz".
            bool remove = choice % 7 == 0;
            // A JsonNode can have one parent only, so the shared replacement is cloned; inserting
            // it directly would throw the second time it was used.
            JsonNode? value = choice % 5 == 0
                ? JsonNode.Parse(Structures[choice / 5 % Structures.Length])
                : Replacements[choice % Replacements.Length]?.DeepClone();
            if (parent is JsonObject obj)
            {
                if (remove) obj.Remove(key!); else obj[key!] = value;
            }
            else if (parent is JsonArray array)
            {
                if (remove) array.RemoveAt(index); else array[index] = value;
            }
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// Lists each value below the node, parents before children. Object slots carry a key and index
    /// -1, array slots a null key and their index, which is what MutateJson relies on when it
    /// writes back.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode, string?, int)> slots)
    {
        if (node is JsonObject obj)
            foreach (var (key, child) in obj.ToList())
            {
                // A JSON null is a null reference here. It still gets a slot, so it can be
                // replaced, but there is nothing below it to visit.
                slots.Add((obj, key, -1));
                if (child is not null) Collect(child, slots);
            }
        else if (node is JsonArray array)
            for (int i = 0; i < array.Count; i++)
            {
                slots.Add((array, null, i));
                if (array[i] is { } child) Collect(child, slots);
            }
    }

    /// <summary>
    /// Edits characters by the bits of each number: 20 and 21 choose the operation, 24 to 26 a
    /// length of 1 to 8, and 8 upwards the new character. For 0x03100A05 the operation is 1, the
    /// length 4 and the character index 10, so an 'e' overwrites one character.
    /// </summary>
    private static string MutateText(string text, uint[] mutations)
    {
        var builder = new StringBuilder(text);
        foreach (var m in mutations)
        {
            // Earlier removals could use up a short text, and the remainder below would then
            // divide by zero.
            if (builder.Length == 0) break;
            int at = (int)(m % (uint)builder.Length);
            int length = (int)(m >> 24 & 7) + 1;
            switch (m >> 20 & 3)
            {
                case 0: builder.Remove(at, Math.Min(length, builder.Length - at)); break;
                // The string has exactly 16 characters, matching the mask of 15. They are the ones
                // with meaning in JSON, XML or numbers, so a single hit often changes the
                // structure.
                case 1: builder[at] = "{}[],:\"0-9e.<>/ "[(int)(m >> 8 & 15)]; break;
                // Repeats up to 32 characters in place, which can give duplicate keys, attributes
                // or elements. The length is clipped at the end of the text, as it is for removal.
                case 2: builder.Insert(at, builder.ToString(at, Math.Min(length * 4, builder.Length - at))); break;
                default: builder[at] = (char)(m >> 8 & 0xFF); break;
            }
        }
        return builder.ToString();
    }

    private static string ZlibGids(params uint[] gids)
    {
        var output = new MemoryStream();
        // Closed before the array is taken, for the same reason as in Gzip. Each gid is written as
        // four bytes, with no count or header of its own.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
            foreach (var gid in gids) zlib.Write(BitConverter.GetBytes(gid));
        return Convert.ToBase64String(output.ToArray());
    }
}
