/*
 * Exercises the level manager through a whole level: spawning, lives, respawns, countdown,
 * pickups, interstitials and the way out to the menu. The fixture's constructor already starts one
 * level; a test then advances time, raises player events or kills the player, and reads the
 * manager's counters, the game data and the recorded level events. A test that changes data the
 * manager takes in at its start must call StartLevel again. GameTime.TimeScale is static and
 * scales both countdown and respawn delay, so tests that stop time have to restore it before
 * waiting on either.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Events;

namespace Game.Tests.GameFlow;

public class GameManagerTests
{
    [Fact]
    public void The_player_spawns_at_the_start_point_or_else_at_the_scene_data_position()
    {
        using (var level = new GameManagerFixture())
        {
            // The fixture sets startPosition to zero, so this value can only have come from the
            // object tagged PlayerStart.
            Assert.Equal(GameManagerFixture.Start, level.Manager.startPosition);
            Assert.Equal(GameManagerFixture.Start, level.Player.Transform.Position);
            Assert.Equal(3, level.Manager.PlayerLives);
            Assert.Equal(1f, GameTime.TimeScale);
        }
        using (var bare = new GameManagerFixture(withStart: false))
        {
            var fallback = new Vector3(-2f, 7f, 0f);
            GameManager manager = bare.StartLevel(fallback);
            Assert.Null(manager.start);
            Assert.Equal(fallback, manager.player!.Transform.Position);
        }
    }

    [Fact]
    public void Two_deaths_respawn_at_the_last_checkpoint_and_the_third_ends_the_game_three_seconds_later()
    {
        using var level = new GameManagerFixture();
        var checkpoint = new Vector3(30f, 5f, 0f);
        // Respawns read startPosition, so moving it is all a checkpoint needs here.
        level.Manager.startPosition = checkpoint;
        level.Seconds(10f);

        for (int death = 1; death <= 2; death++)
        {
            level.Player.Die();
            Assert.Equal(3 - death, level.Manager.PlayerLives);
            // The respawn takes 3 s: at 2.9 s the player is still dead, at 3.1 s alive.
            level.Seconds(2.9f);
            Assert.True(level.Player.IsDead);
            level.Seconds(0.2f);
            Assert.False(level.Player.IsDead);
            // Only X is compared, because the player has already had a moment to fall since the
            // respawn.
            Assert.Equal(checkpoint.X, level.Player.Transform.Position.X, 3);
            // Reading 89 or 90 shows that the ten seconds played before the first death are not
            // carried over.
            Assert.InRange(level.Manager.Countdown, 89, 90);
            level.Seconds(1f);
        }

        level.Player.Die();
        level.Seconds(2.9f);
        Assert.DoesNotContain(GameManagerEventType.GameOver, level.Raised);
        level.Seconds(0.2f);
        // Comparing the whole list also proves that the two earlier deaths raised no level event.
        Assert.Equal([GameManagerEventType.GameOver], level.Raised);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(level.Player.IsDead);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_revive_always_gives_two_lives(int lifeSkill)
    {
        using var level = new GameManagerFixture();
        level.Data.skillLevels[(int)SkillType.LifeCount] = lifeSkill;
        // The first level began before the skill was written, so a new start is needed for the
        // extra lives to count: 3 + 3 = 6 in the second case.
        level.StartLevel();
        level.Rt.Tick();
        Assert.Equal(3 + lifeSkill, level.Manager.PlayerLives);
        for (int i = 0; i < 3 + lifeSkill; i++)
        {
            level.Player.Die();
            // 3.5 s outlasts the 3 s delay, so the player is alive again for the next death; after
            // the last one the wait runs into the game over.
            level.Seconds(3.5f);
        }
        Assert.Equal(0, level.Manager.PlayerLives);

        GameTime.TimeScale = 1f; // the continue restores time before it raises Revive
        level.Raise(PlayerEventType.Revive);
        Assert.Equal(2, level.Manager.PlayerLives);
        Assert.False(level.Player.IsDead);
        Assert.Equal(GameManagerFixture.Start.X, level.Player.Transform.Position.X, 3);
    }

    [Fact]
    public void Running_out_of_time_kills_once_and_the_respawn_brings_the_full_countdown_back()
    {
        using var level = new GameManagerFixture(GameManagerFixture.GameDataWith(2f));
        int deaths = 0;
        PlayerEvent.Instance!.OnRaise += e => deaths += e == PlayerEventType.Die ? 1 : 0;

        // With a 2 s countdown the death falls at about 2 s and the respawn at about 5 s. The
        // check at 4.5 s makes sure that an expired clock does not kill a dead player again.
        level.Seconds(2.5f);
        Assert.Equal(1, deaths);
        Assert.Equal(2, level.Manager.PlayerLives);
        level.Seconds(2f);
        Assert.Equal(1, deaths);

        level.Seconds(1f); // the respawn, three seconds after the death
        Assert.False(level.Player.IsDead);
        // About half a second has passed since the respawn, so 2 - 0.5 = 1.5 s remain, which reads
        // as 1.
        Assert.Equal(1, level.Manager.Countdown);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void An_hourglass_with_five_seconds_left_leaves_thirteen()
    {
        using var level = new GameManagerFixture(GameManagerFixture.GameDataWith(10f));
        level.Rt.Tick(299); // a hair under five seconds used
        Assert.Equal(5, level.Manager.Countdown);
        level.Raise(PlayerEventType.HourglassPick);
        // 299 ticks use 4.98 s and leave 5.02 s; the hourglass adds 8 s, giving 13.02, read as 13.
        Assert.Equal(13, level.Manager.Countdown);
    }

    [Fact]
    public void The_countdown_reads_whole_seconds_and_stands_still_while_paused()
    {
        using var level = new GameManagerFixture(GameManagerFixture.GameDataWith(1f));
        level.Rt.Tick(36); // 0.6 s used, 0.4 s left
        // The reading drops fractions, so it shows 0 while 0.4 s remain; death depends on the
        // exact time and not on this number.
        Assert.Equal(0, level.Manager.Countdown);
        Assert.False(level.Player.IsDead);

        GameTime.TimeScale = 0f;
        level.Seconds(5f);
        Assert.False(level.Player.IsDead);
        GameTime.TimeScale = 1f;
        // The five paused seconds used nothing, so 0.5 s is just enough to spend the remaining 0.4
        // s.
        level.Seconds(0.5f);
        Assert.True(level.Player.IsDead);

        GameTime.TimeScale = 0f;
        level.Seconds(10f);
        Assert.True(level.Player.IsDead); // the respawn delay waits too
        GameTime.TimeScale = 1f;
        level.Seconds(3.1f);
        Assert.False(level.Player.IsDead);
    }

    [Fact]
    public void Pickups_add_stars_and_level_gold()
    {
        using var level = new GameManagerFixture();
        int stars = level.Data.StarCount;
        level.Raise(PlayerEventType.StarPick);
        level.Raise(PlayerEventType.GoldPick);
        level.Raise(PlayerEventType.GoldPick);
        level.Raise(PlayerEventType.TreasurePick);
        // Stars go into GameData while gold gathers in the manager, hence two separate totals.
        Assert.Equal(stars + 3, level.Data.StarCount);
        Assert.Equal(252, level.Manager.CollectedCoins);
    }

    [Fact]
    public void Pickups_stop_adding_at_the_limit_of_the_count()
    {
        using var level = new GameManagerFixture();
        // The PlayerData in use is retired before another is added under its name, and the level
        // restarts so that play runs on the new amounts.
        PlayerData.Instance!.MarkDestroyed();
        level.Rt.Runtime.Resources.Add("PlayerData", GameRuntime.FromJson<PlayerData>("""{ "treasurePickupGoldCount": 2000000000 }"""));
        level.StartLevel();
        level.Data.StarCount = int.MaxValue - 1;

        // Two treasures would make 4,000,000,000 gold, beyond int.MaxValue (2,147,483,647). The
        // sum must stop at the limit instead of wrapping negative, and later pickups must leave it
        // there.
        level.Raise(PlayerEventType.TreasurePick);
        level.Raise(PlayerEventType.TreasurePick);
        level.Raise(PlayerEventType.GoldPick);
        level.Raise(PlayerEventType.StarPick);

        Assert.Equal(int.MaxValue, level.Data.StarCount);
        Assert.Equal(int.MaxValue, level.Manager.CollectedCoins);
    }

    [Fact]
    public void The_level_end_event_stops_the_clock_and_announces_the_completed_level()
    {
        using var level = new GameManagerFixture();
        level.Seconds(1f);
        level.Raise(PlayerEventType.EndLevel);
        int left = level.Manager.Countdown;
        level.Seconds(3f);
        Assert.Equal(left, level.Manager.Countdown);
        Assert.Equal([GameManagerEventType.LevelComplete], level.Raised);
    }

    [Theory]
    [InlineData(true, new[] { false, true, false, true })]
    [InlineData(false, new[] { false, false, false, false })]
    public void Every_second_level_start_may_show_an_interstitial(bool showingAds, bool[] expected)
    {
        using var level = new GameManagerFixture();
        level.Data.IsShowingAds = showingAds;
        // The fixture made the first start before IsShowingAds could be set, so its result is
        // entered by hand and the loop begins at start 2.
        var shown = new List<bool> { false };
        var counts = new List<int> { GlobalVariables.adsCount };
        for (int start = 2; start <= 4; start++)
        {
            level.Seconds(7f); // any showing is over and the next one has loaded
            level.StartLevel();
            shown.Add(Advertising.Service.Current is { Kind: AdKind.Interstitial });
            counts.Add(GlobalVariables.adsCount);
        }
        Assert.Equal(expected, shown);
        // The counter alternates between 1 and 0 even with ads switched off; only the showing
        // depends on the setting.
        Assert.Equal([1, 0, 1, 0], counts);
        Assert.True(Advertising.Service.HasConsent);
    }

    [Fact]
    public void The_menu_is_not_a_scene_yet_so_going_there_logs_and_stays()
    {
        using var level = new GameManagerFixture();
        level.Manager.LoadGameMenu();
        // The tick gives a requested scene change the chance to happen before the active scene is
        // checked.
        level.Rt.Tick();
        Assert.Equal("Test", level.Rt.Scene.Name);
        Assert.Contains(level.Rt.Lines(LogLevel.Error), line => line.Contains("'Menu'"));
    }
}
