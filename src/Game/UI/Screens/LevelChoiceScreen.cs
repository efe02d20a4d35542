using Kolvane.Engine.UI;

/// <summary>
/// A level screen that offers going on, a restart of the level or the way back to the menu (game over, the pause):
/// the restart, the menu and the captions under the screen's own title work the same on both.
/// </summary>
public abstract class LevelChoiceScreen<T> : Menu<T> where T : LevelChoiceScreen<T>
{
    internal UIButton? menuButon;
    internal UIButton? restartButton;

    internal UIText? titleText;
    internal UIText? continueLabel;
    internal UIText? menuLabel;
    internal UIText? restartLabel;

    protected override void OnStart()
    {
        menuButon!.OnClick += ReturnToMenu;
        restartButton!.OnClick += RestartGame;
    }

    public void ReturnToMenu() => LevelLink.Required.LoadGameMenu();

    public void RestartGame() => LevelLink.Required.RestartLevel();

    /// <summary>The title and the buttons' captions in the active language.</summary>
    protected void ShowTexts(string title)
    {
        ScreenTexts texts = ScreenTexts.Active;
        titleText!.Text = title;
        continueLabel!.Text = texts.Continue;
        menuLabel!.Text = UILanguage.Texts.mainMenu;
        restartLabel!.Text = texts.Restart;
    }
}
