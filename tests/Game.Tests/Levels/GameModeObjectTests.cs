/*
 * Builds maps with LevelSceneBuilder under a chosen game mode and checks which objects appear and
 * at what level. The mode is set on GameData before the scene is loaded, because the build reads
 * it then. The expected levels are worked out from the game's own data plus the mode's bonus, so
 * retuning either leaves the tests valid. A further test covers a link whose target is missing in
 * one mode, and the last pins which modes carry a bonus at all.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

namespace Game.Tests.Levels;

// A level is built for the game mode being played: objects that name their modes appear only in those, and the
// mode lifts every enemy's level, the boss's too.
public class GameModeObjectTests
{
    private static readonly string[] Floor = ["..............................", "..............................", "..............................", "##############################"];

    /// <summary>
    /// The properties text goes straight between the brackets of a JSON array: an empty string
    /// gives an object with no properties, and several must come joined by commas.
    /// </summary>
    private static string Enemy(int id, string cls, int x, string properties) =>
        $$"""{"id":{{id}},"name":"","class":"{{cls}}","x":{{x}},"y":96,"width":0,"height":0,"rotation":0,"visible":true,"point":true,"properties":[{{properties}}]}""";

    private static string Modes(string modes) => $$"""{"name":"modes","type":"string","value":"{{modes}}"}""";

    /// <summary>
    /// Skeleton and ShadowLord name no mode and so are expected in each one. The Samurai is for
    /// Hard alone and sets its own level 3; the FireCaster is left out of Hard.
    /// </summary>
    private static readonly string Objects = string.Join(",",
        LoaderMaps.PlayerStart,
        Enemy(2, "Skeleton", 256, ""),
        Enemy(3, "Samurai", 384, $$"""{{Modes("Hard")}},{"name":"level","type":"int","value":3}"""),
        Enemy(4, "FireCaster", 512, Modes("Standart, NoTime")),
        Enemy(5, "ShadowLord", 768, ""));

    [Theory]
    [InlineData(GameModeType.Standart, false, true)]
    [InlineData(GameModeType.NoTime, false, true)]
    [InlineData(GameModeType.Hard, true, false)]
    public void Each_mode_builds_the_objects_that_name_it_or_no_mode_with_its_enemies_lifted_by_its_bonus(GameModeType mode, bool samurai, bool caster)
    {
        using var maps = new LoaderMaps();
        string path = maps.Write("Modes.tmj", Floor, Objects);
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        GameData.Instance!.currentGameMode = mode;
        rt.Runtime.Scenes.Register("Modes.tmj", scene => LevelSceneBuilder.Build(scene, path));

        Assert.True(rt.Runtime.Scenes.LoadNow("Modes.tmj"), string.Join('\n', rt.Lines(LogLevel.Error)));
        Scene scene = rt.Runtime.Scenes.Active!;
        int bonus = GameModesData.Instance!.EnemyLevelBonusOf(mode);
        Assert.Equal((samurai, caster), (scene.FindFirst<SamuraiEnemy>() is not null, scene.FindFirst<FireballEnemy>() is not null));
        var skeleton = scene.FindFirst<SkeletonEnemy>()!;
        // The skeleton has no level property on the map, so its base comes from its behaviour
        // data. The Samurai's base is the 3 placed on the map, giving 3 + bonus below.
        int skeletonLevel = EnemyBehaviourData.LoadOrDefault("EnemySkeletonBehaviour").level + bonus;
        Assert.Equal((skeletonLevel, skeletonLevel), (skeleton.level, skeleton.GetComponent<Health>()!.healthLevel));
        if (scene.FindFirst<SamuraiEnemy>() is { } found) Assert.Equal(3 + bonus, found.level);
        var boss = scene.FindFirst<PoolEnemy>()!;
        Health bossHealth = boss.GetComponent<Health>()!;
        // The boss must also start with full health, which shows that its health was filled for
        // the lifted level.
        Assert.Equal((Assets.Load<EnemyMachineData>("EnemyBossMachine")!.level + bonus, bossHealth.GetMaxHealth()), (boss.Level, bossHealth.CurrentHealth));
    }

    [Fact]
    public void A_link_to_an_object_some_of_its_modes_leave_out_fails_the_map_in_every_mode()
    {
        using var maps = new LoaderMaps();
        // The target of the link exists in Hard only, while the boss that refers to it is in every
        // mode.
        string teleports = $$"""{"id":3,"name":"","class":"TeleportPositions","x":128,"y":96,"width":0,"height":0,"rotation":0,"visible":true,"polyline":[{"x":0,"y":0},{"x":320,"y":0}],"properties":[{{Modes("Hard")}}]}""";
        string path = maps.Write("Links.tmj", Floor, string.Join(",", LoaderMaps.PlayerStart,
            Enemy(2, "ShadowLord", 768, """{"name":"teleportPoints","type":"object","value":3}"""), teleports));
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        // In Hard both ends of the link would be built, yet the load must fail here too, so a
        // broken link shows up whichever mode is played.
        GameData.Instance!.currentGameMode = GameModeType.Hard;
        rt.Runtime.Scenes.Register("Links.tmj", scene => LevelSceneBuilder.Build(scene, path));

        Assert.False(rt.Runtime.Scenes.LoadNow("Links.tmj"));
        Assert.Contains(rt.Lines(LogLevel.Error), l => l.Contains("object 2: 'teleportPoints' refers to object 3 (TeleportPositions), which is not built in Standart", StringComparison.Ordinal));
    }

    [Fact]
    public void Hard_lifts_the_enemies_and_the_other_modes_leave_them_as_placed()
    {
        using var rt = new GameRuntime();
        GameModesData modes = GameModesData.Instance!;
        // Were this bonus zero, the level checks of the theory above would pass without any
        // lifting to test.
        Assert.True(modes.EnemyLevelBonusOf(GameModeType.Hard) > 0);
        Assert.Equal((0, 0), (modes.EnemyLevelBonusOf(GameModeType.Standart), modes.EnemyLevelBonusOf(GameModeType.NoTime)));
    }
}
