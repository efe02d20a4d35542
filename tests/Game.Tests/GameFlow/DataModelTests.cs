/*
 * Checks the numbers that game data, enemy data and player data give per skill or enemy level, and
 * which runtime the shared assets and global variables belong to. The formula tests build bare
 * objects or read them from JSON and need no runtime. The ownership tests open a GameRuntime,
 * change shared state, dispose the runtime and open a second one to see that the change is gone.
 */
using Game.Tests.Foundation.Support;

namespace Game.Tests.GameFlow;

public class DataModelTests
{
    /// <summary>
    /// A new GameData starts with an empty skill list, so the position of an argument here is the
    /// skill's index in the list.
    /// </summary>
    private static GameData WithSkills(params int[] levels)
    {
        var data = new GameData();
        data.skillLevels.AddRange(levels);
        return data;
    }

    /// <summary>
    /// The countdown skill sits at index 3. With the defaults of 30 seconds and 5 per level, level
    /// 2 gives 30 + 2 * 5 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(1, 35f)]
    [InlineData(2, 40f)]
    [InlineData(3, 45f)]
    public void CountdownTime_adds_the_time_per_level_of_the_countdown_skill(int level, float seconds) =>
        Assert.Equal(seconds, WithSkills(0, 0, 0, level, 0, 0, 0).CountdownTime);

    /// <summary>
    /// Two entries leave index 3 outside the list. The getter lets the list's error through instead
    /// of counting a missing skill as level 0.
    /// </summary>
    [Fact]
    public void CountdownTime_with_too_few_skill_levels_fails_with_the_out_of_range_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WithSkills(1, 2).CountdownTime);

    [Fact]
    public void Assigning_gold_always_notifies_and_assigning_stars_never_does()
    {
        var data = new GameData();
        int notified = 0;
        data.onGoldChange += () => notified++;

        // Gold is already 0 here, so this assignment changes nothing and still has to count as a
        // notification.
        data.GoldCount = 0;
        data.GoldCount = 40;
        data.StarCount = 99;

        Assert.Equal(2, notified);
        Assert.Equal(40, data.GoldCount);
        Assert.Equal(99, data.StarCount);
    }

    [Fact]
    public void Damage_ranges_grow_both_ends_by_their_own_step_per_level()
    {
        var enemy = GameRuntime.FromJson<EnemyData>("""
            { "_baseMeleeDamage": { "min": 10, "max": 15 }, "_meleeDamagePerLevel": { "min": 2, "max": 4 },
              "_baseRangedDamage": { "min": 1, "max": 1 }, "_rangedDamagePerLevel": { "min": 0, "max": 3 },
              "_baseHealth": 40, "_healthPerLevel": 7 }
            """);

        // Level 3 gives 10 + 3 * 2 = 16 at the low end and 15 + 3 * 4 = 27 at the high end; a step
        // of 0, as in the ranged minimum below, leaves that end where it is.
        Assert.Equal((16, 27), Ends(enemy.MeleeDamage(3)));
        Assert.Equal((1, 7), Ends(enemy.RangedDamage(2)));
        Assert.Equal(61, enemy.MaxHealth(3));
    }

    /// <summary>
    /// The defaults add 50 health, 1 life, 2 hourglass seconds and 3 stars per level. Default melee
    /// damage has no base and no step, so level 5 still gives 0 to 0.
    /// </summary>
    [Fact]
    public void Player_formulas_with_the_defaults()
    {
        var player = new PlayerData();

        Assert.Equal((100, 150, 200), (player.MaxHealth(0), player.MaxHealth(1), player.MaxHealth(2)));
        Assert.Equal((3, 4), (player.LifeCount(0), player.LifeCount(1)));
        Assert.Equal((8f, 12f), (player.HourglassPickupTime(0), player.HourglassPickupTime(2)));
        Assert.Equal((3, 6), (player.StarPickupCount(0), player.StarPickupCount(1)));
        Assert.Equal(250, player.TreasurePickupGoldCount);
        Assert.Equal((0, 0), Ends(player.MeleeDamage(5)));
    }

    [Fact]
    public void Instance_look_ups_share_one_asset_per_runtime_and_reload_a_destroyed_one()
    {
        GameData first;
        using (var rt = new GameRuntime())
        {
            first = GameData.Instance!;
            first.GoldCount = 1234;
            Assert.Same(first, GameData.Instance);
            Assert.Same(PlayerData.Instance, PlayerData.Instance);
            Assert.Same(GameModesData.Instance, GameModesData.Instance);

            // A destroyed asset must not be handed out again, so the next look-up has to give a
            // different object.
            first.MarkDestroyed();
            Assert.NotSame(first, GameData.Instance);
        }
        using (var next = new GameRuntime())
        {
            Assert.NotSame(first, GameData.Instance);
            Assert.Equal(0, GameData.Instance!.GoldCount);
        }
    }

    [Fact]
    public void A_missing_resource_leaves_Instance_empty_with_one_error()
    {
        // The runtime's own assets folder starts with an empty data folder, so the look-up finds
        // no file. The second look-up must return null without logging again.
        using var rt = new GameRuntime(ownAssets: true);

        Assert.Null(GameData.Instance);
        Assert.Null(GameData.Instance);
        Assert.Single(rt.Lines(Kolvane.Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void Global_variables_belong_to_their_runtime()
    {
        using (var rt = new GameRuntime())
        {
            GlobalVariables.adsCount = 1;
            GlobalVariables.languageData = new LanguageData();
            Assert.Equal(1, GlobalVariables.adsCount);
        }
        using (var next = new GameRuntime())
        {
            Assert.Equal(0, GlobalVariables.adsCount);
            Assert.Null(GlobalVariables.languageData);
        }
    }

    /// <summary>
    /// Puts both ends in a tuple so that one assertion compares the whole range.
    /// </summary>
    private static (int, int) Ends(RangedInteger r) => (r.min, r.max);
}
