/*
 * Builds small levels in each place and checks that its terrain art, backdrop and music reach the
 * scene. The fixtures go the game's own way: LoaderMaps writes the Floor rows as a map file, and
 * Load registers and loads a scene that LevelSceneBuilder builds from it. The tests then look into
 * the live scene or the runtime's log. Two tests need no scene: one looks up the terrain sprites
 * and compares painted pixels, the other asks LevelArtSets which sets a map needs.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

public class LevelPlaceTests
{
    /// <summary>
    /// Rows run from the top down, so the last one is the ground at y = 0: terrain in columns 0, 1,
    /// 4 and 5, planks in columns 2 and 3. The tile checks below rely on these columns.
    /// </summary>
    private static readonly string[] Floor = ["......", "......", "......", "##==##"];

    public static TheoryData<string> Places => new(LevelPlaces.Names);

    [Theory]
    [MemberData(nameof(Places))]
    public void A_map_set_in_a_place_takes_its_terrain_backdrop_and_loop_and_keeps_the_shared_tiles(string name)
    {
        LevelPlace place = LevelPlaces.Named(name);
        using var maps = new LoaderMaps();
        string path = maps.Write("Placed.tmj", Floor, mapProperties: $$"""{"name":"place","type":"string","value":"{{name}}"}""");
        // Declared after maps and so disposed before it: the runtime is gone before its map files
        // are.
        using var rt = Load(path);

        Scene scene = rt.Runtime.Scenes.Active!;
        // Comes first because a failed build shows up in the log, and the lookups below would then
        // fail with a less useful message.
        Assert.Empty(rt.Lines(LogLevel.Error));
        TilemapRenderer ground = scene.FindFirst<TileGridCollider>()!.SceneObject.GetComponent<TilemapRenderer>()!;
        // Tile (0, 0) is terrain and must come from the place's own atlas, while the plank at (2,
        // 0) is the shared sprite. Assert.Same compares references, so it relies on GameArt.Shared
        // handing out one instance per picture.
        Assert.Same(GameArt.Shared.Atlas(place.TerrainArtSet).Texture, ground.GetTile(0, 0)!.Texture);
        Assert.Same(GameArt.Shared.Sprite("tiles", "platform_middle"), ground.GetTile(2, 0));

        var backdrop = Root(scene, "Backdrop");
        Assert.Same(GameArt.Shared.Sprite(place.Backdrop.ArtSet, "sky"), Picture(backdrop, "sky"));
        Assert.Equal(place.Backdrop.HasMoon, backdrop.Transform.Find("moon") is not null);
        Assert.Equal(place.Backdrop.HasClouds, backdrop.Transform.Find("cloud_0") is not null);

        // The fixture names no music, so the place's loop plays.
        Assert.Same(place.Music.Clip, Root(scene, "Music").GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void A_map_with_no_place_is_set_in_the_night_hills_and_one_naming_an_unknown_place_fails_with_the_choices()
    {
        using var maps = new LoaderMaps();
        using (var rt = Load(maps.Write("Unplaced.tmj", Floor)))
            Assert.Same(GameArt.Shared.Sprite("background", "sky"), Picture(Root(rt.Runtime.Scenes.Active!, "Backdrop"), "sky"));

        using var broken = Load(maps.Write("Desert.tmj", Floor, mapProperties: """{"name":"place","type":"string","value":"desert"}"""));
        // The error is read from the log, not caught: Load must return normally even when the
        // scene cannot be built.
        string error = Assert.Single(broken.Lines(LogLevel.Error));
        Assert.Contains("Desert.tmj", error);
        Assert.Contains($"property 'place' is \"desert\", expected one of {string.Join(", ", LevelPlaces.Names)}", error);
    }

    [Fact]
    public void Every_place_paints_all_sixteen_edge_variants_of_both_terrains_in_its_own_colours()
    {
        // Sprites are looked up by kind in lower case and mask, from stone_0 to stone_15 for
        // stone; the sixteen masks are the combinations of four neighbours.
        foreach (LevelPlace place in LevelPlaces.All)
            foreach (TerrainKind kind in Enum.GetValues<TerrainKind>())
                for (int mask = 0; mask < 16; mask++)
                    Assert.NotNull(GameArt.Shared.Sprite(place.TerrainArtSet, $"{kind.ToString().ToLowerInvariant()}_{mask}"));

        // Stone of one place is not stone of another: each style shows in the closed tile's face.
        var faces = LevelPlaces.All
            .Select(p => TerrainTilePainter.Paint(TerrainKind.Stone, NeighbourMask.All, p.Terrain).Pixels)
            .ToList();
        // Starting b after a compares each pair once and no place with itself. A single differing
        // pixel is enough to pass.
        for (int a = 0; a < faces.Count; a++)
            for (int b = a + 1; b < faces.Count; b++)
                Assert.False(faces[a].AsSpan().SequenceEqual(faces[b]), $"{LevelPlaces.All[a].Name} and {LevelPlaces.All[b].Name} paint the same stone");
    }

    // A level keeps every set it paints for as long as it plays; the loading page that follows is painted as it ends.
    [Theory]
    [MemberData(nameof(Places))]
    public void A_level_paints_its_places_sets_and_the_loading_pages_pictures_only_when_its_backdrop_is_them(string name)
    {
        LevelPlace place = LevelPlaces.Named(name);
        using var maps = new LoaderMaps();
        TiledMap map = TiledMapReader.ReadFile(maps.Write("Placed.tmj", Floor));

        // The place is handed over directly, so the map file itself need not name one.
        var sets = LevelArtSets.SetsOf(map, place).ToHashSet();

        Assert.Contains(place.TerrainArtSet, sets);
        Assert.Contains(place.Backdrop.ArtSet, sets);
        // Holds both ways: the loading page's set must be there when the backdrop uses it and must
        // be absent otherwise.
        Assert.Equal(place.Backdrop.ArtSet == LoadingScene.ArtSet, sets.Contains(LoadingScene.ArtSet));
    }

    private static SceneObject Root(Scene scene, string name) => scene.Roots.Single(o => o.Name == name);

    private static Sprite? Picture(SceneObject backdrop, string name) =>
        backdrop.Transform.Find(name)!.Owner.GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>
    /// The scene is registered under the map's file name, and must be before LoadNow asks for that
    /// name. The caller owns the returned runtime and has to dispose it.
    /// </summary>
    private static GameRuntime Load(string path)
    {
        var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        rt.Runtime.Scenes.Register(Path.GetFileName(path), scene => LevelSceneBuilder.Build(scene, path));
        rt.Runtime.Scenes.LoadNow(Path.GetFileName(path));
        return rt;
    }
}
