/*
 * Takes the pause screen from the HUD's button or the "Cancel" input to its three ways out:
 * continue, restart and menu. Continue resumes time and brings the HUD back after a closing of
 * about 1.5 s, while restart and menu are passed to the level, where ScriptedLevel records the
 * call.
 */
using Kolvane.Engine.Core;

namespace Game.Tests.UI;

public class PauseTests
{
    [Fact]
    public void The_pause_button_freezes_time_and_continue_resumes_it_with_the_HUD_after_the_closing()
    {
        using var f = new LevelScreensFixture();
        f.Tick();

        f.Hud.OnPauseButtonClick();
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Same(GamePauseUI.Instance, f.Manager.Shown);
        f.Seconds(1.8f);

        GamePauseUI.Instance!.continueButton!.Click();
        // The waits of 1.4 s and then 0.2 s bracket the end of the closing, so time must not
        // resume early.
        f.Seconds(1.4f);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Same(GamePauseUI.Instance, f.Manager.Shown);

        f.Seconds(0.2f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Same(f.Hud, f.Manager.Shown);
    }

    [Fact]
    public void Escape_or_Start_pauses_and_the_HUD_shows_refreshed_values_after_continuing()
    {
        using var f = new LevelScreensFixture();
        f.Tick();
        f.Game.Runtime.Input.SetScriptedButton("Cancel", true);
        f.Tick();
        f.Game.Runtime.Input.SetScriptedButton("Cancel", false);
        Assert.Same(GamePauseUI.Instance, f.Manager.Shown);

        // Changed while the HUD is hidden, so it has to read the values again when it returns.
        GameData.Instance!.GoldCount = 40;
        f.Level.PlayerLives = 1;
        GamePauseUI.Instance!.OnContinueClicked();
        f.Seconds(1.6f);

        Assert.Equal("40", f.Hud.goldText!.Text);
        Assert.Equal("X1", f.Hud.livesText!.Text);
    }

    [Theory]
    [InlineData("restart", "RestartLevel")]
    [InlineData("menu", "LoadGameMenu")]
    public void Restart_and_menu_go_to_the_level_manager(string button, string call)
    {
        using var f = new LevelScreensFixture();
        f.Hud.OnPauseButtonClick();
        f.Tick();
        GamePauseUI pause = GamePauseUI.Instance!;

        (button == "restart" ? pause.restartButton : pause.menuButon)!.Click();

        // No frame passes after the click, so the call is made at once, without waiting for a
        // closing.
        Assert.Equal([call], f.Level.Calls);
    }
}
