using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Audio;

/// <summary>
/// What the screens ask of the running level: the level manager's countdown, lives, collected gold and scene
/// changes, the index of the level being played, the player's health and actions, and the scene's sound player.
/// </summary>
public interface ILevelFlow
{
    int Countdown { get; }
    int PlayerLives { get; }
    int CollectedCoins { get; }
    /// <summary>The clock's second switch; the HUD hides the countdown while it is off.</summary>
    bool CounterEnabled { get; set; }
    /// <summary>The index of this level in the current game mode's level list.</summary>
    int CurrentLevel { get; }
    Health? PlayerHealth { get; }

    void ThrowStar();
    void MeleeAttack();
    void Jump();

    void RestartLevel();
    void LoadGameMenu();
    /// <summary>A routine the caller runs on its own component.</summary>
    IEnumerator LoadSceneAsync(string levelName);

    void PlayAudio(AudioClip clip, float volume);
}
