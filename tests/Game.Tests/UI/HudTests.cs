/*
 * Checks the in-level display against a scripted level and the saved game data. Most tests set a
 * value first and then raise the player event that makes the display read it again; the countdown,
 * the clock switch and the health bar are picked up by a plain tick instead. Button presses are
 * judged by the calls the scripted level writes down, and sounds by counting plays on the headless
 * audio backend.
 */
using Kolvane.Engine.Core;
using Kolvane.Events;

namespace Game.Tests.UI;

public class HudTests
{
    [Fact]
    public void Lives_read_X3_and_after_the_last_life_and_a_revive_X2()
    {
        using var f = new LevelScreensFixture();
        f.Tick();
        Assert.Equal("X3", f.Hud.livesText!.Text);

        f.Level.PlayerLives = 0;
        f.Raise(PlayerEventType.Die);
        Assert.Equal("X0", f.Hud.livesText.Text);

        f.Level.PlayerLives = 2;
        f.Raise(PlayerEventType.Revive);
        Assert.Equal("X2", f.Hud.livesText.Text);
    }

    [Fact]
    public void The_star_count_hides_at_zero_and_shows_again_after_a_pickup()
    {
        using var f = new LevelScreensFixture();
        GameData.Instance!.StarCount = 0;
        f.Raise(PlayerEventType.RangedAttack);
        Assert.False(f.Hud.starText!.SceneObject.ActiveSelf);

        GameData.Instance.StarCount = 3;
        f.Raise(PlayerEventType.StarPick);
        Assert.True(f.Hud.starText.SceneObject.ActiveSelf);
        Assert.Equal("3", f.Hud.starText.Text);
    }

    [Theory]
    [InlineData(PlayerEventType.GoldPick, 500, "512")]
    [InlineData(PlayerEventType.TreasurePick, 500, "512")]
    [InlineData(PlayerEventType.GoldPick, int.MaxValue - 5, "2147483647")] // stops at the limit, never wraps to a debt
    public void Gold_shows_owned_plus_collected(PlayerEventType pickup, int owned, string shown)
    {
        // The label shows owned plus the 12 collected, so 500 gives 512; the third case would pass
        // the int limit by 7 and has to stay at 2147483647.
        using var f = new LevelScreensFixture();
        GameData.Instance!.GoldCount = owned;
        f.Level.CollectedCoins = 12;

        f.Raise(pickup);

        Assert.Equal(shown, f.Hud.goldText!.Text);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_and_ticks_once_on_each_of_5_to_0()
    {
        using var f = new LevelScreensFixture();
        // The counter is made before the first tick, so a wrong sound at 12 would be counted too.
        AudioClipCounter ticks = new(f, ScreenSounds.CountdownTick.Clip);
        f.Level.Countdown = 12;
        f.Tick();
        Assert.Equal("12", f.Hud.countdownText!.Text);

        // Seven values are shown for three frames each, yet only 5, 4, 3, 2, 1 and 0 sound: 6 is
        // above the warning line, and a second that stays on screen must not sound again on each
        // frame.
        for (int seconds = 6; seconds >= 0; seconds--)
        {
            f.Level.Countdown = seconds;
            f.Tick(3);
        }
        Assert.Equal("0", f.Hud.countdownText.Text);
        Assert.Equal(6, ticks.Count);

        f.Level.Countdown = 5; // an hourglass puts it back under the warning line
        f.Tick();
        Assert.Equal(7, ticks.Count);
    }

    [Fact]
    public void The_countdown_hides_while_the_clock_is_switched_off()
    {
        using var f = new LevelScreensFixture();
        f.Level.CounterEnabled = false;
        f.Tick();
        Assert.False(f.Hud.countdownText!.SceneObject.ActiveSelf);

        f.Level.CounterEnabled = true;
        f.Tick();
        Assert.True(f.Hud.countdownText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_jump_presses_without_a_release_give_one_jump()
    {
        // The second press is swallowed because no release came between; the release arms the
        // button again, so four jump events leave two jumps in the call list.
        using var f = new LevelScreensFixture();

        f.Hud.OnJumpButtonDown();
        f.Hud.OnJumpButtonDown();
        f.Hud.OnJumpButtonUp();
        f.Hud.OnJumpButtonDown();
        f.Hud.OnStarButtonDown();
        f.Hud.OnHitButtonDown();

        Assert.Equal(["Jump", "Jump", "ThrowStar", "MeleeAttack"], f.Level.Calls);
    }

    [Fact]
    public void The_health_bar_fills_by_the_players_health()
    {
        using var f = new LevelScreensFixture();
        var player = f.Game.Scene.CreateObject("Player").AddComponent<Kolvane.Core.Health>();
        player.characterData = Assets.Load<PlayerData>("PlayerData");
        f.Level.PlayerHealth = player;
        player.currentHealth = player.GetMaxHealth() / 4;

        f.Tick(2);

        Assert.Equal(0.25f, f.Hud.healthBar!.FillAmount, 3);
    }
}

/// <summary>Counts the plays of one clip on the headless audio backend from the moment it is made.</summary>
internal sealed class AudioClipCounter(LevelScreensFixture f, Kolvane.Engine.Audio.AudioClip clip)
{
    /// <summary>
    /// Taken once at construction, so that plays from before are subtracted, while Count walks the
    /// history afresh at each read.
    /// </summary>
    private readonly int before = f.Played.Count(c => c == clip);

    public int Count => f.Played.Count(c => c == clip) - before;
}
