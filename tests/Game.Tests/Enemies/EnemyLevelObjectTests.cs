/*
 * Writes small maps as JSON, loads them through the level builder and checks what the enemies, the
 * boss and the arenas made of their properties. Point, Property and Teleports produce the map
 * objects, and Load writes the map, adds the loot tables, registers the scene and loads it. Load
 * returns the runtime even when loading fails, so a test can read the error log; the test has to
 * dispose it. Map positions are in pixels from the top left, while the scene counts tiles of 32
 * pixels from the bottom left.
 */
using Game.Tests.Levels;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

namespace Game.Tests.Enemies;

// The enemies, the boss, his teleport points and arenas as a map places them.
public class EnemyLevelObjectTests
{
    /// <summary>
    /// Four rows make the map 128 pixels high, so an object at y = 96 stands at (128 - 96) / 32 =
    /// 1, the top of the floor row.
    /// </summary>
    private static readonly string[] Floor = ["..........................", "..........................", "..........................", "##########################"];

    /// <summary>
    /// The properties go in as ready JSON, so several have to be joined with commas by the caller.
    /// </summary>
    private static string Point(int id, string cls, int x, string properties = "") =>
        $$"""{"id":{{id}},"name":"","class":"{{cls}}","x":{{x}},"y":96,"width":0,"height":0,"rotation":0,"visible":true,"point":true,"properties":[{{properties}}]}""";

    /// <summary>
    /// The value is inserted as it stands: a string has to bring its own quotes, while a number or
    /// an object id goes in bare.
    /// </summary>
    private static string Property(string name, string type, string value) => $$"""{"name":"{{name}}","type":"{{type}}","value":{{value}}}""";

    /// <summary>
    /// Polyline points are relative to the object's own position, here x = 128.
    /// </summary>
    private static string Teleports(int id) =>
        $$"""{"id":{{id}},"name":"","class":"TeleportPositions","x":128,"y":96,"width":0,"height":0,"rotation":0,"visible":true,"polyline":[{"x":0,"y":0},{"x":320,"y":0},{"x":512,"y":0}]}""";

    // The shipped enemies' tables, and two a map may name.
    private const string Tables =
        """{ "tables": [ { "name": "skeleton", "drops": ["DropCoin"] }, { "name": "samurai", "drops": ["DropCoin"] },""" +
        """ { "name": "shots", "drops": ["DropCoin", "BossBullet"] }, { "name": "bones", "drops": ["Skeleton"] }, { "name": "bare", "drops": [] } ] }""";

    /// <summary>
    /// The tables must be in the resources before LoadNow, since enemies look up their loot while
    /// the map is built. The player start is put in front of the given objects and has id 1, so
    /// theirs begin at 2.
    /// </summary>
    private static (GameRuntime Rt, bool Loaded) Load(LoaderMaps maps, string objects)
    {
        string path = maps.Write("Enemies.tmj", Floor, LoaderMaps.PlayerStart + "," + objects);
        var rt = new GameRuntime();
        rt.Runtime.Resources.Add("DropTables", GameRuntime.FromJson<DropTableData>(Tables));
        GameLayers.Configure(rt.Runtime);
        rt.Runtime.Scenes.Register("Enemies.tmj", scene => LevelSceneBuilder.Build(scene, path));
        return (rt, rt.Runtime.Scenes.LoadNow("Enemies.tmj"));
    }

    [Fact]
    public void An_ordinary_enemy_takes_its_level_facing_and_loot_from_the_map()
    {
        using var maps = new LoaderMaps();
        var (rt, loaded) = Load(maps, Point(2, "Samurai", 256,
            $"{Property("level", "int", "3")},{Property("facing", "string", "\"Right\"")},{Property("loot", "string", "\"shots\"")},{Property("dropCount", "int", "2")}"));
        // A deconstructed tuple can't be declared with using, so the runtime gets a second name
        // that disposes it.
        using var _ = rt;

        Assert.True(loaded, string.Join('\n', rt.Lines(LogLevel.Error)));
        var samurai = rt.Runtime.Scenes.Active!.FindFirst<SamuraiEnemy>()!;
        var health = samurai.GetComponent<Health>()!;
        Assert.Equal((3, 3), (samurai.level, health.healthLevel));
        // Current health has to match the maximum for level 3, so the level must be applied before
        // the health is filled.
        Assert.Equal(health.GetMaxHealth(), health.CurrentHealth);
        // Facing right is the left-facing scale with its sign turned.
        Assert.Equal(-samurai.ScaleFacingLeft, samurai.GetComponentInChildren<Kolvane.Engine.Rendering.SpriteRenderer>()!.Transform.LocalScale.X);
        var loot = samurai.GetComponent<DropItemSpawner>()!;
        // A single dropCount in the map sets both ends of the range, so exactly two items drop.
        Assert.Equal((2, 2), (loot.dropCount.min, loot.dropCount.max));
        Assert.Equal(["DropCoin", "BossBullet"], loot.dropObjects.Select(d => d.SceneObject.Name));
    }

