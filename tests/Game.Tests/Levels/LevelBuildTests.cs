/*
 * Checks what LevelSceneBuilder makes of map files written by the tests. Build writes the map text
 * to a LoaderMaps folder, registers a scene that builds from it, loads it and returns the active
 * scene, whose ground, objects and pictures are then measured. Tests of forbidden maps register
 * and load by hand, because Build asserts success, and expect one logged error. In the numbers, 32
 * px make one world unit and y turns over: 64 px down a map 4 rows high is y = 4 - 2 = 2.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using static Game.Tests.Levels.TmxMaps;

namespace Game.Tests.Levels;

// Maps as designers save them in the editor build where the editor shows their ground and objects, or fail with
// one error naming the file, the layer or object and what is wrong.
public class LevelBuildTests
{
    private static GameRuntime Runtime()
    {
        var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        return rt;
    }

    /// <summary>
    /// The file name doubles as the scene name. A failed load stops the test here with the logged
    /// errors as its message, so callers get a scene that did load.
    /// </summary>
    private static Scene Build(GameRuntime rt, LoaderMaps maps, string tmx, string file = "Tmx.tmx")
    {
        string path = maps.WriteText(file, tmx);
        rt.Runtime.Scenes.Register(file, scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(rt.Runtime.Scenes.LoadNow(file), string.Join("\n", rt.Lines(LogLevel.Error)));
        return rt.Runtime.Scenes.Active!;
    }

    /// <summary>
    /// Row 0 of this grid is the bottom row, unlike the map's text, whose first string is the top
    /// row.
    /// </summary>
    private static TileGridCollider Ground(Scene scene) => scene.FindFirst<TileGridCollider>()!;

    private static Vector2 StartOf(Scene scene) => Flat(scene.FindWithTag("PlayerStart")!.Transform.Position);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void An_infinite_map_builds_from_its_chunks_with_objects_in_the_same_frame()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        // A ledge left of the editor's origin, two rows up, and the main floor right of it.
        string ground = Chunked("Ground",
            (-4, -2, ["....", "....", "....", "####"]),
            (0, 0, ["....", "....", "....", "####"]));
        // The chunks cover columns -4 to 3 and rows -2 to 3, hence a grid of 8 by 6. The start's
        // -96 px is column -3, so x = -3 + 4 = 1; its 32 px is 3 rows below the top row's edge, so
        // y = 6 - 3 = 3.
        Scene scene = Build(rt, maps, Map(ground + Objects("Objects", """<object id="1" type="PlayerStart" x="-96" y="32"><point/></object>"""), infinite: true));

        TileGridCollider grid = Ground(scene);
        Assert.Equal((8, 6), (grid.Columns, grid.Rows));
        // The ledge lies in map row -2 + 3 = 1, two rows above the main floor in map row 3, so it
        // is grid row 2 on the left half and the floor is grid row 0 on the right.
        for (int column = 0; column < 8; column++)
        {
            Assert.Equal(column < 4, grid.IsSolid(column, 2));
            Assert.Equal(column >= 4, grid.IsSolid(column, 0));
        }
        Assert.Equal(new Vector2(1f, 3f), StartOf(scene)); // on the ledge's top
        Assert.Equal(new Vector2(8f, 6f), LevelBounds.Current!.max);
    }

    [Fact]
    public void A_tile_layer_offset_moves_its_tiles_as_object_offsets_move_objects()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        // Map offsets count downwards, so -32 px lifts the ground by 1 and 16 px lowers the
        // foreground by 0.5. The object layer has no offset, so the start keeps its place and the
        // floor comes up to meet it.
        string layers = Tiles("Ground", ["......", "......", "......", "######"], """offsetx="32" offsety="-32" """)
            + Tiles("Foreground", ["......", "......", "..g...", "......"], """offsety="16" """)
            + Objects("Objects", """<object id="1" type="PlayerStart" x="48" y="64"><point/></object>""");
        Scene scene = Build(rt, maps, Map(layers));

        Assert.Equal(new Vector2(1f, 1f), Ground(scene).Origin);
        // Cells are counted from the shifted origin, so the floor's first cell is still (0, 0).
        Assert.True(Ground(scene).IsSolid(0, 0));
        Assert.Equal(new Vector2(1.5f, 2f), StartOf(scene)); // stands on the shifted floor's top, y = 1 + 1
        var foreground = scene.Roots.Single(o => o.Name == "Foreground");
        Assert.Equal(new Vector2(0f, -0.5f), Flat(foreground.Transform.Position));
    }

    [Fact]
    public void A_hidden_ground_layer_still_collides_is_not_drawn_and_is_warned_about()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        string layers = Tiles("Ground", ["......", "......", "......", "######"], """visible="0" """) + Objects("Objects", Start);
        Scene scene = Build(rt, maps, Map(layers));

        TileGridCollider grid = Ground(scene);
        Assert.True(grid.IsSolid(2, 0));
        Assert.Null(grid.SceneObject.GetComponent<TilemapRenderer>());
        // Other warnings are let through; exactly one may speak of a hidden layer.
        string warning = Assert.Single(rt.Lines(LogLevel.Warning), w => w.Contains("hidden"));
        Assert.Contains("Tmx.tmx, layer 'Ground'", warning);
    }

    [Fact]
    public void Every_object_layer_builds_also_inside_a_group_with_the_group_offset()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        // The second object layer has another name and sits in a group moved by 32 px, so the coin
        // is at (64 + 32) / 32 = 3 across and 4 - 1 = 3 up.
        string layers = Floor + Objects("Objects", Start)
            + """<group id="50" name="Things" offsetx="32">"""
            + Objects("Pickups", """<object id="2" type="Coin" x="64" y="32"><point/></object>""")
            + "</group>";
        Scene scene = Build(rt, maps, Map(layers));

        var coins = new List<Coin>();
        scene.FindAll(coins);
        Assert.Equal(new Vector2(3f, 3f), Flat(Assert.Single(coins).Transform.Position));
    }

    [Fact]
    public void An_object_from_a_template_takes_its_values_and_the_instance_overrides_them()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        maps.WriteText("dummy.tx", """
            <?xml version="1.0" encoding="UTF-8"?>
            <template>
             <object type="TrainingDummy"><properties><property name="reviveDelay" type="float" value="5"/></properties><point/></object>
            </template>
            """);
        // Neither instance gives a type, so both become a TrainingDummy through the template
        // alone. The first keeps its reviveDelay of 5, the second replaces it with 7.
        string objects = Start + """<object id="2" template="dummy.tx" x="96" y="96"/>"""
            + """<object id="3" template="dummy.tx" x="160" y="96"><properties><property name="reviveDelay" type="float" value="7"/></properties></object>""";
        Scene scene = Build(rt, maps, Map(Floor + Objects("Objects", objects)));

        var dummies = new List<TrainingDummy>();
        scene.FindAll(dummies);
        // Sorted by x, so the order in which FindAll returns them does not matter.
        Assert.Equal([(3f, 5f), (5f, 7f)], dummies.Select(d => (d.Transform.Position.X, d.reviveDelay)).Order());
    }

    [Fact]
    public void An_image_layer_draws_a_painted_picture_tinted_repeated_and_scrolled_by_its_parallax()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        string image = """<imagelayer id="60" name="Hills" offsetx="64" offsety="32" parallaxx="0.5" tintcolor="#ff8080" opacity="0.5" repeatx="1">"""
            + """<image source="art/background/far.png" width="640" height="360"/></imagelayer>""";
        Scene scene = Build(rt, maps, Map(image + Floor + Objects("Objects", Start)));
        rt.Tick(3);

        var hills = scene.Roots.Single(o => o.Name == "Hills");
        var picture = hills.GetComponent<SpriteRenderer>()!;
        Assert.StartsWith("far", picture.Sprite!.Name);
        Assert.Equal(LevelDrawOrder.ImagesBehind, picture.SortingOrder);
        // Tint and opacity meet in one colour: hex 80 is 128, and 128 / 255 rounds to 0.5 for
        // green and blue, while the opacity becomes the alpha.
        Assert.Equal((1f, 0.5f, 0.5f, 0.5f), (picture.Color.R, MathF.Round(picture.Color.G, 2), MathF.Round(picture.Color.B, 2), picture.Color.A));
        Assert.Equal(DrawMode.Tiled, picture.DrawMode);
        Assert.True(picture.Size.X >= 6f + picture.Sprite.WorldSize.X - 2f, $"repeats over the map: {picture.Size.X}");

        // Half the view centre's distance from the parallax origin (the map's top-left corner, world (0, 4)).
        var parallax = hills.GetComponent<LayerParallax>()!;
        Vector2 centre = Camera2D.Main!.View.Center;
        // With the view centred on x = 0 the next check would pass without any scrolling.
        Assert.NotEqual(0f, centre.X);
        // A centre at x = 3 would put the picture 3 * 0.5 = 1.5 right of its base. Only parallaxx
        // is set, so y stays at the base.
        Assert.Equal(parallax.basePosition.X + centre.X * 0.5f, hills.Transform.Position.X, 4);
        Assert.Equal(parallax.basePosition.Y, hills.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_tmx_map_builds_the_same_scene_as_its_tmj_twin()
    {
        using var maps = new LoaderMaps();
        string tmj = maps.Write("Twin.tmj", ["......", "..#...", "......", "##==##"]);
        // The name is changed from Tmx to Twin so that it cannot make the two dumps differ.
        string tmx = maps.WriteText("Twin.tmx", Map(Tiles("Ground", ["......", "..#...", "......", "##==##"])
            + Objects("Objects", """<object id="1" type="PlayerStart" x="48" y="64"><point/></object>""")).Replace("\"Tmx\"", "\"Twin\""));
        Assert.Equal(SceneText(tmj), SceneText(tmx));
    }

    /// <summary>
    /// Each call uses a fresh runtime, so one load leaves nothing behind for the next, and the same
    /// scene name, so that two dumps can be compared as text. One frame is run before the dump.
    /// </summary>
    internal static string SceneText(string path)
    {
        using var rt = Runtime();
        rt.Runtime.Scenes.Register("Twin", scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(rt.Runtime.Scenes.LoadNow("Twin"), string.Join("\n", rt.Lines(LogLevel.Error)));
        rt.Tick();
        return System.Text.Encoding.UTF8.GetString(Kolvane.Engine.Hosting.SceneDump.Write(rt.Runtime));
    }

    /// <summary>
    /// Its foot is at 64 + 32 = 96 px, the floor's top. BrokenMaps moves y to 80, which puts the
    /// foot at 112 px, 16 px into the ground.
    /// </summary>
    private const string Gate = """<object id="4" type="LevelEnd" x="128" y="64" width="32" height="32"><properties><property name="currentLevel" type="int" value="0"/></properties></object>""";

    /// <summary>
    /// Each row holds a label for the fault, the map and a part of the expected error. The floor's
    /// top is at 96 px, so a start at y 97 is 1 px inside it, and x 48 falls in column 1, over the
    /// hole. Cells in the messages are (column, row) from 0 at the top left, so (2, 1) is the third
    /// character of the second string, while polyline points count from 1. A new row must cause a
    /// single error, or the test fails.
    /// </summary>
    public static TheoryData<string, string, string> BrokenMaps() => new()
    {
        { "start 1 px inside the ground", Map(Floor + Objects("Objects", """<object id="1" type="PlayerStart" x="48" y="97"><point/></object>""")),
            "layer 'Objects', object 1: the PlayerStart's foot is inside the ground; the nearest free spot is (48, 96) px" },
        { "gate sunk into the floor", Map(Floor + Objects("Objects", Start + Gate.Replace("y=\"64\"", "y=\"80\""))),
            "object 4: the LevelEnd's foot is inside the ground; the nearest free spot is (128, 64) px" },
        { "start over a hole", Map(Tiles("Ground", ["......", "......", "......", "#..###"]) + Objects("Objects", """<object id="1" type="PlayerStart" x="48" y="32"><point/></object>""")),
            "object 1: the PlayerStart has no ground below it inside the map" },
        { "start far outside", Map(Floor + Objects("Objects", """<object id="1" type="PlayerStart" x="100000" y="96"><point/></object>""")),
            "object 1: the PlayerStart at (100000, 96) px lies outside the map" },
        { "empty map", Map("""<layer id="1" name="Ground" width="0" height="0"><data encoding="csv"></data></layer>""" + Objects("Objects", Start), width: 0, height: 0),
            "the map is 0×0 tiles" },
        { "flat checkpoint", Map(Floor + Objects("Objects", Start + """<object id="2" type="CheckPoint" x="64" y="96" width="0" height="32"/>""")),
            "object 2: the rectangle is 0×32 px; it needs a positive width and height" },
        { "two grounds", Map(Floor + Floor + Objects("Objects", Start)), "the map has 2 tile layers 'Ground'" },
        { "stone as decoration", Map(Floor + Tiles("Background", ["......", "..#...", "......", "......"]) + Objects("Objects", Start)),
            "layer 'Background', cell (2, 1): ground tile 'stone' is in a decoration layer" },
        { "grass in the ground", Map(Tiles("Ground", ["......", "......", "...g..", "######"]) + Objects("Objects", Start)),
            "layer 'Ground', cell (3, 2): decoration tile 'grass_tufts' is in the Ground layer" },
        { "platform standing still", Map(Floor + Objects("Objects", Start + """<object id="3" type="MovingPlatform" x="64" y="32"><polyline points="0,0 0,0 64,0"/></object>""")),
            "object 3: points 1 and 2 are the same point" },
        { "two objects with one id", Map(Floor + Objects("Objects", Start + """<object id="1" type="Coin" x="64" y="32"><point/></object>""")),
            "object 1: another object has the same id" },
        { "unknown music", Map(Floor + Objects("Objects", Start), music: "Dragons"), "music 'Dragons' is not one of the game's music loops" },
        { "no object layer", Map(Floor), "the map has no object layer" },
        { "unpainted picture", Map("""<imagelayer id="60" name="Sky"><image source="art/background/dragon.png" width="64" height="64"/></imagelayer>""" + Floor + Objects("Objects", Start)),
            "layer 'Sky': image 'art/background/dragon.png' names no painted picture" },
        { "scrolling ground", Map(Tiles("Ground", ["......", "......", "......", "######"], """parallaxx="0.5" """) + Objects("Objects", Start)),
            "layer 'Ground': the layer has parallax 0.5×1; only drawn layers may scroll apart from the level" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_map_the_catalogue_forbids_fails_its_load_with_one_error(string fault, string tmx, string expected)
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        string path = maps.WriteText("Tmx.tmx", tmx);
        rt.Runtime.Scenes.Register("Tmx", scene => LevelSceneBuilder.Build(scene, path));

        Assert.False(rt.Runtime.Scenes.LoadNow("Tmx"), fault);
        // Single also fails on a second error, so one fault must not set off follow-up messages.
        string error = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.Contains("Tmx.tmx", error);
        Assert.True(error.Contains(expected), error);
    }

    [Fact]
    public void A_missing_tileset_picture_is_one_error()
    {
        using var maps = new LoaderMaps();
        using var rt = Runtime();
        // The map itself is built from the same valid floor and start as above, which leaves the
        // missing picture as its one fault.
        File.Delete(Path.Combine(maps.Folder, "moonblade_tiles.png"));
        string path = maps.WriteText("Tmx.tmx", Map(Floor + Objects("Objects", Start)));
        rt.Runtime.Scenes.Register("Tmx", scene => LevelSceneBuilder.Build(scene, path));

        Assert.False(rt.Runtime.Scenes.LoadNow("Tmx"));
        Assert.Contains("tileset 'moonblade_tiles': its image 'moonblade_tiles.png' does not exist", Assert.Single(rt.Lines(LogLevel.Error)));
    }
}
