/*
 * Checks the authored JSON under the data folder against the rules that code reading it depends
 * on. The first theory works on raw files, comparing their keys with the class fields before
 * loading each one through ResourceStore. The later tests look at loaded values: enemy drops,
 * progress lists, game modes, skill prices and damage ranges. Each builds a GameRuntime before it
 * touches an Instance or loads an asset, and disposes it at the end.
 */
using System.Reflection;
using System.Text.Json;
using Game.Tests.Foundation.Support;
using Game.Tests.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

/// <summary>The authored assets load into their classes and meet the invariants every reader relies on.</summary>
public class ShippedAssetTests
{
    /// <summary>
    /// Each name serves twice, as the JSON file name and as the key given to Load, so the two must
    /// agree. Several names may share a class, as the four enemies do with EnemyData. An asset is
    /// covered by the theory below once it has a row here.
    /// </summary>
    public static TheoryData<string, Type> Assets => new()
    {
        { "GameData", typeof(GameData) },
        { "PlayerData", typeof(PlayerData) },
        { "GameModesData", typeof(GameModesData) },
        { "UpgradesData", typeof(UpgradesData) },
        { "PlayerEvent", typeof(PlayerEvent) },
        { "GameManagerEvent", typeof(GameManagerEvent) },
        { "EnemySkeleton", typeof(EnemyData) },
        { "EnemySamurai", typeof(EnemyData) },
        { "EnemyFireCaster", typeof(EnemyData) },
        { "EnemyBoss", typeof(EnemyData) },
        { "EnemySkeletonBehaviour", typeof(EnemyBehaviourData) },
        { "EnemySamuraiBehaviour", typeof(EnemyBehaviourData) },
        { "EnemyFireCasterBehaviour", typeof(EnemyBehaviourData) },
        { "EnemyBossMachine", typeof(EnemyMachineData) },
        { "LanguageEnglish", typeof(LanguageData) },
        { "LanguageTurkish", typeof(LanguageData) },
        { "LanguageSpanish", typeof(LanguageData) },
        { "LanguageJapanese", typeof(LanguageData) },
        { "TrapBlade", typeof(BladeTrapData) },
        { "TrapJavelin", typeof(JavelinTrapData) },
        { "TrapSpikes", typeof(SpikeTrapData) },
        { "TrapSaw", typeof(SawTrapData) },
        { "TrapArrowWheel", typeof(ArrowWheelTrapData) },
        { "TrapTurret", typeof(TurretTrapData) },
        { "TrapBomb", typeof(BombTrapData) },
        { "TrapFlame", typeof(FlameTrapData) },
        { "DropTables", typeof(DropTableData) },
    };

