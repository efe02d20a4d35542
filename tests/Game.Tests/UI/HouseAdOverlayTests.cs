/*
 * Checks the overlay that displays house advertisements: its panel, countdown and close button
 * follow the showing held by Advertising.Service, and its texts come from HouseAdTexts. The tests
 * initialise the service, wait out its load delay, and then show an interstitial.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;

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

        // The advertisement may be closed before its countdown ends: the text has gone from 5 to 2
        // when the button becomes usable.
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
        // Ten showings gather the features that come up, and the set drops repeats. Each one runs
        // its full duration before the next load wait begins.
        for (int i = 0; i < 10; i++)
        {
            f.Seconds(AdvertisingService.LoadDelay + 0.1f);
            Advertising.Service.ShowInterstitial();
            features.Add(Advertising.Service.Current!.Feature);
            f.Seconds(AdvertisingService.InterstitialDuration + 0.1f);
        }

        // A feature without an entry in some language fails here with that language's heading in
        // the message.
        foreach (HouseAdTexts language in HouseAdTexts.All)
            Assert.All(features, feature => Assert.True(language.Features.ContainsKey(feature), $"{language.Heading} lacks {feature}"));
    }
}