    [Fact]
    public void The_boss_jumps_between_the_points_of_the_polyline_he_refers_to_even_one_placed_after_him()
    {
        using var maps = new LoaderMaps();
        // The boss is object 2 and names object 3, which comes later in the map, so the reference
        // can't be resolved in one pass over the objects.
        var (rt, loaded) = Load(maps, Point(2, "ShadowLord", 640, Property("teleportPoints", "object", "3")) + "," + Teleports(3));
        using var _ = rt;

        Assert.True(loaded, string.Join('\n', rt.Lines(LogLevel.Error)));
        var machine = rt.Runtime.Scenes.Active!.FindFirst<Kolvane.FSM.StateMachine>()!;
        var teleport = machine.states.Select(p => p.state).OfType<TeleportState>().Single();
        rt.Tick();
        // In pixels the points lie at 128, 128 + 320 = 448 and 128 + 512 = 640; divided by 32 that
        // is 4, 14 and 20.
        Assert.Equal([4f, 14f, 20f], teleport.teleportPositions!.positions.Select(t => t.Position.X));
        Assert.All(teleport.teleportPositions.positions, t => Assert.Equal(1f, t.Position.Y));
    }

    /// <summary>
    /// Id 9 doesn't exist in the map, and id 1 is the player start.
    /// </summary>
    [Theory]
    [InlineData("9", "refers to object 9, which is not in the map")]
    [InlineData("1", "refers to object 1, which is a PlayerStart, not a TeleportPositions")]
    public void A_boss_referring_to_a_missing_object_or_one_of_another_class_fails_the_load_naming_both(string target, string message)
    {
        using var maps = new LoaderMaps();
        var (rt, loaded) = Load(maps, Point(2, "ShadowLord", 640, Property("teleportPoints", "object", target)));
        using var _ = rt;

        Assert.False(loaded);
        string error = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.Contains("Enemies.tmj: object 2 (ShadowLord): 'teleportPoints' " + message, error);
    }

    [Theory]
    [InlineData("nowhere", "there is no table 'nowhere' (for Enemies.tmj: object 2 (Skeleton)); dropping coins")]
    [InlineData("bones", "table 'bones' lists 'Skeleton', which is not a pooled template; left out")]
    [InlineData("bare", "table 'bare' (for Enemies.tmj: object 2 (Skeleton)) lists nothing; dropping coins")]
    public void A_loot_table_the_map_names_that_is_missing_or_bad_is_logged_once_and_the_enemy_drops_coins(string table, string message)
    {
        using var maps = new LoaderMaps();
        var (rt, loaded) = Load(maps, Point(2, "Skeleton", 256, Property("loot", "string", $"\"{table}\"")));
        using var _ = rt;

        Assert.True(loaded);
        // Exactly one error may be logged. For "bones" the only entry is left out, and the coins
        // that replace it bring no second message.
        Assert.Contains(message, Assert.Single(rt.Lines(LogLevel.Error)));
        var loot = rt.Runtime.Scenes.Active!.FindFirst<SkeletonEnemy>()!.GetComponent<DropItemSpawner>()!;
        Assert.Equal([CoinKind.Dropped], loot.dropObjects.Select(d => d.SceneObject.Name));
    }

    [Fact]
    public void The_player_walking_into_an_arena_wakes_the_boss_and_walking_out_puts_him_back_to_idle()
    {
        using var maps = new LoaderMaps();
        // In tiles the area runs from x = 8 to 24 and from the floor's top at y = 1 up to y = 4,
        // so the player is inside at x = 12 and outside at x = 2.
        string arena = """{"id":4,"name":"","class":"ActiveArea","x":256,"y":0,"width":512,"height":96,"rotation":0,"visible":true}""";
        var (rt, loaded) = Load(maps, Point(2, "ShadowLord", 768) + "," + arena);
        using var _ = rt;
        Assert.True(loaded, string.Join('\n', rt.Lines(LogLevel.Error)));

        rt.Tick(30);
        Assert.False(ActiveArea.InArea);
        GameManager.Instance!.player!.Transform.Position = new System.Numerics.Vector3(12f, 1.05f, 0f);
        // The area notices the player only as frames run, so each move is followed by some ticks
        // before the check.
        rt.Tick(18);
        Assert.True(ActiveArea.InArea);
        GameManager.Instance!.player!.Transform.Position = new System.Numerics.Vector3(2f, 1.05f, 0f);
        rt.Tick(18);
        Assert.False(ActiveArea.InArea);
    }
}
