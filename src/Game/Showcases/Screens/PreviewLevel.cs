using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Services;
using Kolvane.Events;

/// <summary>
/// The preview's pretend level: a running countdown, three lives and some collected gold, so the screens can be
/// looked at without a level. "Fire1" finishes the level, "Fire2" loses every life at once, "Jump" plays a rewarded
/// advertisement; until one of them is pressed, the tour shows the screens by itself. It plays on a pretend copy
/// of the progress, so its gold and stars are never saved nor kept once the preview is left.
/// </summary>
public class PreviewLevel : Component, ILevelFlow
{
    private float secondsLeft = 30f;
    private int lives = 3;
    private AudioSource? audioSource;
    private ButtonInput? adButton, completeButton, gameOverButton;
    private GameData progress = null!;

    public int Countdown => (int)secondsLeft;
    public int PlayerLives => lives;
    public int CollectedCoins { get; set; } = 12;
    public bool CounterEnabled { get; set; } = true;
    public int CurrentLevel => 0;
    public Health? PlayerHealth => null;

    protected override void OnCreate()
    {
        LevelLink.Register(this);
        progress = SaveSystem.PretendProgress(EngineRuntime.Current);
        audioSource = SceneObject.AddComponent<AudioSource>();
        adButton = GameInput.Button(GameBindings.Jump);
        completeButton = GameInput.Button(GameBindings.Fire1);
        gameOverButton = GameInput.Button(GameBindings.Fire2);
        // As a level manager does when its scene starts.
        UIManager.Instance!.Initialize();
        LevelCompleteUI.Instance!.gameData = progress;
        Advertising.Service.Initialize();
        GameTime.TimeScale = 1f;
    }

    protected override void OnDestroy() => LevelLink.Unregister(this);

    protected override void OnEnable() => PlayerEvent.Instance!.OnRaise += OnPlayerEvent;

    protected override void OnDisable() => PlayerEvent.Instance!.OnRaise -= OnPlayerEvent;

    protected override void OnFrame()
    {
        if (CounterEnabled && secondsLeft > 0f) secondsLeft = MathF.Max(0f, secondsLeft - GameTime.DeltaTime);
        if (adButton!.WentDown) Advertising.Service.ShowRewarded();
        if (completeButton!.WentDown) Announce(GameManagerEventType.LevelComplete);
        else if (gameOverButton!.WentDown)
        {
            lives = 0;
            Announce(GameManagerEventType.GameOver);
        }
    }

    internal static void Announce(GameManagerEventType type)
    {
        GameTime.TimeScale = 0f;
        GameManagerEvent.Instance!.Raise(new GameManagerEventData(type));
    }

    internal static void BackToHud()
    {
        GameTime.TimeScale = 1f;
        GameUI.Open();
    }

    private void OnPlayerEvent(PlayerEventType pEvent)
    {
        if (pEvent != PlayerEventType.Revive) return;
        lives = 2;
        secondsLeft = 30f;
        GameUI.Open();
    }

    public void ThrowStar() => progress.StarCount = Math.Max(0, progress.StarCount - 1);
    public void MeleeAttack() { }
    public void Jump() { }

    public void RestartLevel() => SceneLoader.Load(SceneLoader.ActiveName);
    public void LoadGameMenu() => SceneLoader.Load(MenuScene.Name);

    public IEnumerator LoadSceneAsync(string levelName)
    {
        // Where the pretend level goes next is all it hands to the run.
        if (GameData.Instance is { } run) run.sceneToLoad = progress.sceneToLoad;
        SceneLoader.Load(levelName);
        yield break;
    }

    public void PlayAudio(AudioClip clip, float volume) => audioSource?.PlayOneShot(clip, volume);
}
