/*
 * Builds the game over screen and hands its texts, buttons and advertisement mark to a GameOverUI,
 * which sets their visibility and acts on the presses. ScreenFrame.Build gives the root, that
 * component and the content object the rest is placed in.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.UI;
using static ScreenParts;

/// <summary>Game over: the title, the continue (with its advertisement mark) or the restart in its place, and the menu button.</summary>
internal static class GameOverLayout
{
    public static SceneObject Build()
    {
        SceneObject root = ScreenFrame.Build("GameOverScreen", out GameOverUI screen, out SceneObject content);
        screen.openSound = ScreenSounds.GameOver.Clip;
        CustomUIData style = ScreenStyle.CreateButtonStyle();

        screen.titleText = Label(content, "Title", Centre, new Vector2(0f, -150f), new Vector2(580f, 64f), 52f, ScreenStyle.Warning);
        Icon(content, "LivesIcon", "icon_lives", Centre, new Vector2(0f, -70f), new Vector2(64f, 64f));
        screen.adsButton = Button(content, "Continue", style, new Vector2(0f, 30f), out screen.continueLabel, CustomUIButton.ButtonType.Confirm);
        screen.adsIcon = AdMark(screen.adsButton);
        // Sits on the same spot as Continue; GameOverUI activates exactly one of the two each time
        // it is enabled.
        screen.restartButton = Button(content, "Restart", style, new Vector2(0f, 30f), out screen.restartLabel, CustomUIButton.ButtonType.Warning);
        screen.menuButon = Button(content, "Menu", style, new Vector2(0f, 120f), out screen.menuLabel, CustomUIButton.ButtonType.Decline);
        return root;
    }
}
