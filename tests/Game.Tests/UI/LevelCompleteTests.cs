/*
 * Checks the level-complete screen: its result lines, the gold it credits and the level it goes on
 * to. Complete sets the scripted level's figures and opens the screen, and a click on Next then
 * credits the total to the game data, saves and asks the level to load the loading scene. The
 * total is tripled by the multiplier, by a watched advertisement or by advertisements being off.
 * MakeRewardedReady has to run before Complete, since it needs time to pass and the offer is
 * judged when the screen opens.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Events;

namespace Game.Tests.UI;

public class LevelCompleteTests
{
    /// <summary>
    /// The figures are set before the event is raised because the screen reads them as it opens.
    /// The defaults give 2 x 50 + 17 x 2 + 40 = 174, the total used throughout these tests.
    /// </summary>
    private static LevelCompleteUI Complete(LevelScreensFixture f, int lives = 2, int seconds = 17, int coins = 40)
    {
        (f.Level.PlayerLives, f.Level.Countdown, f.Level.CollectedCoins) = (lives, seconds, coins);
        GameTime.TimeScale = 0f;
        f.Raise(GameManagerEventType.LevelComplete);
        return LevelCompleteUI.Instance!;
    }

    [Fact]
    public void The_result_lines_read_lives_times_50_seconds_times_2_and_the_gold()
    {
        using var f = new LevelScreensFixture();

        LevelCompleteUI screen = Complete(f);

        Assert.Equal("2 x 50", screen.livesText!.Text);
        Assert.Equal("17 x 2", screen.secondsText!.Text);
        Assert.Equal("40", screen.collectedText!.Text);
        Assert.Equal("174", screen.totalText!.Text);
        Assert.Equal("Level 01 COMPLETE", screen.titleText!.Text); // in the English the run starts with
        Assert.False(screen.x3Text!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 174)]
    [InlineData(true, false, 522)]
    [InlineData(false, true, 522)]
    public void Next_credits_the_total_once_tripled_by_the_multiplier_or_a_watched_advertisement(bool multiplier, bool watchAd, int credited)
    {
        // Three times 174 is 522, so the balance goes from 100 to 274 for a plain finish and to
        // 622 for a tripled one.
        using var f = new LevelScreensFixture();
        GameData data = GameData.Instance!;
        data.GoldCount = 100;
        data.IsUsingGoldMultiplier = multiplier;
        if (watchAd) MakeRewardedReady(f);

        LevelCompleteUI screen = Complete(f);
        if (watchAd)
        {
            Assert.True(screen.adsButton!.SceneObject.ActiveSelf, "the triple-gold button is offered");
            screen.adsButton.Click();
            f.Seconds(AdvertisingService.RewardedDuration + 0.1f);
            Assert.True(screen.x3Text!.SceneObject.ActiveSelf);
            Assert.False(screen.adsButton.Interactable);
        }
        screen.nextButton!.Click();
        // The second click must do nothing: one credit and one scene load are expected below.
        screen.nextButton.Click();

        Assert.Equal(100 + credited, data.GoldCount);
        Assert.True(File.Exists(SaveBinary.SavePath), "the credit is saved");
        Assert.Equal(["LoadSceneAsync(Loading)"], f.Level.Calls);
        Assert.Equal("Level 02", data.sceneToLoad);
    }

    [Fact]
    public void The_triple_gold_button_is_not_offered_with_the_multiplier_or_without_a_ready_advertisement()
    {
        using var f = new LevelScreensFixture();
        Assert.False(Complete(f).adsButton!.SceneObject.ActiveSelf, "no advertisement is ready");

        using var g = new LevelScreensFixture();
        MakeRewardedReady(g);
        GameData.Instance!.IsUsingGoldMultiplier = true;
        LevelCompleteUI screen = Complete(g);
        Assert.False(screen.adsButton!.SceneObject.ActiveSelf, "the multiplier already triples");
        Assert.True(screen.x3Text!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Completing_the_last_level_of_a_mode_loads_that_level_again()
    {
        using var f = new LevelScreensFixture();
        List<LevelData> levels = GameModesData.Instance!.gameModes[0].levels;
        // The last index has no successor, so the screen has to stay on this level instead of
        // reading past the list.
        f.Level.CurrentLevel = levels.Count - 1;

        Complete(f).LoadNextLevel();

        Assert.Equal(levels[^1].sceneName, GameData.Instance!.sceneToLoad);
    }

    [Theory]
    [InlineData(int.MaxValue - 100, 40, int.MaxValue)] // 174 more would wrap round to a large debt
    [InlineData(int.MaxValue, 40, int.MaxValue)]
    [InlineData(0, int.MaxValue, int.MaxValue)] // the level's own total is at the limit already
    public void Credited_gold_stops_at_the_limit_of_the_count(int owned, int coins, int expected)
    {
        // In the third case the sum for the level overflows before any gold is added: 100 + 34 on
        // top of int.MaxValue. Both the total and the balance therefore need the limit.
        using var f = new LevelScreensFixture();
        GameData.Instance!.GoldCount = owned;

        Complete(f, coins: coins).nextButton!.Click();

        Assert.Equal(expected, GameData.Instance.GoldCount);
    }

    [Fact]
    public void A_save_that_cannot_be_written_still_credits_the_gold_and_takes_the_player_on()
    {
        using var f = new LevelScreensFixture();
        GameDataJson.Apply("""{ "countdownTime": 1e39 }""", GameData.Instance!); // nothing can write this number

        Complete(f).nextButton!.Click();

        // The failed save costs one logged error and nothing else; the scene change and the credit
        // in memory still happen.
        Assert.Equal(["LoadSceneAsync(Loading)"], f.Level.Calls);
        Assert.Equal(174, GameData.Instance!.GoldCount);
        Assert.Contains("could not be saved", Assert.Single(f.Game.Lines(LogLevel.Error)));
    }

    [Fact]
    public void A_skipped_advertisement_leaves_the_gold_single()
    {
        using var f = new LevelScreensFixture();
        MakeRewardedReady(f);
        LevelCompleteUI screen = Complete(f);

        screen.adsButton!.Click();
        f.Tick();
        // Closed a frame after it opened, well before its full length, so no reward is due and the
        // total stays at 174.
        Advertising.Service.Close();
        f.Tick();
        screen.nextButton!.Click();

        Assert.Equal(174, GameData.Instance!.GoldCount);
        Assert.True(screen.adsButton.Interactable, "the button can be pressed again");
    }

    public enum AdsOff { InThePreferences, InTheSavedProgress }

    [Theory]
    [InlineData(AdsOff.InThePreferences)]
    [InlineData(AdsOff.InTheSavedProgress)]
    public void With_advertisements_off_the_gold_is_tripled_as_a_watched_advertisement_would_have(AdsOff how)
    {
        using var f = new LevelScreensFixture();
        // The preference is stored before the service is initialised, so that it starts with
        // advertisements off; the saved-progress flag lives in the game data and needs no service
        // at all.
        if (how == AdsOff.InThePreferences)
        {
            f.Game.Runtime.Preferences.SetInt(AdvertisingService.EnabledPreference, 0);
            Advertising.Service.Initialize();
        }
        else GameData.Instance!.IsShowingAds = false;
        GameData.Instance!.GoldCount = 100;

        LevelCompleteUI screen = Complete(f);
        screen.nextButton!.Click();

        Assert.False(screen.adsButton!.SceneObject.ActiveSelf);
        Assert.True(screen.x3Text!.SceneObject.ActiveSelf);
        Assert.Equal(100 + 522, GameData.Instance.GoldCount);
    }

    /// <summary>
    /// Also used by the overlay tests. It asserts readiness itself, so a load that takes too long
    /// fails here and not as a puzzling missing button later.
    /// </summary>
    internal static void MakeRewardedReady(LevelScreensFixture f)
    {
        Advertising.Service.Initialize();
        f.Seconds(AdvertisingService.LoadDelay + 0.1f);
        Assert.True(Advertising.Service.IsRewardedReady);
    }
}
