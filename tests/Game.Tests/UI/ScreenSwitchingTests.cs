/*
 * Checks which screen the UI manager shows after the level start and after each kind of level
 * event raised here. Events go through GameManagerEvent, and the result is read from Manager.Shown
 * and the active state of the manager's menus.
 */
using Kolvane.Engine.Core;
using Kolvane.Events;

namespace Game.Tests.UI;

public class ScreenSwitchingTests
{
    [Fact]
    public void After_the_level_start_the_HUD_shows_and_the_other_screens_exist_hidden()
    {
        using var f = new LevelScreensFixture();

        Assert.Same(f.Hud, f.Manager.Shown);
        Assert.True(f.Hud.SceneObject.ActiveInHierarchy);
        // Instance is already set for the hidden screens, so they can be reached before their
        // first showing.
        foreach (Menu hidden in new Menu[] { LevelCompleteUI.Instance!, GameOverUI.Instance!, GamePauseUI.Instance! })
        {
            Assert.Contains(hidden, f.Manager.Menus);
            Assert.False(hidden.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(GameManagerEventType.LevelComplete, typeof(LevelCompleteUI))]
    [InlineData(GameManagerEventType.GameOver, typeof(GameOverUI))]
    [InlineData(GameManagerEventType.GamePause, typeof(GamePauseUI))]
    public void Each_level_event_shows_its_screen_alone(GameManagerEventType type, Type screen)
    {
        using var f = new LevelScreensFixture();

        f.Raise(type);

        Assert.IsType(screen, f.Manager.Shown);
        // Exactly one menu may be active; a previous screen left on would make two.
        Assert.Single(f.Manager.Menus, m => m.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameManagerEventType.StartCountdown)]
    [InlineData(GameManagerEventType.CountdownTick)]
    public void Other_level_events_leave_the_HUD_shown(GameManagerEventType type)
    {
        using var f = new LevelScreensFixture();

        f.Raise(type);

        Assert.Same(f.Hud, f.Manager.Shown);
    }
}