    [Theory]
    [MemberData(nameof(Assets))]
    public void Every_key_of_an_asset_names_a_field_of_its_class_and_it_loads_without_a_log_line(string name, Type type)
    {
        // The loader ignores unknown keys, so a misspelt key would silently fall back to the default.
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "data", name + ".json")));
        // Names are compared case-sensitively, and the walk covers the keys of the root object;
        // keys inside nested objects are not visited.
        HashSet<string> fields = FieldJson.FieldsOf(type).Select(f => f.Name).ToHashSet();
        Assert.All(document.RootElement.EnumerateObject(), p => Assert.Contains(p.Name, fields));

        using var rt = new GameRuntime();
        // The class is known only at run time, so reflection closes the generic Load over it.
        // Looking it up by name alone needs a single public Load; a second overload would make
        // GetMethod throw.
        MethodInfo load = typeof(ResourceStore).GetMethod(nameof(ResourceStore.Load))!.MakeGenericMethod(type);
        Assert.NotNull(load.Invoke(rt.Runtime.Resources, [name]));
        // Any line at all fails here, not just errors, so a load that merely warns is caught too.
        Assert.Empty(rt.Log.Recent);
    }

    [Theory]
    [InlineData(SkeletonTemplate.Name, 1, 3)]
    [InlineData(SamuraiTemplate.Name, 2, 4)]
    [InlineData(FireCasterTemplate.Name, 1, 3)]
    public void Each_enemy_drops_coins_from_its_table_of_the_drop_tables(string enemy, int fewest, int most)
    {
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        var loot = GameTemplates.Current.Get(enemy).GetComponent<DropItemSpawner>()!;

        // Comparing whole sequences also fixes the length: exactly one drop object, the dropped
        // coin.
        Assert.Equal([CoinKind.Dropped], loot.dropObjects.Select(d => d.SceneObject.Name));
        Assert.Equal((fewest, most), (loot.dropCount.min, loot.dropCount.max));
        Assert.Empty(rt.Log.Recent);
    }

    [Fact]
    public void Progress_lists_hold_one_entry_per_skill_and_per_game_mode()
    {
        using var rt = new GameRuntime();
        GameData data = GameData.Instance!;
        GameModesData modes = GameModesData.Instance!;

        // The seven is written out, so a change in the length of skillLevels has to be made here
        // as well. A list of the right length holding any level other than 0 also fails.
        Assert.Equal(Enumerable.Repeat(0, 7), data.skillLevels);
        Assert.Equal(modes.gameModes.Count, data.currentModeLevel.Count);
        Assert.Equal("", data.sceneToLoad);
    }

    [Fact]
    public void Game_modes_are_listed_in_type_order_and_the_campaign_starts_at_level_01()
    {
        using var rt = new GameRuntime();
        List<GameMode> modes = GameModesData.Instance!.gameModes;

        // This order is what lets the tests index the list with (int)GameModeType; a mode out of
        // place would be read as another one.
        Assert.Equal(Enum.GetValues<GameModeType>(), modes.Select(m => m.modeType));
        Assert.All(modes, m => Assert.NotEmpty(m.levels));
        Assert.Equal("Level 01", modes[(int)GameModeType.Standart].levels[0].sceneName);
        Assert.All(modes.SelectMany(m => m.levels), l => Assert.Matches(@"^Level \d\d$", l.sceneName));
    }

    [Fact]
    public void The_modes_play_the_same_levels_the_no_time_mode_without_a_clock_and_the_hard_mode_on_a_tighter_one()
    {
        using var rt = new GameRuntime();
        List<GameMode> modes = GameModesData.Instance!.gameModes;
        List<LevelData> standart = modes[(int)GameModeType.Standart].levels;

        // Equal names in equal order also means equal length, which the Zip below needs: Zip stops
        // at the shorter list and would silently leave levels out.
        Assert.All(modes, m => Assert.Equal(standart.Select(l => l.sceneName), m.levels.Select(l => l.sceneName)));
        Assert.All(modes[(int)GameModeType.NoTime].levels, l => Assert.False(l.useCountdown, l.sceneName));
        float baseCountdown = GameData.Instance!.CountdownTime;
        // The offset is added to the shared base time and may be negative. With a base of 60, an
        // offset of -20 leaves 40 and passes, while -60 leaves 0 and fails.
        Assert.All(standart, l => Assert.True(l.useCountdown && baseCountdown + l.countdownOffset > 0f, l.sceneName));
        // Both modes add their offset to the same base, so a strictly smaller offset means a
        // shorter clock for the same level.
        Assert.All(standart.Zip(modes[(int)GameModeType.Hard].levels), pair =>
            Assert.True(pair.Second.useCountdown && pair.Second.countdownOffset < pair.First.countdownOffset,
                $"{pair.First.sceneName}: hard {pair.Second.countdownOffset} s against {pair.First.countdownOffset} s from the base"));
    }

    [Fact]
    public void Every_skill_has_a_price_for_each_step_up_to_its_maximum_and_steps_get_dearer()
    {
        using var rt = new GameRuntime();
        List<SkillUpgrade> upgrades = rt.Runtime.Resources.Load<UpgradesData>("UpgradesData")!.Upgrades;

        Assert.Equal(Enum.GetValues<SkillType>(), upgrades.Select(u => u.type));
        Assert.All(upgrades, u =>
        {
            Assert.True(u.maxLevel > 0);
            // One cost per step keeps every level below the maximum payable. Together with the
            // check above it also guarantees that index 0 exists below.
            Assert.Equal(u.maxLevel, u.upgradeCosts.Count);
            // A list equal to its own sorted copy never falls from one step to the next, so a
            // positive first cost makes all the later ones positive.
            Assert.Equal(u.upgradeCosts.Order(), u.upgradeCosts);
            Assert.True(u.upgradeCosts[0] > 0);
        });
    }

    [Fact]
    public void A_new_player_with_no_upgrades_outlasts_three_of_the_boss_sword_hits_and_falls_to_five()
    {
        // A first-time player learns his tells by taking a few hits; a fight lost in two swings teaches nothing.
        using var rt = new GameRuntime();
        var machine = rt.Runtime.Resources.Load<EnemyMachineData>("EnemyBossMachine")!;
        // The machine asset names both the character data and the level at which its damage is
        // taken, so changing either one moves this balance check.
        RangedInteger roll = rt.Runtime.Resources.Load<EnemyData>(machine.characterData)!.MeleeDamage(machine.level);
        int health = PlayerData.Instance!.MaxHealth(0);

        // A sword hit counts as SwordRolls damage rolls. Survival is tested with the highest roll
        // and defeat with the lowest, so both hold whatever is rolled. With 2 rolls of 10 to 14
        // and 90 health, three hits take at most 84 and five take at least 100.
        Assert.True(3 * MeleeAttackState.SwordRolls * roll.max < health, $"three hits of up to {MeleeAttackState.SwordRolls}×{roll.max} against {health}");
        Assert.True(5 * MeleeAttackState.SwordRolls * roll.min >= health, $"five hits of at least {MeleeAttackState.SwordRolls}×{roll.min} against {health}");
    }

    [Theory]
    [InlineData("PlayerData")]
    [InlineData("EnemySkeleton")]
    [InlineData("EnemySamurai")]
    [InlineData("EnemyFireCaster")]
    [InlineData("EnemyBoss")]
    public void Character_damage_stays_below_the_instant_kill_amount_at_every_skill_level(string name)
    {
        // 1000 and more is the traps' instant kill: no number is shown for it.
        using var rt = new GameRuntime();
        // The player comes from its Instance and the enemies from Load, but both are
        // CharacterData, so one loop serves them all.
        CharacterData data = name == "PlayerData" ? PlayerData.Instance! : rt.Runtime.Resources.Load<EnemyData>(name)!;

        for (int level = 0; level <= 5; level++)
        {
            Assert.True(data.MaxHealth(level) > 0);
            // A range of 0 to 0 passes, so a character may have no damage in one of the two
            // attacks.
            foreach (RangedInteger r in new[] { data.MeleeDamage(level), data.RangedDamage(level) })
                Assert.True(r.min >= 0 && r.min <= r.max && r.max < 1000, $"{name} level {level}: {r}");
        }
    }
}
