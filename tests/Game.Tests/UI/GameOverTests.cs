/*
 * Checks the continue offer on the game over screen: one revive per level scene, granted after a
 * short wait, after a rewarded advertisement, or at once when none is ready. Each test opens the
 * screen through GameOver, acts on its buttons and moves time forward with the fixture.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Events;

namespace Game.Tests.UI;

public class GameOverTests
{
    /// <summary>
    /// Stops game time before raising the event, so a later TimeScale of 1 proves that continuing
    /// set it running again. The tick lets the screen react before it is returned.
    /// </summary>
    private static GameOverUI GameOver(LevelScreensFixture f)
    {
        GameTime.TimeScale = 0f;
        f.Raise(GameManagerEventType.GameOver);
        f.Tick();
        return GameOverUI.Instance!;
    }

    [Fact]
    public void The_continue_is_offered_once_per_level_scene_then_only_restart_and_menu()
    {
        using var f = new LevelScreensFixture();
        GameData.Instance!.IsShowingAds = false;
        var revives = new List<PlayerEventType>();
        PlayerEvent.Instance!.OnRaise += revives.Add;

        GameOverUI screen = GameOver(f);
        Assert.True(screen.adsButton!.SceneObject.ActiveSelf);
        Assert.False(screen.restartButton!.SceneObject.ActiveSelf);
        Assert.False(screen.adsIcon!.Enabled, "no advertisement mark while advertisements are off");

        screen.adsButton.Click();
        // The two waits bracket the delay: no revive after 1.4 seconds, exactly one by 1.6.
        f.Seconds(1.4f);
        Assert.Empty(revives);
        f.Seconds(0.2f);
        Assert.Equal([PlayerEventType.Revive], revives);
        Assert.Equal(1f, GameTime.TimeScale);

        screen = GameOver(f);
        Assert.False(screen.adsButton!.SceneObject.ActiveSelf);
        Assert.True(screen.restartButton!.SceneObject.ActiveSelf);
        Assert.True(screen.menuButon!.SceneObject.ActiveSelf);
        // Unsubscribing works although revives.Add is written anew, because delegates with the
        // same target and method compare equal.
        PlayerEvent.Instance.OnRaise -= revives.Add;
    }

    [Fact]
    public void With_advertisements_on_the_continue_follows_a_watched_rewarded_advertisement()
    {
        using var f = new LevelScreensFixture();
        LevelCompleteTests.MakeRewardedReady(f);
        GameOverUI screen = GameOver(f);
        Assert.True(screen.adsIcon!.Enabled);

        screen.adsButton!.Click();
        Assert.NotNull(Advertising.Service.Current);
        Assert.False(screen.ContinueUsed);

        // The continue counts as used once the advertisement has run its full length, and not at
        // the click. The extra 0.1 steps past the boundary.
        f.Seconds(AdvertisingService.RewardedDuration + 0.1f);
        Assert.True(screen.ContinueUsed);
        Assert.False(screen.adsButton.Interactable);
    }

    [Fact]
    public void With_no_advertisement_ready_the_continue_is_granted_at_once()
    {
        using var f = new LevelScreensFixture();
        // MakeRewardedReady is not called here, so ShowAds finds nothing to play.
        GameOverUI screen = GameOver(f);

        screen.ShowAds();

        Assert.Null(Advertising.Service.Current);
        Assert.True(screen.ContinueUsed);
    }

    [Fact]
    public void A_restart_makes_a_new_screen_with_its_continue_again()
    {
        using var f = new LevelScreensFixture();
        GameOverUI first = GameOver(f);
        // Uses up the first screen's continue, so the offer after the restart must come from new
        // state.
        first.ContinueGame();

        f.Restart();

        GameOverUI second = GameOver(f);
        Assert.NotSame(first, second);
        Assert.True(second.adsButton!.SceneObject.ActiveSelf);
    }
}
