/*
 * Builds the pause screen inside the shared ScreenFrame and stores the title, buttons and captions
 * in GamePauseUI's fields, leaving their texts empty for the screen to fill.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.UI;
using static ScreenParts;

/// <summary>Pause: the title and three buttons, continue first.</summary>
internal static class PauseLayout
{
    public static SceneObject Build()
    {
        SceneObject root = ScreenFrame.Build("PauseScreen", out GamePauseUI screen, out SceneObject content);
        screen.openSound = ScreenSounds.Pause.Clip;
        CustomUIData style = ScreenStyle.CreateButtonStyle();

        screen.titleText = Label(content, "Title", Centre, new Vector2(0f, -150f), new Vector2(580f, 64f), 52f, ScreenStyle.Gold);
        // The three buttons keep the default height of 64 and stand 90 apart (-40, 50, 140),
        // leaving gaps of 26.
        screen.continueButton = Button(content, "Continue", style, new Vector2(0f, -40f), out screen.continueLabel, CustomUIButton.ButtonType.Confirm);
        screen.restartButton = Button(content, "Restart", style, new Vector2(0f, 50f), out screen.restartLabel, CustomUIButton.ButtonType.Warning);
        screen.menuButon = Button(content, "Menu", style, new Vector2(0f, 140f), out screen.menuLabel, CustomUIButton.ButtonType.Decline);
        // Must be one of the buttons made above, so it is set after them.
        screen.firstSelected = screen.continueButton;
        return root;
    }
}
