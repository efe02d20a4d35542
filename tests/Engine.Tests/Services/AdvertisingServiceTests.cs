/*
 * Drives the advertising service through a real test runtime, frame by frame at 60 frames a
 * second, so each wait is a count of ticks: 300 frames are about five seconds. Most tests start
 * from Ready, which hands back a runtime whose advertisements have loaded, plus a list that
 * collects rewarded completions. A test then shows an advertisement, ticks to just before and just
 * after a limit, and checks readiness, completions and the clock's time scale. The caller of Ready
 * owns the runtime and disposes it.
 */
using Kolvane.Engine.Services;

namespace Engine.Tests.Services;

public class AdvertisingServiceTests
{
    /// <summary>
    /// The list is subscribed before Initialize, so no completion can be missed. The 100 frames are
    /// about 1.67 s against a load delay of 1.5 s.
    /// </summary>
    private static (TestRuntime T, AdvertisingService Ads, List<AdCompletion> Completions) Ready()
    {
        var t = new TestRuntime();
        AdvertisingService ads = Advertising.Service;
        var completions = new List<AdCompletion>();
        ads.RewardedCompleted += completions.Add;
        ads.Initialize();
        ads.GrantConsent();
        t.Tick(100); // past the load delay
        return (t, ads, completions);
    }

    /// <summary>
    /// Consent is not granted here, yet both kinds become ready, so loading depends on Initialize
    /// and time alone.
    /// </summary>
    [Fact]
    public void Nothing_is_ready_before_initialising_nor_during_the_load_delay()
    {
        using var t = new TestRuntime();
        AdvertisingService ads = Advertising.Service;
        Assert.False(ads.IsRewardedReady);
        ads.Initialize();
        t.Tick(60); // 1 s of 1.5 s
        Assert.False(ads.IsRewardedReady);
        Assert.False(ads.IsInterstitialReady);
        // Brings the total to 91 frames, about 1.52 s, just over the delay.
        t.Tick(31);
        Assert.True(ads.IsRewardedReady);
        Assert.True(ads.IsInterstitialReady);
    }

    [Fact]
    public void A_rewarded_advertisement_watched_to_the_end_notifies_once_and_reloads()
    {
        (TestRuntime t, AdvertisingService ads, List<AdCompletion> done) = Ready();
        using (t)
        {
            Assert.True(ads.ShowRewarded());
            Assert.Equal(5, ads.Current!.CountdownSeconds);
            Assert.False(ads.IsRewardedReady);
            Assert.False(ads.IsInterstitialReady); // one at a time
            // 299 frames are about 4.98 s of the five. The two after them make 301, a frame more
            // than needed, so float rounding in the summed time cannot decide the result.
            t.Tick(299);
            Assert.Empty(done);
            t.Tick(2);
            Assert.Equal([new AdCompletion("House", "Rewarded")], done);
            Assert.Null(ads.Current);
            // A shown advertisement is used up, so readiness returns only after another full load
            // delay.
            t.Tick(100);
            Assert.True(ads.IsRewardedReady);
        }
    }

    [Fact]
    public void Closing_a_rewarded_advertisement_early_grants_nothing()
    {
        (TestRuntime t, AdvertisingService ads, List<AdCompletion> done) = Ready();
        using (t)
        {
            ads.ShowRewarded();
            // 115 frames are about 1.92 s, and the ten after them make 2.08 s, so the two attempts
            // to close fall either side of the limit.
            t.Tick(115);
            Assert.False(ads.Close()); // not in its first two seconds
            t.Tick(10);
            Assert.True(ads.Close());
            // Runs well past the five seconds the advertisement would have lasted, to show that
            // closing cancels the completion rather than delaying it.
            t.Tick(400);
            Assert.Empty(done);
        }
    }

    [Fact]
    public void An_interstitial_can_be_skipped_only_after_three_seconds_and_never_rewards()
    {
        (TestRuntime t, AdvertisingService ads, List<AdCompletion> done) = Ready();
        using (t)
        {
            ads.ShowInterstitial();
            // 170 frames are about 2.83 s and 190 are 3.17 s, either side of the three-second
            // limit.
            t.Tick(170);
            Assert.False(ads.Current!.CanClose);
            Assert.False(ads.Close());
            t.Tick(20);
            Assert.True(ads.Close());
            Assert.Empty(done);
        }
    }

