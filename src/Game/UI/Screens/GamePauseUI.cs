using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>The pause: continue (the screen closes, time resumes, the HUD returns), restart, or back to the menu. Escape or B continues too.</summary>
public class GamePauseUI : LevelChoiceScreen<GamePauseUI>, IBackHandler
{
    public override GameManagerEventType? OpenedBy => GameManagerEventType.GamePause;

    internal UIButton? continueButton;

    protected override void OnStart()
    {
        base.OnStart();
        continueButton!.OnClick += OnContinueClicked;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTexts(ScreenTexts.Active.Paused);
        Animate(false);
    }

    public void OnContinueClicked() => Animate(true);

    public void OnBack() => OnContinueClicked();

    protected override void SequenceComplete()
    {
        base.SequenceComplete();
        // Left until the sequence is complete, so play does not resume behind a screen that is
        // still closing.
        GameTime.TimeScale = 1f;
        GameUI.Open();
    }
}
