/*
 * Builds scenes from map files with LevelSceneBuilder and inspects what comes out: colliders,
 * tiles, placed objects, managers and logged errors. Most tests make a runtime with its layers
 * configured, call Load to register and load the map at once, and then read the active scene.
 * Shipped maps are checked against their own data, while small maps from LoaderMaps isolate one
 * rule each. Map rows count from the top and scene rows from the bottom, so row r of a map of
 * height h is y = h - 1 - r.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

public class LoaderTests
{
    private static readonly string[] Floor = ["......", "......", "......", "######"];

    /// <summary>
    /// The layers are configured before any level is built, as the scenes put objects on them. The
    /// caller disposes the runtime.
    /// </summary>
    private static GameRuntime Runtime()
    {
        var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        return rt;
    }

    /// <summary>
    /// The scene is named by file name with extension, so one runtime can hold several maps side by
    /// side. The result is false when the build fails.
    /// </summary>
    private static bool Load(GameRuntime rt, string path)
    {
        rt.Runtime.Scenes.Register(Path.GetFileName(path), scene => LevelSceneBuilder.Build(scene, path));
        return rt.Runtime.Scenes.LoadNow(Path.GetFileName(path));
    }

    [Theory]
    [MemberData(nameof(LevelFiles.All), MemberType = typeof(LevelFiles))]
    public void Every_shipped_map_becomes_a_playable_scene(string name)
    {
        using var rt = Runtime();
        TiledMap map = LevelFiles.Read(name);
        Assert.True(Load(rt, Path.Combine(LevelFiles.Folder, name + ".tmj")));
        Scene scene = rt.Runtime.Scenes.Active!;
        // One tick before the log is read, so that errors from the first update count as well as
        // those from the build.
        rt.Tick();
        Assert.Empty(rt.Lines(LogLevel.Error));

        TileGridCollider ground = scene.FindFirst<TileGridCollider>()!;
        Assert.Equal("Ground", ground.SceneObject.Tag);
        Assert.Equal(GameLayers.Ground, ground.SceneObject.Layer);
        var layer = map.FindLayer<TiledTileLayer>("Ground")!;
        // Each cell is compared both ways: a tile must be solid and an empty cell must not be. In
        // a map four rows high, row 3 is collider row 0.
        for (int row = 0; row < map.Height; row++)
            for (int column = 0; column < map.Width; column++)
                Assert.Equal(!layer.GetTile(column, row).IsEmpty, ground.IsSolid(column, map.Height - 1 - row));

        var objects = map.FindLayer<TiledObjectLayer>("Objects")!.Objects;
        var coins = new List<Coin>();
        scene.FindAll(coins);
        Assert.Equal(objects.Count(o => o.Class == "Coin"), coins.Count);
        Assert.Equal(objects.Count(o => o.Class == "LevelEnd"), CountOf<LevelEnd>(scene));

        GameManager manager = GameManager.Instance!;
        Vector3 start = scene.FindWithTag("PlayerStart")!.Transform.Position;
        Assert.Equal(start, manager.startPosition);
        Assert.Equal(map.Properties.GetBool("countdownEnabled", true), manager.counterEnabled);
        Assert.NotNull(SoundManager.Instance);
        // One cell is one world unit, so the upper corner of the bounds equals the map's size in
        // cells.
        Assert.Equal(new Vector2(map.Width, map.Height), LevelBounds.Current!.max);
        Assert.NotNull(CameraRig.Instance);
        Assert.Same(manager.player!.Transform, CameraRig.Instance!.Target);
    }

    private static int CountOf<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        scene.FindAll(found);
        return found.Count;
    }

    [Fact]
    public void The_levels_come_first_in_build_order_and_the_run_has_its_save_before_any_scene()
    {
        using var maps = new LoaderMaps(); // its folder holds this run's data
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = Game.Tests.Support.RepoPaths.Assets, DataFolder = maps.Folder });
        Moonblade.GameSetup.Configure(runtime);
        var names = runtime.Scenes.Definitions.Select(d => d.Name).ToList();
        // Only the first fourteen names are fixed. Scenes registered after Loading may change
        // without touching this test.
        Assert.Equal(["Level 01", "Level 02", "Level 03", "Level 04", "Level 05", "Level 06", "Level 07", "Level 08", "Level 09", "Level 10", "Sandbox", "Boss Arena", "Traps", "Loading"], names.Take(14));
        // Configure registers scenes but loads none, so the save checked next must have been made
        // by Configure itself.
        Assert.Null(runtime.Scenes.Active);
        Assert.True(SaveBinary.SaveExists);
    }

    [Theory]
    [InlineData("bad-json", "Broken.tmj", "")]
    [InlineData("unknown-class", "object 7", "class 'Dragon' is not in the level catalogue")]
    [InlineData("missing-property", "object 5", "required property 'currentLevel' is missing")]
    [InlineData("wrong-shape", "object 6", "a CheckPoint must be a rectangle, not a point")]
    [InlineData("no-start", "Broken.tmj", "0 PlayerStart objects")]
    public void A_broken_map_fails_its_load_with_one_error_naming_the_file_and_the_object(string fault, string where, string what)
    {
        using var maps = new LoaderMaps();
        // The ids in the objects match the "object N" texts of the cases. The wrong-shape object
        // gives its class under the key "type", and its expected message shows that this key is
        // read as the class too. The last case has an empty object list, hence 0 PlayerStart
        // objects.
        string path = fault switch
        {
            "bad-json" => maps.WriteText("Broken.tmj", "{ \"type\": \"map\", "),
            "unknown-class" => maps.Write("Broken.tmj", Floor, LoaderMaps.PlayerStart + ",{\"id\":7,\"class\":\"Dragon\",\"x\":0,\"y\":0,\"width\":0,\"height\":0,\"rotation\":0,\"visible\":true,\"point\":true}"),
            "missing-property" => maps.Write("Broken.tmj", Floor, LoaderMaps.PlayerStart + ",{\"id\":5,\"class\":\"LevelEnd\",\"x\":64,\"y\":32,\"width\":64,\"height\":64,\"rotation\":0,\"visible\":true}"),
            "wrong-shape" => maps.Write("Broken.tmj", Floor, LoaderMaps.PlayerStart + ",{\"id\":6,\"type\":\"CheckPoint\",\"x\":64,\"y\":32,\"width\":0,\"height\":0,\"rotation\":0,\"visible\":true,\"point\":true}"),
            _ => maps.Write("Broken.tmj", Floor, objects: ""),
        };
        using var rt = Runtime();

        Assert.False(Load(rt, path));
        string error = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.Contains("Broken.tmj", error);
        Assert.Contains(where, error);
        Assert.Contains(what, error);
        // A failed load leaves the scene that was active before it in place.
        Assert.Equal("Test", rt.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void Flip_bits_are_cleared_so_a_mirrored_tile_is_still_that_tile_and_only_non_terrain_tiles_turn()
    {
        // Tiled keeps the horizontal, vertical and diagonal flips in the top three bits of a gid.
        // If they stayed in, the number would point far past the tileset.
        const uint H = 0x80000000u, V = 0x40000000u, D = 0x20000000u;
        using var maps = new LoaderMaps();
        // The callback gets column then row, but the patterns are written row first. Row 3, column
        // 2 is therefore tile (2, 0), and row 2, column 4 is tile (4, 1).
        string path = maps.Write("Flipped.tmj", Floor, cell: (c, r) => (r, c) switch
        {
            (3, 2) => H | V | 1u,   // stone: its edge variant comes from its neighbours, whatever the flips
            (2, 4) => H | D | 4u,   // a plank turned a quarter clockwise
            _ => null,
        });
        using var rt = Runtime();
        Assert.True(Load(rt, path));

        Scene scene = rt.Runtime.Scenes.Active!;
        Assert.True(scene.FindFirst<TileGridCollider>()!.IsSolid(2, 0));
        TilemapRenderer tiles = GroundTiles(scene);
        // Tile (1, 0) is unflipped stone with the same neighbours: stone on both sides, the border
        // below and nothing above. Both must therefore get the same edge variant.
        Assert.Same(tiles.GetTile(1, 0), tiles.GetTile(2, 0));
        Assert.Equal(TileOrientation.None, tiles.GetOrientation(2, 0));
        Assert.Equal("platform_middle#0", tiles.GetTile(4, 1)!.Name);
        Assert.Equal(TileOrientation.FlipX | TileOrientation.Diagonal, tiles.GetOrientation(4, 1));
    }

    [Fact]
    public void Terrain_cells_take_their_edges_from_their_neighbours_and_planks_are_solid()
    {
        using var maps = new LoaderMaps();
        string path = maps.Write("Edges.tmj", ["......", "..#...", "......", "##==##"]);
        using var rt = Runtime();
        Assert.True(Load(rt, path));
        Scene scene = rt.Runtime.Scenes.Active!;
        TilemapRenderer tiles = GroundTiles(scene);

        // The lone stone in row 1 of four is at y = 3 - 1 = 2. It touches no other stone, so its
        // mask is 0.
        Assert.Equal("stone_0#0", tiles.GetTile(2, 2)!.Name);
        // The bottom row: the map's border below and to the left counts as more stone; the plank breaks the run.
        Assert.Equal(SpriteName(NeighbourMask.Down | NeighbourMask.Left | NeighbourMask.Right), tiles.GetTile(0, 0)!.Name);
        // Its right neighbour is a plank, which does not count as stone, so Right is missing from
        // the mask.
        Assert.Equal(SpriteName(NeighbourMask.Down | NeighbourMask.Left), tiles.GetTile(1, 0)!.Name);
        Assert.Equal("platform_middle#0", tiles.GetTile(2, 0)!.Name);
        Assert.True(scene.FindFirst<TileGridCollider>()!.IsSolid(3, 0));
        Assert.Null(tiles.GetTile(2, 1));
    }

    /// <summary>
    /// The sprite's name carries the mask as a number, so changing the values of NeighbourMask
    /// would change which sprite is looked up.
    /// </summary>
    private static string SpriteName(NeighbourMask mask) => $"stone_{(int)mask}#0";

    /// <summary>
    /// The collider and the drawn tiles sit on one scene object, so finding the collider leads to
    /// the right renderer even if the scene has others.
    /// </summary>
    private static TilemapRenderer GroundTiles(Scene scene) =>
        scene.FindFirst<TileGridCollider>()!.SceneObject.GetComponent<TilemapRenderer>()!;

    /// <summary>
    /// The cases come from the catalogue, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds => new(LevelCatalogue.Kinds.Select(k => k.ClassName));

    // An object of the kind, of its shape and with a value in range for each required property, joins the scene
    // without an error, beside what the same map builds without it.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_places_an_object_made_to_its_catalogue_entry(string className)
    {
        LevelObjectKind kind = LevelCatalogue.Find(className)!;
        using var maps = new LoaderMaps();
        // For a kind allowed once per map, the made object is the only one; adding the usual start
        // could make two. Other kinds need the start, or the map would not load.
        string start = kind.OnePerMap ? "" : LoaderMaps.PlayerStart + ",";
        string with = maps.Write("With.tmj", Floor, start + ObjectOf(kind));
        string without = maps.Write("Without.tmj", Floor, kind.OnePerMap ? ObjectOf(kind) : LoaderMaps.PlayerStart);
        // The made object is last in the list. Checking it against the catalogue first shows
        // whether a failure comes from the object or from building the scene.
        Assert.Empty(LevelCatalogue.ObjectProblems(TiledMapReader.ReadFile(with).FindLayer<TiledObjectLayer>("Objects")!.Objects[^1]));

        using var rt = Runtime();
        Assert.True(Load(rt, with));
        rt.Tick();
        Assert.Empty(rt.Lines(LogLevel.Error));
        // Counted before the second load, which replaces the active scene.
        int placed = rt.Runtime.Scenes.Active!.Roots.Count;
        if (kind.OnePerMap) return; // the map without it would not load
        Assert.True(Load(rt, without));
        Assert.True(placed > rt.Runtime.Scenes.Active!.Roots.Count, $"{className} added nothing to the scene");
    }

    /// <summary>
    /// Only required properties are written, so this also shows that the optional ones can be left
    /// out. Shapes other than point and polyline get a 64 by 64 pixel size.
    /// </summary>
    private static string ObjectOf(LevelObjectKind kind)
    {
        string shape = kind.Shape switch
        {
            TiledObjectShape.Point => "\"point\":true",
            TiledObjectShape.Polyline => "\"polyline\":[{\"x\":0,\"y\":0},{\"x\":64,\"y\":0}]",
            _ => "\"width\":64,\"height\":64",
        };
        var properties = kind.Properties.Where(p => p.Required).Select(p => $$"""{"name":"{{p.Name}}","type":"{{TiledProperty.NameOf(p.Type)}}","value":{{ValueOf(p)}}}""");
        return $$"""{"id":2,"name":"","class":"{{kind.ClassName}}","x":64,"y":32,"rotation":0,"visible":true,{{shape}},"properties":[{{string.Join(",", properties)}}]}""";
    }

    /// <summary>
    /// A number takes its lower limit, or 1 if it has none, written with a point whatever the
    /// machine's culture, as JSON demands. Other types take the first allowed choice, or plain text
    /// if there is no list.
    /// </summary>
    private static string ValueOf(LevelProperty property) => property.Type switch
    {
        TiledPropertyType.Float or TiledPropertyType.Int => (property.Min ?? 1f).ToString(System.Globalization.CultureInfo.InvariantCulture),
        TiledPropertyType.Bool => "true",
        _ => $"\"{property.Choices?[0] ?? "text"}\"",
    };
}
