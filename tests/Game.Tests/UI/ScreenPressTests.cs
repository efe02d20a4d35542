/*
 * Plays scripted key presses against the level complete, game over and pause screens to find out
 * which presses act. Open freezes game time and raises the event that brings a screen up,
 * WatchFirstButton reports whether its first button was clicked, and Space and Tap work the two
 * button names that share the key. Screens are reached through static Instance properties, so a
 * watcher must be attached after its fixture has been created and ticked, and before the presses
 * under test.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;
using Kolvane.Events;

namespace Game.Tests.UI;

/// <summary>Space is both Jump and Submit: the press that brings a screen up, or any press while it opens, must not act on it.</summary>
public class ScreenPressTests
{
    public enum Screen { LevelComplete, GameOver, Pause }

    private static void Open(LevelScreensFixture f, Screen screen)
    {
        GameData.Instance!.IsShowingAds = false; // the continue acts at once, no advertisement in between
        // With game time stopped, the opening still has to advance, so it cannot depend on scaled
        // time.
        GameTime.TimeScale = 0f;
        f.Raise(screen switch
        {
            Screen.LevelComplete => GameManagerEventType.LevelComplete,
            Screen.GameOver => GameManagerEventType.GameOver,
            _ => GameManagerEventType.GamePause,
        });
    }

    /// <summary>Counts the clicks of the button a screen selects first: next, continue, continue.</summary>
    private static Func<bool> WatchFirstButton(Screen screen)
    {
        UIButton button = screen switch
        {
            Screen.LevelComplete => LevelCompleteUI.Instance!.nextButton!,
            Screen.GameOver => GameOverUI.Instance!.adsButton!,
            _ => GamePauseUI.Instance!.continueButton!,
        };
        int clicks = 0;
        button.OnClick += () => clicks++;
        // The returned function reads the live counter, so it can be asked again after later
        // presses.
        return () => clicks > 0;
    }

    private static void Space(LevelScreensFixture f, bool held)
    {
        f.Game.Runtime.Input.SetScriptedButton("Jump", held);
        f.Game.Runtime.Input.SetScriptedButton("Submit", held);
    }

    /// <summary>
    /// Three frames held and one released. The release lets the next tap count as a new press, and
    /// a tap takes about 0.07 s at 60 frames a second.
    /// </summary>
    private static void Tap(LevelScreensFixture f)
    {
        Space(f, true);
        f.Tick(3);
        Space(f, false);
        f.Tick();
    }

    [Theory]
    [InlineData(Screen.LevelComplete)]
    [InlineData(Screen.GameOver)]
    [InlineData(Screen.Pause)]
    public void A_screen_takes_submit_only_from_presses_that_begin_after_it_has_opened(Screen screen)
    {
        using var f = new LevelScreensFixture();
        f.Tick();
        Func<bool> fActed = WatchFirstButton(screen);

        Space(f, true);           // held from before the screen comes up, and through its opening
        f.Tick();
        Open(f, screen);
        // Holds the key 0.4 s beyond the 1.8 s opening, so a repeat arriving just after it would
        // be caught too.
        f.Seconds(2.2f);
        Space(f, false);
        f.Tick();
        Assert.False(fActed(), "a held key repeated into the screen");

        // A second fixture starts the same screen afresh, and its button needs its own watcher.
        using var g = new LevelScreensFixture();
        g.Tick();
        Func<bool> acted = WatchFirstButton(screen);
        Open(g, screen);
        // Six rounds of 0.2 s plus a four-frame tap come to about 1.6 s, still inside the opening.
        // The further 0.5 s below passes its end.
        for (int i = 0; i < 6; i++)
        {
            Tap(g);               // taps all through the 1.8 s opening
            g.Seconds(0.2f);
        }
        Assert.False(acted(), "a tap during the opening acted");

        g.Seconds(0.5f);
        Tap(g);
        Assert.True(acted(), "a fresh press once open acts");
    }

    [Theory]
    [InlineData(Screen.LevelComplete, 1.8f)]
    [InlineData(Screen.GameOver, 1.8f)]
    [InlineData(Screen.Pause, 1.8f)]
    public void A_screen_is_ready_for_the_player_as_soon_as_its_opening_ends(Screen screen, float openingSeconds)
    {
        using var f = new LevelScreensFixture();
        f.Tick();
        Func<bool> acted = WatchFirstButton(screen);
        Open(f, screen);
        // The first tap starts at 1.7 s and ends near 1.77 s, before the opening is over. Another
        // 0.1 s brings the time to about 1.87 s, where a tap must act.
        f.Seconds(openingSeconds - 0.1f);
        Tap(f);
        Assert.False(acted());

        f.Seconds(0.1f);
        Tap(f);
        Assert.True(acted());
    }

    [Fact]
    public void Submit_during_the_triple_gold_advertisement_reaches_only_the_advertisement()
    {
        using var f = new LevelScreensFixture();
        GameData.Instance!.GoldCount = 100;
        LevelCompleteTests.MakeRewardedReady(f);
        (f.Level.PlayerLives, f.Level.Countdown, f.Level.CollectedCoins) = (2, 17, 40);
        GameTime.TimeScale = 0f;
        f.Raise(GameManagerEventType.LevelComplete);
        f.Seconds(2f);
        LevelCompleteUI screen = LevelCompleteUI.Instance!;
        // The screen selects next by itself, so the advertisement button has to be selected for
        // Submit to reach it.
        UISystem.Current.Select(screen.adsButton);
        Tap(f);
        Assert.NotNull(Advertising.Service.Current);

        for (int i = 0; i < 8; i++)
        {
            f.Seconds(0.1f);
            Tap(f);                  // mashing through the advertisement
        }
        // A press leaking through to the screen would have started a scene load, which would be
        // recorded here.
        Assert.Empty(f.Level.Calls);
        // Lets the advertisement run out by itself, without any press.
        f.Seconds(5f);
        Assert.Null(Advertising.Service.Current);
        Assert.True(screen.x3Text!.SceneObject.ActiveSelf);

        f.Tick(2);
        Tap(f);                      // back on the screen: next, with the gold tripled
        // The level result of 174 is paid three times on top of the 100 held before: 100 + 522 =
        // 622.
        Assert.Equal(100 + 3 * 174, GameData.Instance.GoldCount);
        Assert.Equal(["LoadSceneAsync(Loading)"], f.Level.Calls);
    }
}