    [Fact]
    public void Advertisements_run_on_real_time_and_leave_the_time_scale_alone()
    {
        (TestRuntime t, AdvertisingService ads, List<AdCompletion> done) = Ready();
        using (t)
        {
            // With game time stopped, the countdown can finish only if it runs on unscaled time.
            t.Runtime.Clock.TimeScale = 0f;
            ads.ShowRewarded();
            t.Tick(301);
            Assert.Single(done);
            Assert.Equal(0f, t.Runtime.Clock.TimeScale);
        }
    }

    [Fact]
    public void Turned_off_nothing_is_ever_ready_and_asking_to_show_does_nothing()
    {
        (TestRuntime t, AdvertisingService ads, _) = Ready();
        using (t)
        {
            // Ready has already loaded both kinds, so the switch must hide an advertisement that
            // is there to show.
            ads.Enabled = false;
            Assert.False(ads.IsRewardedReady);
            Assert.False(ads.ShowRewarded());
            Assert.Null(ads.Current);
        }
    }

    [Fact]
    public void The_advertisements_preference_at_zero_turns_them_off_when_the_service_starts()
    {
        using var t = new TestRuntime();
        // Set before Initialize, so that the service finds it on starting.
        t.Runtime.Preferences.SetInt(AdvertisingService.EnabledPreference, 0);
        AdvertisingService ads = Advertising.Service;
        ads.Initialize();
        // Waits out the load delay, so that not being ready comes from the preference and not from
        // loading.
        t.Tick(100);
        Assert.False(ads.Enabled);
        Assert.False(ads.IsRewardedReady);
    }

    [Fact]
    public void A_failing_completion_handler_is_logged_and_the_others_still_hear()
    {
        (TestRuntime t, AdvertisingService ads, List<AdCompletion> done) = Ready();
        using (t)
        {
            // Removed and added again so that the throwing handler runs first. A plain multicast
            // call would stop at the exception and leave the list empty.
            ads.RewardedCompleted -= done.Add;
            ads.RewardedCompleted += _ => throw new InvalidOperationException("screen gone");
            ads.RewardedCompleted += done.Add;
            ads.ShowRewarded();
            t.Tick(301);
            Assert.Single(done);
            Assert.Equal(1, t.Log.ErrorCount);
        }
    }

    [Theory]
    [InlineData(1f, null, 1f)]
    [InlineData(0.5f, null, 0.5f)]
    [InlineData(0f, null, 0f)]
    [InlineData(1f, 1f, 1f)]      // a level starting under it sets its own scale: held at 0 all the same
    [InlineData(1f, 0.25f, 0.25f)]
    public void An_interstitial_holds_the_time_scale_at_0_and_gives_back_the_last_one_asked_for(float before, float? setDuring, float after)
    {
        (TestRuntime t, AdvertisingService ads, _) = Ready();
        using (t)
        {
            t.Runtime.Clock.TimeScale = before;
            ads.ShowInterstitial();
            Assert.Equal(0f, t.Runtime.Clock.TimeScale);
            t.Tick(60);
            if (setDuring is { } scale) t.Runtime.Clock.TimeScale = scale;
            // One frame lets the service put the scale back to 0 after the change. In the last
            // case 0.25 is set, 0 is read here, and 0.25 comes back at the end.
            t.Tick();
            Assert.Equal(0f, t.Runtime.Clock.TimeScale);
            t.Tick(300);

            // Close is never called: after 361 frames, about six seconds, the interstitial has
            // ended by itself.
            Assert.Null(ads.Current);
            Assert.Equal(after, t.Runtime.Clock.TimeScale);
        }
    }

    [Fact]
    public void A_rewarded_advertisement_leaves_the_time_scale_alone()
    {
        (TestRuntime t, AdvertisingService ads, _) = Ready();
        using (t)
        {
            t.Runtime.Clock.TimeScale = 1f;
            ads.ShowRewarded();
            t.Tick(10);
            Assert.Equal(1f, t.Runtime.Clock.TimeScale);
        }
    }
}
