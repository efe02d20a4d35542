using System.Globalization;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// Scores the finished level (lives × 50, seconds left × 2, gold collected), offers a rewarded advertisement that
/// triples the gold, and on next credits the gold once, saves, and goes on to the next level through "Loading".
/// </summary>
public class LevelCompleteUI : Menu<LevelCompleteUI>
{
    public override GameManagerEventType? OpenedBy => GameManagerEventType.LevelComplete;

    public const int PointsPerLife = 50;
    public const int PointsPerSecond = 2;
    public const int GoldMultiplier = 3;

    private string nextLevel = "";
    internal GameData? gameData;
    internal UIText? titleText;
    internal UIText? livesText;
    internal UIText? secondsText;
    internal UIText? collectedText;
    internal UIText? totalText;
    internal UIButton? nextButton;
    internal UIButton? adsButton;
    public UIText? x3Text;
    private int livesResult;
    private int countdownResult;
    private int collectedResult;
    private int totalResult;
    private bool didShowAds;
    private bool didClickNext;
    private bool grantedWithoutAds;

    /// <summary>Captions that are not results, refreshed from the active language at each showing.</summary>
    internal UIText? nextLabel;
    internal UIText? adsLabel;
    internal UIText? totalCaption;

    private Action<AdCompletion>? onAdCompleted;
    private Action? showAds;
    private Action? loadNextLevel;

    protected override void OnEnable()
    {
        base.OnEnable();
        didShowAds = false;
        didClickNext = false;
        // Playing without advertisements earns what watching one would have: the triple gold.
        grantedWithoutAds = AdsSetting.Off;
        Advertising.Service.RewardedCompleted += onAdCompleted ??= OnRevardedAdCompleted;
        // Shown only while an advertisement can be watched now; the multiplier or the grant makes it pointless.
        adsButton!.Interactable = true;
        adsButton.SceneObject.SetActive(!Tripled && Advertising.Service.IsRewardedReady);
        ShowTexts();
        ShowResults();
        x3Text!.SceneObject.SetActive(Tripled);
    }

    protected override void OnDisable()
    {
        if (Advertising.ServiceIfPresent is { } ads) ads.RewardedCompleted -= onAdCompleted;
        if (adsButton is not null) adsButton.OnClick -= showAds;
        if (nextButton is not null) nextButton.OnClick -= loadNextLevel;
    }

    public void ShowResults()
    {
        Animate(false);
        ILevelFlow level = LevelLink.Required;
        int lives = level.PlayerLives, seconds = level.Countdown;
        livesResult = Counter.Multiply(lives, PointsPerLife);
        countdownResult = Counter.Multiply(seconds, PointsPerSecond);
        collectedResult = level.CollectedCoins;
        totalResult = Counter.Add(Counter.Add(collectedResult, livesResult), countdownResult);

        livesText!.Text = lives.ToString(CultureInfo.InvariantCulture) + " x " + PointsPerLife.ToString(CultureInfo.InvariantCulture);
        secondsText!.Text = seconds.ToString(CultureInfo.InvariantCulture) + " x " + PointsPerSecond.ToString(CultureInfo.InvariantCulture);
        collectedText!.Text = collectedResult.ToString(CultureInfo.InvariantCulture);
        totalText!.Text = totalResult.ToString(CultureInfo.InvariantCulture);
        titleText!.Text = string.Format(UILanguage.Culture, UILanguage.Texts.levelComplete, UILanguage.LevelName(SceneLoader.ActiveName));

        adsButton!.OnClick += showAds ??= ShowAds;
        nextButton!.OnClick += loadNextLevel ??= LoadNextLevel;
    }

    /// <summary>The button exists only when an advertisement was ready, so no check is made here.</summary>
    public void ShowAds() => Advertising.Service.ShowRewarded();

    public void OnRevardedAdCompleted(AdCompletion completion)
    {
        adsButton!.Interactable = false;
        didShowAds = true;
        x3Text!.SceneObject.SetActive(true);
    }

    /// <summary>Credits the result once per showing, saves, and hands the next level to the loading scene.</summary>
    public void LoadNextLevel()
    {
        if (didClickNext) return;
        didClickNext = true;
        GameData data = Data;
        int multiplier = didShowAds || Tripled ? GoldMultiplier : 1;
        data.AddGold(Counter.Multiply(totalResult, multiplier));
        SaveBinary.SaveGameDataInBackground(data); // the loading page comes up while the disk works

        List<LevelData> levels = GameModesData.Instance!.gameModes[(int)data.currentGameMode].levels;
        ILevelFlow level = LevelLink.Required;
        nextLevel = levels[Math.Min(level.CurrentLevel + 1, levels.Count - 1)].sceneName;
        data.sceneToLoad = nextLevel;
        StartRoutine(level.LoadSceneAsync(LoadingScene.Name));
    }

    private GameData Data => gameData ?? GameData.Instance!;

    /// <summary>The gold is tripled without watching anything: the multiplier, or advertisements turned off.</summary>
    private bool Tripled => Data.IsUsingGoldMultiplier || grantedWithoutAds;

    private void ShowTexts()
    {
        ScreenTexts texts = ScreenTexts.Active;
        nextLabel!.Text = texts.Next;
        adsLabel!.Text = texts.TripleGold;
        totalCaption!.Text = texts.Total;
    }
}
