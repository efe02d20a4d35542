using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>The pause: continue (the screen closes, time resumes, the HUD returns), restart, or back to the menu. Escape or B continues too.</summary>
public class GamePauseUI : Menu<GamePauseUI>, IBackHandler
{
    public override GameManagerEventType? OpenedBy => GameManagerEventType.GamePause;

    internal UIButton? continueButton;
    internal UIButton? menuButon;
    internal UIButton? restartButton;

    internal UIText? titleText;
    internal UIText? continueLabel;
    internal UIText? menuLabel;
    internal UIText? restartLabel;

    protected override void OnStart()
    {
        continueButton!.OnClick += OnContinueClicked;
        menuButon!.OnClick += ReturnToMenu;
        restartButton!.OnClick += RestartGame;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTexts();
        Animate(false);
    }

    public void OnContinueClicked() => Animate(true);

    public void OnBack() => OnContinueClicked();

    protected override void SequenceComplete()
    {
        base.SequenceComplete();
        GameTime.TimeScale = 1f;
        GameUI.Open();
    }

    public void ReturnToMenu() => LevelLink.Required.LoadGameMenu();

    public void RestartGame() => LevelLink.Required.RestartLevel();

    private void ShowTexts()
    {
        ScreenTexts texts = ScreenTexts.Active;
        titleText!.Text = texts.Paused;
        continueLabel!.Text = texts.Continue;
        menuLabel!.Text = UILanguage.Texts.mainMenu;
        restartLabel!.Text = texts.Restart;
    }
}
