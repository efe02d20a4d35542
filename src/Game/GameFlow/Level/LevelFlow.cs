using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>
/// What the screens see of the running level: the level manager's numbers and scene changes, the player's health
/// and actions, the level end's index and the sound manager, behind the screens' one link. It sits on the level
/// manager's object and registers itself when it is created.
/// </summary>
public class LevelFlow : Component, ILevelFlow
{
    private GameManager? manager;

    private GameManager Manager => manager ??= GetComponent<GameManager>()!;

    public int Countdown => Manager.Countdown;
    public int PlayerLives => Manager.PlayerLives;
    public int CollectedCoins => Manager.CollectedCoins;

    public bool CounterEnabled
    {
        get => Manager.counterEnabled && Manager.UsesCountdown;
        set => Manager.counterEnabled = value;
    }

    public int CurrentLevel => LevelEnd.Instance?.currentLevel ?? 0;
    public Health? PlayerHealth => Manager.player?.health;

    public void ThrowStar() => Manager.player?.HandleThrowStar();
    public void MeleeAttack() => Manager.player?.HandleMeleeAttack();
    public void Jump() => Manager.player?.HandleJump();

    public void RestartLevel() => Manager.RestartLevel();
    public void LoadGameMenu() => Manager.LoadGameMenu();
    public IEnumerator LoadSceneAsync(string levelName) => Manager.LoadSceneAsync(levelName);

    public void PlayAudio(AudioClip clip, float volume) => SoundManager.Instance?.PlayAudio(clip, volume);

    protected override void OnCreate() => LevelLink.Register(this);

    protected override void OnDestroy() => LevelLink.Unregister(this);
}
