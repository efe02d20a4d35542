/*
 * Builds the widget tree of the level result screen and hands the widgets to LevelCompleteUI
 * through its fields. Build gets root, screen and an empty content container from ScreenFrame,
 * then fills the container using Row and the ScreenParts helpers. Captions and numbers are created
 * empty, since LevelCompleteUI writes them each time it is enabled.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static ScreenParts;

/// <summary>The result: a title, one row each for lives, seconds and gold with their icons, the total, and the two buttons.</summary>
internal static class LevelCompleteLayout
{
    private static readonly Vector2 RowText = new(300f, 44f);
    private static readonly Vector2 RowIcon = new(40f, 40f);

    public static SceneObject Build(GameData? gameData)
    {
        SceneObject root = ScreenFrame.Build("LevelCompleteScreen", out LevelCompleteUI screen, out SceneObject content);
        screen.openSound = ScreenSounds.LevelComplete.Clip;
        // May be null: LevelCompleteUI then falls back to GameData.Instance when it reads the
        // data.
        screen.gameData = gameData;
        CustomUIData style = ScreenStyle.CreateButtonStyle();

        screen.titleText = Label(content, "Title", Centre, new Vector2(0f, -180f), new Vector2(580f, 56f), 44f, ScreenStyle.Gold);
        // Rows step by 56 (-100, -44, 12), which leaves 12 between texts 44 high.
        screen.livesText = Row(content, "Lives", "icon_lives", -100f);
        screen.secondsText = Row(content, "Seconds", "icon_hourglass", -44f);
        screen.collectedText = Row(content, "Collected", "icon_coin", 12f);

        UIImage rule = UIFactory.Image(content, "Rule", ScreenStyle.Gold.WithAlpha(0.6f));
        rule.Rect.Place(Centre, new Vector2(0f, 52f), new Vector2(420f, 3f));
        rule.RaycastTarget = false;
        screen.totalCaption = Label(content, "TotalCaption", Centre, new Vector2(-110f, 90f), new Vector2(200f, 48f), 32f, ScreenStyle.Ink, HorizontalAlign.Left);
        screen.totalText = Label(content, "Total", Centre, new Vector2(60f, 90f), new Vector2(160f, 48f), 40f, ScreenStyle.Gold, HorizontalAlign.Right);
        screen.x3Text = Label(content, "X3", Centre, new Vector2(200f, 90f), new Vector2(90f, 48f), 40f, ScreenStyle.Warning);
        // Fixed text: the screen only switches it on or off, so it has to change together with
        // LevelCompleteUI.GoldMultiplier.
        screen.x3Text.Text = "x3";

        screen.adsButton = Button(content, "TripleGold", style, new Vector2(-150f, 176f), out screen.adsLabel, CustomUIButton.ButtonType.Warning);
        // Button makes them 300 wide; centred at -150 and 150 the pair would touch, while 270
        // leaves a gap of 30.
        screen.adsButton.Rect.Size = new Vector2(270f, 64f);
        AdMark(screen.adsButton);
        screen.nextButton = Button(content, "Next", style, new Vector2(150f, 176f), out screen.nextLabel, CustomUIButton.ButtonType.Confirm);
        screen.nextButton.Rect.Size = new Vector2(270f, 64f);
        // The ads button can be hidden at a showing, so the selection starts on next.
        screen.firstSelected = screen.nextButton;
        return root;
    }

    private static UIText Row(SceneObject content, string name, string icon, float y)
    {
        Icon(content, name + "Icon", icon, Centre, new Vector2(-130f, y), RowIcon);
        return Label(content, name, Centre, new Vector2(60f, y), RowText, 36f, ScreenStyle.Ink, HorizontalAlign.Left);
    }
}
