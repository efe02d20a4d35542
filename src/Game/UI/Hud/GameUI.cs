using System.Globalization;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// The HUD: countdown, lives, throwing stars, gold, level name and the player's health, a warning tick in the
/// last seconds, and the touch buttons for a star, a strike, a jump and the pause. Escape or the pad's Start
/// presses pause too.
/// </summary>
public class GameUI : Menu<GameUI>
{
    private const int WarningSeconds = 5;

    public UIText? starText;
    public UIText? countdownText;
    public UIText? livesText;
    public UIText? levelText;
    public UIText? goldText;
    private Health? playerHealth;
    public UIImage? healthBar;
    private int countDown = -1;
    public AudioClip? countdownAlert;
    private AudioSource? audioSource;
    private bool didProcessJump;
    private ButtonInput? pauseButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        countdownText!.Text = "";
    }

    protected override void OnStart()
    {
        pauseButton = GameInput.Button(GameBindings.Cancel);
        audioSource = GetComponent<AudioSource>();
        levelText!.Text = UILanguage.LevelName(SceneLoader.ActiveName);
        playerHealth = LevelLink.Required.PlayerHealth;
    }

    // Replaces the screens' reset: the HUD has no opening animation, only fresh values.
    protected override void OnEnable()
    {
        SetStarCount();
        SetLivesCount();
        SetGoldText();
        didProcessJump = false;
    }

    protected override void OnFrame()
    {
        // Escape is the screen's Cancel: with an advertisement up it belongs to the advertisement alone.
        if (pauseButton!.WentDown && UISystem.Current.Reaches(SceneObject))
        {
            OnPauseButtonClick();
            return;
        }
        ShowCountdown(LevelLink.Required);
        if (playerHealth is not null) healthBar!.FillAmount = (float)playerHealth.CurrentHealth / playerHealth.GetMaxHealth();
    }

    private void ShowCountdown(ILevelFlow level)
    {
        countdownText!.SceneObject.SetActive(level.CounterEnabled);
        if (!level.CounterEnabled) return;
        int seconds = level.Countdown;
        if (seconds == countDown) return;
        countDown = seconds;
        countdownText.Text = NumberText.Of(seconds);
        if (seconds <= WarningSeconds && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(countdownAlert);
    }

    public void OnStarButtonDown() => LevelLink.Required.ThrowStar();

    public void OnHitButtonDown() => LevelLink.Required.MeleeAttack();

    /// <summary>One jump per press, however often the held button repeats its press.</summary>
    public void OnJumpButtonDown()
    {
        if (didProcessJump) return;
        didProcessJump = true;
        LevelLink.Required.Jump();
    }

    public void OnJumpButtonUp() => didProcessJump = false;

    public void OnPauseButtonClick()
    {
        GameTime.TimeScale = 0f;
        GameManagerEvent.Instance?.Raise(new GameManagerEventData(GameManagerEventType.GamePause));
    }

    public void OnPlayerEvent(PlayerEventType pEvent)
    {
        switch (pEvent)
        {
            case PlayerEventType.RangedAttack:
            case PlayerEventType.StarPick:
                SetStarCount();
                break;
            case PlayerEventType.Die:
            case PlayerEventType.Revive:
                SetLivesCount();
                break;
            case PlayerEventType.TreasurePick:
            case PlayerEventType.GoldPick:
                SetGoldText();
                break;
        }
    }

    /// <summary>The star count, hidden (with its icon) while there are none.</summary>
    public void SetStarCount()
    {
        int stars = GameData.Instance!.StarCount;
        starText!.Text = NumberText.Of(stars);
        starText.SceneObject.SetActive(stars != 0);
    }

    public void SetLivesCount() =>
        livesText!.Text = "X" + LevelLink.Required.PlayerLives.ToString(CultureInfo.InvariantCulture);

    /// <summary>Owned gold plus the gold collected in this level and not yet credited.</summary>
    private void SetGoldText() =>
        goldText!.Text = NumberText.Of(Counter.Add(GameData.Instance!.GoldCount, LevelLink.Required.CollectedCoins));
}
