/*
 * Follows the opening and closing animation of the level's screens by stepping frames and reading
 * sizes, positions and opacity between steps. The screens animate while GameTime.TimeScale is 0,
 * because the fixture makes tweens ignore the time scale.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Events;

namespace Game.Tests.UI;

public class MenuAnimationTests
{
    [Fact]
    public void A_shown_screen_starts_closed_and_opens_over_1_8_s_with_time_frozen()
    {
        using var f = new LevelScreensFixture();
        GameTime.TimeScale = 0f;
        f.Raise(GameManagerEventType.GameOver);
        Menu screen = GameOverUI.Instance!;

        Assert.Equal(Vector3.Zero, screen.mask!.Transform.LocalScale);
        Assert.Equal(30f, screen.mask.Size.X);
        Assert.Equal((-30f, 30f), (screen.leftSide!.AnchoredPosition.X, screen.rightSide!.AnchoredPosition.X));

        f.Seconds(0.3f);
        Assert.Equal(30f, screen.mask.Size.X); // the dimmer comes first
        f.Seconds(0.5f);
        Assert.InRange(screen.mask.Size.X, 100f, 640f);
        // The three waits add up to 1.85 s, just past the 1.8 s opening.
        f.Seconds(1.05f);
        Assert.Equal(660f, screen.mask.Size.X, 1);
        Assert.Equal(0.9f, screen.mask.Transform.LocalScale.X, 3);
        // Each side ends at half the opened width: 660 / 2 = 330.
        Assert.Equal((-330f, 330f), (screen.leftSide.AnchoredPosition.X, screen.rightSide.AnchoredPosition.X));
        Assert.Equal(0.75f, screen.background!.Alpha, 3);
    }

    [Fact]
    public void A_closing_reports_its_end_once_after_1_5_s_even_when_pressed_twice()
    {
        using var f = new LevelScreensFixture();
        int resumed = 0;
        f.Hud.OnPauseButtonClick();
        f.Seconds(2f);
        GamePauseUI pause = GamePauseUI.Instance!;
        // Subscribed once the pause is already open, so the count covers just the closing.
        GameManagerEvent.Instance!.OnRaise += _ => resumed++;

        pause.OnContinueClicked();
        f.Seconds(0.5f);
        pause.OnContinueClicked();
        // This is 1.9 s after the first press but 1.4 s after the second, and the pause is still
        // shown: the second press starts the 1.5 s again.
        f.Seconds(1.4f);
        Assert.Same(pause, f.Manager.Shown);
        f.Seconds(0.2f);
        Assert.Same(f.Hud, f.Manager.Shown);
        f.Seconds(2f);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0f, pause.background!.Alpha, 3);
        Assert.Equal(0, resumed); // the pause raises nothing on its way out
    }

    [Fact]
    public void The_same_screen_shown_twice_opens_again()
    {
        using var f = new LevelScreensFixture();
        f.Raise(GameManagerEventType.GamePause);
        f.Seconds(2f);

        f.Raise(GameManagerEventType.GamePause);

        // Two seconds were enough to open the mask, so a zero scale means the opening has begun
        // anew.
        Assert.Equal(Vector3.Zero, GamePauseUI.Instance!.mask!.Transform.LocalScale);
    }
}
