/*
 * Loads small maps with a hand-written tileset through LevelSceneBuilder and checks what the tiles
 * become. The first test follows one good map into the running scene: solidity from the tile's
 * class, art from its properties, and the picture changing as the runtime ticks. The theory puts
 * one bad tile at a time into the same tileset and expects the load to fail with one error.
 * Tileset and Layers make the map text, and Layers adds the player's start to each map. The scene
 * has to be registered before LoadNow can build it.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using static Game.Tests.Levels.TmxMaps;

namespace Game.Tests.Levels;

// What a tile is comes from its tileset as the designer set it in the editor: its class, its terrain family or the
// painted tile it shows, and its animation; not from the tileset's name and the tile's number.
public class DesignerTilesetTests
{
    // Tile 0 wood terrain, 1 a fence that flickers to bamboo, 2 bamboo, 3 a banner stood on as a plank.
    private static string Tileset(string extraTiles = "") => $"""
        <tileset firstgid="1" name="designer" tilewidth="32" tileheight="32" tilecount="8" columns="8">
         <image source="moonblade_tiles.png" width="256" height="64"/>
         <tile id="0" type="terrain"><properties><property name="terrain" value="wood"/></properties></tile>
         <tile id="1" type="decoration"><properties><property name="name" value="fence"/></properties>
          <animation><frame tileid="1" duration="100"/><frame tileid="2" duration="300"/></animation></tile>
         <tile id="2" type="decoration"><properties><property name="name" value="bamboo"/></properties></tile>
         <tile id="3" type="platform"><properties><property name="name" value="banner"/></properties></tile>
         {extraTiles}
        </tileset>
        """;

    // '#' is the designer's wood (gid 1), '=' the banner plank (gid 4).
    private static string Layers(string groundRows, string decoration = "") =>
        $"""<layer id="1" name="Ground" width="6" height="4"><data encoding="csv">{groundRows}</data></layer>{decoration}"""
        + Objects("Objects", Start);

    /// <summary>
    /// Rows run from the top down here, while the scene's grid counts up from the bottom: the 4 in
    /// the third row, column 3, is grid cell (3, 1), and the last row is y 0.
    /// </summary>
    private const string Floor = "0,0,0,0,0,0,\n0,0,0,0,0,0,\n0,0,0,4,0,0,\n1,1,1,1,1,1";

    [Fact]
    public void Tile_classes_and_properties_of_the_tileset_decide_collision_art_and_animation()
    {
        using var maps = new LoaderMaps();
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        // The single 2 is entry 13 of a layer six wide, so it lies in column 1 of row 2. Gid 2
        // less the first gid 1 is tile 1, the animated fence.
        string fence = """<layer id="2" name="Foreground" width="6" height="4"><data encoding="csv">0,0,0,0,0,0,0,0,0,0,0,0,0,2,0,0,0,0,0,0,0,0,0,0</data></layer>""";
        string path = maps.WriteText("Designer.tmx", Map(Layers(Floor, fence), tileset: Tileset()));
        rt.Runtime.Scenes.Register("Designer", scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(rt.Runtime.Scenes.LoadNow("Designer"), string.Join("\n", rt.Lines(LogLevel.Error)));
        Scene scene = rt.Runtime.Scenes.Active!;

        var grid = scene.FindFirst<TileGridCollider>()!;
        Assert.True(grid.IsSolid(0, 0));
        Assert.True(grid.IsSolid(3, 1)); // the banner, marked a plank
        // The art is read from the renderer on the collider's own object, at the same cell that
        // was just found solid.
        Assert.StartsWith("wood_", grid.SceneObject.GetComponent<TilemapRenderer>()!.GetTile(0, 0)!.Name);

        var foreground = scene.Roots.Single(o => o.Name == "Foreground").GetComponent<TilemapRenderer>()!;
        string Shown() => foreground.GetTile(1, 1)!.Name; // editor cell (1, 2)
        rt.Tick();
        Assert.StartsWith("fence", Shown());
        // At 60 ticks a second six ticks are 100 ms, the whole length of the fence frame.
        rt.Tick(6); // 0.1 s in: the second frame
        Assert.StartsWith("bamboo", Shown());
        // These 18 ticks and the 6 before make 24, or 400 ms. That is the full loop of 100 + 300
        // ms, so the frame seen at the first check is due again.
        rt.Tick(18); // 0.4 s: the loop starts again
        Assert.StartsWith("fence", Shown());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the XML of a tile with id 4, and the part of
    /// the error text that must appear. The last row's frame points at tile 0, which the shared
    /// tileset declares as terrain.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTiles() => new()
    {
        { "an unknown class", """<tile id="4" type="lava"/>""", "tile 4 of tileset 'designer' has class 'lava', not one of terrain, platform or decoration" },
        { "an unknown family", """<tile id="4" type="terrain"><properties><property name="terrain" value="marble"/></properties></tile>""",
            "tile 4 of tileset 'designer' is terrain of family 'marble', not one of stone, wood" },
        { "unpainted art", """<tile id="4" type="decoration"><properties><property name="name" value="dragon"/></properties></tile>""",
            "tile 4 of tileset 'designer' shows 'dragon', which is not a painted decoration tile" },
        { "a frame of another kind", """<tile id="4" type="decoration"><properties><property name="name" value="fence"/></properties><animation><frame tileid="0" duration="100"/></animation></tile>""",
            "an animation frame shows a terrain tile in a decoration tile" },
    };

    [Theory]
    [MemberData(nameof(BrokenTiles))]
    public void A_tile_that_is_no_game_tile_is_one_error_naming_its_cell_and_why(string fault, string tile, string expected)
    {
        using var maps = new LoaderMaps();
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        // The 5 is entry 14, so column 2 of row 2, which the error names as cell (2, 2) in the
        // editor's top-down count. Gid 5 is tile id 4, the broken one.
        string decoration = """<layer id="2" name="Background" width="6" height="4"><data encoding="csv">0,0,0,0,0,0,0,0,0,0,0,0,0,0,5,0,0,0,0,0,0,0,0,0</data></layer>""";
        string path = maps.WriteText("Designer.tmx", Map(Layers(Floor, decoration), tileset: Tileset(tile)));
        rt.Runtime.Scenes.Register("Designer", scene => LevelSceneBuilder.Build(scene, path));

        Assert.False(rt.Runtime.Scenes.LoadNow("Designer"), fault);
        // Single also fails on a second error, so one bad tile may not set off a chain of
        // follow-up messages.
        string error = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.True(error.Contains("Designer.tmx, layer 'Background', cell (2, 2)") && error.Contains(expected), error);
    }
}
