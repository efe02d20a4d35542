/*
 * Drives the full-screen overlay that shows an advertisement, using the scripted level fixture and
 * the shared advertising service. A test initialises the service, lets the load delay pass, has an
 * advertisement shown and then checks panel, countdown and close button against the service's own
 * timing constants. The overlay follows the service frame by frame, so a tick or two stands
 * between each change and its check. The rewarded case goes the whole way through the game-over
 * screen, whose continue is what the advertisement would grant.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;

namespace Game.Tests.UI;

public class HouseAdOverlayTests
{
    [Fact]
    public void The_overlay_presents_the_feature_with_its_countdown_and_closes_when_the_advertisement_may_close()
    {
        using var f = new LevelScreensFixture();
        HouseAdOverlay overlay = f.Game.Scene.FindFirst<HouseAdOverlay>()!;
        f.Tick();
        Assert.False(overlay.panel!.ActiveSelf);

        Advertising.Service.Initialize();
        f.Seconds(AdvertisingService.LoadDelay + 0.1f);
        Advertising.Service.ShowInterstitial();
        f.Tick(2);
        AdShowing ad = Advertising.Service.Current!;
        Assert.True(overlay.panel.ActiveSelf);
        Assert.Equal(HouseAdTexts.All[0].For(ad.Feature).Title, overlay.titleText!.Text);
        Assert.Equal("5", overlay.countdownText!.Text);
        Assert.False(overlay.closeButton!.Interactable);

        // The close button opens while the countdown still reads 2: the number counts down the
        // whole advertisement from 5, not the wait until it may be closed.
        f.Seconds(AdvertisingService.InterstitialClosableAfter);
        Assert.True(overlay.closeButton.Interactable);
        Assert.Equal("2", overlay.countdownText.Text);

        overlay.closeButton.Click();
        f.Tick(2);
        Assert.Null(Advertising.Service.Current);
        Assert.False(overlay.panel.ActiveSelf);
    }

    [Fact]
    public void Every_advertised_feature_has_its_texts_in_every_language()
    {
        using var f = new LevelScreensFixture();
        Advertising.Service.Initialize();
        var features = new HashSet<string>();
        // Each round waits for a load, records the feature shown and lets the advertisement run
        // out so that the next can load; the set folds repeats together.
        for (int i = 0; i < 10; i++)
        {
            f.Seconds(AdvertisingService.LoadDelay + 0.1f);
            Advertising.Service.ShowInterstitial();
            features.Add(Advertising.Service.Current!.Feature);
            f.Seconds(AdvertisingService.InterstitialDuration + 0.1f);
        }

        foreach (HouseAdTexts language in HouseAdTexts.All)
            Assert.All(features, feature => Assert.True(language.Features.ContainsKey(feature), $"{language.Heading} lacks {feature}"));
    }

    [Fact]
    public void A_rewarded_advertisement_can_be_closed_after_its_short_delay_and_then_grants_nothing()
    {
        using var f = new LevelScreensFixture();
        HouseAdOverlay overlay = f.Game.Scene.FindFirst<HouseAdOverlay>()!;
        LevelCompleteTests.MakeRewardedReady(f);
        GameData.Instance!.IsShowingAds = true;
        // Game time stands still here, as on the real game-over screen, so the advertisement's
        // delays must pass without it.
        GameTime.TimeScale = 0f;
        f.Raise(Kolvane.Events.GameManagerEventType.GameOver);
        f.Seconds(2f);
        GameOverUI screen = GameOverUI.Instance!;
        screen.adsButton!.Click();
        f.Tick(2);
        Assert.False(overlay.closeButton!.Interactable);

        f.Seconds(AdvertisingService.RewardedClosableAfter);
        Assert.True(overlay.closeButton.Interactable);
        f.Game.Runtime.Input.SetScriptedAxis("Vertical", -1f); // the keyboard reaches the close button, inside the advertisement
        f.Tick();
        f.Game.Runtime.Input.SetScriptedAxis("Vertical", 0f);
        Assert.Same(overlay.closeButton, UISystem.Current.Selected);
        f.Game.Runtime.Input.SetScriptedButton("Submit", true);
        f.Tick(2);
        f.Game.Runtime.Input.SetScriptedButton("Submit", false);
        // A whole advertisement's length passes after the close, so a grant arriving late would
        // also be caught.
        f.Seconds(AdvertisingService.RewardedDuration);

        Assert.Null(Advertising.Service.Current);
        Assert.False(screen.ContinueUsed);
        Assert.True(screen.adsButton.Interactable, "the continue can be asked for again");
    }
}
