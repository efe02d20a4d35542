/*
 * Checks how a map pulls in external tilesets, in JSON and in XML, and how it reports the ones it
 * can't use. Most tests build a map with WithExternal or Map, serve the tileset text under a
 * chosen path through Files, and inspect the model or the LevelFormatException that Read gives.
 * One test uses real files in a temporary folder instead. The terrain tileset comes first in the
 * maps that have two, so the external one is Tilesets[1] with firstgid 17.
 */
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class TiledTilesetTests
{
    /// <summary>
    /// Four tiles from firstgid 17 cover gids 17 to 20. The tile is named by "class" here and by
    /// "type" in the XML text, and both must come out as Class. layerHint has no type and is read
    /// as a string.
    /// </summary>
    private const string PropsTsj = """
        {"type":"tileset","name":"props","tilewidth":32,"tileheight":64,"tilecount":4,"columns":2,"image":"props.png",
         "properties":[{"name":"layerHint","value":"front"}],
         "tiles":[{"id":1,"class":"Chest","properties":[{"name":"gold","type":"int","value":25}]}]}
        """;

    /// <summary>
    /// Holds the same values as PropsTsj, so one theory can check both, plus a nested class
    /// property that only the XML test reads.
    /// </summary>
    private const string PropsTsx = """
        <?xml version="1.0" encoding="UTF-8"?>
        <tileset version="1.10" name="props" tilewidth="32" tileheight="64" tilecount="4" columns="2">
         <properties><property name="layerHint" value="front"/></properties>
         <image source="props.png" width="64" height="128"/>
         <tile id="1" type="Chest">
          <properties>
           <property name="gold" type="int" value="25"/>
           <property name="loot" type="class" propertytype="Loot"><properties><property name="stars" type="int" value="3"/></properties></property>
          </properties>
         </tile>
        </tileset>
        """;

    /// <summary>
    /// Puts gid 18 in cell (2, 0), which is 18 - 17 = local tile 1, the only tile that PropsTsj and
    /// PropsTsx describe.
    /// </summary>
    private static string WithExternal(string source) =>
        Map(TileLayer("[1,17,18,0,0,0,0,0,0,0,0,0]"), tilesets: $"[{TerrainTileset},{{\"firstgid\":17,\"source\":\"{source}\"}}]");

    /// <summary>
    /// The path is the map's folder joined to the source as written, with ".." left in: the text is
    /// served under exactly that name, so a reader that shortened the path would ask for another
    /// one.
    /// </summary>
    [Theory]
    [InlineData("../tilesets/props.tsj", "levels/../tilesets/props.tsj", PropsTsj)]
    [InlineData("props.tsx", "levels/props.tsx", PropsTsx)]
    public void External_tilesets_are_read_relative_to_the_map(string source, string path, string text)
    {
        var map = Read(WithExternal(source), Files((path, text)));
        var props = map.Tilesets[1];
        var cell = map.FindLayer<TiledTileLayer>("Ground")!.GetTile(2, 0);

        // Source stays the text from the map, not the joined path.
        Assert.Equal((17, "props", source, 32, 64, 4, 2, "props.png"),
            (props.FirstGid, props.Name, props.Source, props.TileWidth, props.TileHeight, props.TileCount, props.Columns, props.Image!.Source));
        Assert.Equal("front", props.Properties.RequireString("layerHint"));
        Assert.True(map.TryResolve(cell, out var tileset, out var localId));
        // Resolving a gid must give the very object in Tilesets, not an equal copy.
        Assert.Same(props, tileset);
        Assert.Equal("Chest", tileset.FindTile(localId)!.Class);
        Assert.Equal(25, tileset.FindTile(localId)!.Properties.RequireInt("gold"));
    }

    [Fact]
    public void Xml_tilesets_read_class_properties()
    {
        var map = Read(WithExternal("props.tsx"), Files(("levels/props.tsx", PropsTsx)));
        Assert.Equal(3, map.Tilesets[1].FindTile(1)!.Properties.RequireClass("loot").RequireInt("stars"));
    }

    /// <summary>
    /// Forty levels exceed the limit of 32. Every opening tag has its closing one, so the XML is
    /// well-formed and the refusal can come only from the depth check.
    /// </summary>
    [Fact]
    public void Xml_class_properties_nested_without_end_are_refused()
    {
        var open = string.Concat(Enumerable.Repeat("<properties><property name=\"p\" type=\"class\">", 40));
        var close = string.Concat(Enumerable.Repeat("</property></properties>", 40));
        var tsx = $"<tileset name=\"deep\" tilewidth=\"32\" tileheight=\"32\">{open}{close}</tileset>";
        var error = Assert.Throws<LevelFormatException>(() => Read(WithExternal("props.tsx"), Files(("levels/props.tsx", tsx))));
        // The start and the end are checked apart, which leaves the text between them, such as the
        // property path, free to change.
        Assert.StartsWith("levels/props.tsx, tileset 'deep'", error.Message);
        Assert.EndsWith("properties are nested more than 32 deep", error.Message);
    }

    /// <summary>
    /// Goes through ReadFile, so the tileset is looked up on the real disk. The folder name is
    /// random, which keeps parallel runs apart.
    /// </summary>
    [Fact]
    public void Maps_on_disk_find_their_tilesets_next_to_them()
    {
        var folder = Directory.CreateTempSubdirectory("tiled-test-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "props.tsj"), PropsTsj);
            var mapPath = Path.Combine(folder.FullName, "level.tmj");
            File.WriteAllText(mapPath, WithExternal("props.tsj"));

            var map = TiledMapReader.ReadFile(mapPath);

            // File keeps the path as it was given, without cutting it to a name or making it
            // relative.
            Assert.Equal(mapPath, map.File);
            Assert.Equal("props", map.Tilesets[1].Name);
        }
        finally
        {
            // Runs even when an assertion fails. It has to be recursive because the folder holds
            // the two files.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gid 21 is 17 + 4, the first one past the tileset. 2147483669 is 0x80000015, the same gid
    /// with the horizontal flip bit, and the message must give it as 21 without the flag. The two
    /// cases put it in the second and in the last cell, so the check has to cover the whole layer.
    /// </summary>
    [Theory]
    [InlineData("[1,21,0,0,0,0,0,0,0,0,0,0]", "gid 21 belongs to no tileset")] // props ends at 20
    [InlineData("[0,0,0,0,0,0,0,0,0,0,0,2147483669]", "gid 21 belongs to no tileset")] // flipped 21
    public void Gids_past_the_last_tile_of_a_tileset_are_errors(string data, string problem)
    {
        var json = Map(TileLayer(data), tilesets: $"[{TerrainTileset},{{\"firstgid\":17,\"source\":\"props.tsj\"}}]");
        var error = Assert.Throws<LevelFormatException>(() => Read(json, Files(("levels/props.tsj", PropsTsj))));
        Assert.StartsWith($"{MapFile}, layer 'Ground', cell (", error.Message);
        Assert.EndsWith(problem, error.Message);
    }

    /// <summary>
    /// Blame depends on where the fault lies. Bad JSON and a missing field are reported against the
    /// tileset file, but a file that isn't there is reported against the map, whose entry is then
    /// named by its source because no name was read.
    /// </summary>
    [Theory]
    [InlineData("levels/props.tsj", "{\"name\":\"props\"", "levels/props.tsj: invalid JSON at line 1")]
    [InlineData("levels/other.tsj", PropsTsj, "levels/test.tmj, tileset 'props.tsj': cannot read the external tileset: no file 'levels/props.tsj'")]
    [InlineData("levels/props.tsj", "{\"name\":\"props\",\"tilewidth\":32}", "levels/props.tsj, tileset 'props': required field 'tileheight' is missing")]
    public void Broken_external_tilesets_name_the_file_at_fault(string path, string text, string message)
    {
        var json = Map(tilesets: "[{\"firstgid\":1,\"source\":\"props.tsj\"}]");
        var error = Assert.Throws<LevelFormatException>(() => Read(json, Files((path, text))));
        // Only the start is compared, so the parser's own wording after the line number doesn't
        // matter.
        Assert.StartsWith(message, error.Message);
    }
}
