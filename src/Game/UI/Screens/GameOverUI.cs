using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// Offers one continue per level scene (behind a rewarded advertisement when advertisements are on and one is
/// ready), a return to the menu, and once the continue is spent, a restart.
/// </summary>
public class GameOverUI : LevelChoiceScreen<GameOverUI>
{
    public override GameManagerEventType? OpenedBy => GameManagerEventType.GameOver;

    internal UIButton? adsButton;
    internal UIImage? adsIcon;
    private bool didShowAds;

    private Action<AdCompletion>? onAdCompleted;

    public bool ContinueUsed => didShowAds;

    protected override void OnStart()
    {
        base.OnStart();
        adsButton!.OnClick += ShowAds;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        adsIcon!.Enabled = !AdsSetting.Off;
        Advertising.Service.RewardedCompleted += onAdCompleted ??= OnRevardedAdCompleted;
        adsButton!.SceneObject.SetActive(!didShowAds);
        restartButton!.SceneObject.SetActive(didShowAds);
        ShowTexts(UILanguage.Upper(UILanguage.Texts.lose));
        Animate(false);
        firstSelected = didShowAds ? restartButton : adsButton;
    }

    protected override void OnDisable()
    {
        if (Advertising.ServiceIfPresent is { } ads) ads.RewardedCompleted -= onAdCompleted;
    }

    /// <summary>The continue: after an advertisement when they are on and one is ready, otherwise at once.</summary>
    public void ShowAds()
    {
        AdvertisingService ads = Advertising.Service;
        if (!AdsSetting.Off && ads.IsRewardedReady) ads.ShowRewarded();
        else ContinueGame();
    }

    public void OnRevardedAdCompleted(AdCompletion completion) => ContinueGame();

    public void ContinueGame()
    {
        didShowAds = true;
        // Blocks a second press while the screen closes; the next showing hides this button
        // anyway.
        adsButton!.Interactable = false;
        Animate(true);
    }

    protected override void SequenceComplete()
    {
        base.SequenceComplete();
        GameTime.TimeScale = 1f;
        PlayerEvent.Instance?.Raise(Kolvane.Events.PlayerEventType.Revive);
    }
}
