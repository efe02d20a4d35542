using System.Collections;
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.Tweening;
using Kolvane.Events;

/// <summary>
/// The one manager of a level scene: spawns the player and the camera rig, runs the countdown, counts lives,
/// respawns at the last checkpoint, declares game over and level completion, and changes scenes for the screens.
/// </summary>
public class GameManager : Component
{
    public const float RespawnDelay = 3f;
    private const float GameOverDelay = 3f;
    private const int LivesAfterRevive = 2;

    private static readonly SceneSingleton<GameManager> _instance = new();

    public GameManagerEvent? gameManagerEvent;
    public SceneObject? playerTemplate;
    public SceneObject? cameraTemplate;
    private SceneObject? cameraContainer;
    public PlayerController? player;
    public SceneObject? start;
    public Vector3 startPosition;
    public PoolObject? PlayerSpawnEffect;
    private int playerLives;
    private float countDown;
    private float secondsCounter;
    private bool isCountingTime;
    public bool counterEnabled = true;
    private bool usesCountdown = true;
    private PlayerData? playerData;
    private GameData? gameData;
    /// <summary>
    /// Survives respawns and stays apart from GameData.GoldCount, whereas picked stars go straight
    /// into GameData.StarCount.
    /// </summary>
    private int collectedCoins;

    /// <summary>Called at every respawn, before the player is moved.</summary>
    public event Action? onResetLevel;

    public static GameManager? Instance => _instance.Instance;

    public int PlayerLives => playerLives;

    /// <summary>Whole seconds left, truncated: 2.7 s reads 2.</summary>
    public int Countdown => (int)(countDown - secondsCounter);

    public int CollectedCoins => collectedCoins;

    public SceneObject? CameraContainer => cameraContainer;

    public void IsCounterEnabled(bool _counting) => counterEnabled = _counting;

    /// <summary>False in a game mode that plays this level without a clock: it never runs and never shows.</summary>
    public bool UsesCountdown => usesCountdown;

    protected override void OnCreate()
    {
        _instance.Register(this);
        Tweens.IgnoreTimeScaleByDefault = true;
        gameManagerEvent ??= GameManagerEvent.Instance;

        start = SceneObject.Scene?.FindWithTag(PlayerStartKind.Tag);
        if (start is not null) startPosition = start.Transform.Position;
        if (playerTemplate is not null) player = Spawn(playerTemplate, startPosition).GetComponent<PlayerController>();

        gameData = GameData.Instance;
        playerData = PlayerData.Instance;
        if (cameraTemplate is not null) cameraContainer = Spawn(cameraTemplate, Vector3.Zero);

        secondsCounter = 0f;
        playerLives = playerData!.LifeCount(gameData!.SkillLevel(SkillType.LifeCount));
        SetCountdown();
        OfferInterstitial();
        collectedCoins = 0;
        UIManager.Instance?.Initialize();
        GameTime.TimeScale = 1f;
    }

    protected override void OnEnable() => isCountingTime = true;

    protected override void OnDestroy() => _instance.Unregister(this);

    protected override void OnFrame()
    {
        float remaining = countDown - secondsCounter;
        if (!usesCountdown) return;
        if (remaining > 0f && isCountingTime && counterEnabled) secondsCounter += GameTime.DeltaTime;
        else if (remaining <= 0f && player is { IsDead: false }) player.Die();
    }

    public void OnPlayerEvent(PlayerEventType pEvent)
    {
        switch (pEvent)
        {
            case PlayerEventType.Die:
                isCountingTime = false;
                playerLives -= 1;
                StartRoutine(playerLives == 0 ? GameOverLater() : ResetLevel());
                break;
            case PlayerEventType.Revive:
                playerLives = LivesAfterRevive;
                ResetPlayer();
                if (GameUI.Instance is { } hud) UIManager.Instance?.ShowPanel(hud);
                break;
            case PlayerEventType.EndLevel:
                isCountingTime = false;
                LoadingScene.PaintAhead(); // the results come up now, and the loading page after them
                gameManagerEvent?.Raise(new GameManagerEventData(GameManagerEventType.LevelComplete));
                break;
            case PlayerEventType.HourglassPick:
                secondsCounter -= playerData!.HourglassPickupTime(gameData!.SkillLevel(SkillType.HourglassPick));
                break;
            case PlayerEventType.StarPick:
                gameData!.AddStars(playerData!.StarPickupCount(gameData.SkillLevel(SkillType.ShurikenPick)));
                break;
            case PlayerEventType.TreasurePick:
                collectedCoins = Counter.Add(collectedCoins, playerData!.TreasurePickupGoldCount);
                break;
            case PlayerEventType.GoldPick:
                collectedCoins = Counter.Add(collectedCoins, 1);
                break;
        }
    }

    public IEnumerator ResetLevel()
    {
        yield return Wait.Seconds(RespawnDelay);
        ResetPlayer();
    }

    public void ResetPlayer()
    {
        onResetLevel?.Invoke();
        if (PlayerSpawnEffect is not null && PoolManager.Instance is { } pool)
            pool.UseObject(PlayerSpawnEffect, startPosition, Quaternion.Identity, true);
        secondsCounter = 0f;
        isCountingTime = true;
        if (player is null) return;
        player.ResetPlayer();
        // Placed after player.ResetPlayer, so this position is the one that stands. It is raised
        // by the controller's skin width, or by nothing when there is no controller.
        player.Transform.Position = startPosition + Vector3.UnitY * (player.controller?.skinWidth ?? 0f);
    }

    public void RestartLevel() => SceneLoader.Load(SceneLoader.ActiveIndex);

    public void LoadGameMenu() => SceneLoader.Load(MenuScene.Name);

    /// <summary>A routine for the caller's own component: loads the scene over several frames and waits for it.</summary>
    public IEnumerator LoadSceneAsync(string levelname)
    {
        // The engine holds one scene at a time: the finished load has already replaced this one, so the
        // remembered scene needs no separate unload.
        SceneLoadOperation load = SceneLoader.LoadAsync(levelname);
        while (!load.IsDone) yield return null;
    }

    private IEnumerator GameOverLater()
    {
        yield return Wait.Seconds(GameOverDelay);
        OnGameOver();
    }

    private void OnGameOver()
    {
        gameManagerEvent?.Raise(new GameManagerEventData(GameManagerEventType.GameOver));
        GameTime.TimeScale = 0f;
    }

    // The game mode's entry for this scene moves the base countdown or switches the clock off; a scene no mode
    // lists keeps the base.
    private void SetCountdown()
    {
        LevelData? level = GameModesData.Instance?.LevelOf(gameData!.currentGameMode, SceneObject.Scene?.Name ?? "");
        usesCountdown = level?.useCountdown ?? true;
        countDown = gameData!.CountdownTime + (level?.countdownOffset ?? 0f);
    }

    private void OfferInterstitial()
    {
        AdvertisingService ads = Advertising.Service;
        if (!ads.IsInitialized) ads.Initialize();
        ads.GrantConsent();
        // Flips even when no advertisement is ready. From the initial 0, the first level start
        // gives 1 and offers nothing, the second gives 0 and may show one.
        GlobalVariables.adsCount = (GlobalVariables.adsCount + 1) % 2;
        if (ads.IsInterstitialReady && GlobalVariables.adsCount == 0 && gameData!.IsShowingAds) ads.ShowInterstitial();
    }

    private static SceneObject Spawn(SceneObject template, Vector3 position)
    {
        SceneObject copy = template.Clone(position, Quaternion.Identity);
        // Activates the copy explicitly, so an inactive template still yields a running object.
        copy.SetActive(true);
        return copy;
    }
}
