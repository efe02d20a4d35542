using System.Collections;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;
using Kolvane.Events;
using Moonblade.Content.Levels;

namespace Game.Tests.UI;

/// <summary>
/// A level scene's screens over a scripted level: the UI manager with its four screens made the way a level start
/// makes them, and a level whose countdown, lives, gold and scene changes the test sets and reads.
/// </summary>
public sealed class LevelScreensFixture : IDisposable
{
    private readonly string sceneName;

    public LevelScreensFixture(string sceneName = "Level 01")
    {
        this.sceneName = sceneName;
        Game = new GameRuntime(extraScenes: [sceneName, "Loading", "Menu"]);
        SaveSystem.StartRun(Game.Runtime); // as the game does before its first scene: the screens save this run's progress
        GameData.Instance!.skillLevels = [0, 0, 0, 0, 0, 0, 0];
        Tweens.IgnoreTimeScaleByDefault = true;
        Restart();
    }

    public GameRuntime Game { get; }
    public ScriptedLevel Level { get; private set; } = null!;
    public UIManager Manager { get; private set; } = null!;
    public GameUI Hud => GameUI.Instance!;

    /// <summary>The level scene from its start, with new screens, as a restart makes it.</summary>
    public void Restart()
    {
        Game.Runtime.Scenes.LoadNow(sceneName);
        Level = Game.Scene.CreateObject("Level").AddComponent<ScriptedLevel>();
        Manager = LevelScreens.AddTo(Game.Scene);
        Manager.Initialize();
        // As the level binds it: the player channel reaches the HUD once the HUD exists.
        Game.Scene.CreateObject("PlayerEventListener").AddComponent<PlayerEventListener>().eventResponse.Add(Hud, nameof(GameUI.OnPlayerEvent));
        GameTime.TimeScale = 1f;
    }

    public void Tick(int frames = 1) => Game.Tick(frames);

    public void Seconds(float seconds) => Game.Tick((int)MathF.Ceiling(seconds / GameRuntime.Frame));

    public void Raise(GameManagerEventType type) => GameManagerEvent.Instance!.Raise(new GameManagerEventData(type));

    public void Raise(PlayerEventType type) => PlayerEvent.Instance!.Raise(type);

    public IEnumerable<AudioClip> Played =>
        ((NullAudioBackend)Game.Runtime.Module<AudioSystem>().Backend).History.Select(p => p.Clip);

    public void Dispose() => Game.Dispose();
}

/// <summary>The level as the screens see it, with every answer set by the test and every call written down.</summary>
public sealed class ScriptedLevel : Component, ILevelFlow
{
    public readonly List<string> Calls = new();

    public int Countdown { get; set; } = 30;
    public int PlayerLives { get; set; } = 3;
    public int CollectedCoins { get; set; }
    public bool CounterEnabled { get; set; } = true;
    public int CurrentLevel { get; set; }
    public Health? PlayerHealth { get; set; }

    protected override void OnCreate() => LevelLink.Register(this);

    protected override void OnDestroy() => LevelLink.Unregister(this);

    public void ThrowStar() => Calls.Add(nameof(ThrowStar));
    public void MeleeAttack() => Calls.Add(nameof(MeleeAttack));
    public void Jump() => Calls.Add(nameof(Jump));
    public void RestartLevel() => Calls.Add(nameof(RestartLevel));
    public void LoadGameMenu() => Calls.Add(nameof(LoadGameMenu));

    public IEnumerator LoadSceneAsync(string levelName)
    {
        Calls.Add($"{nameof(LoadSceneAsync)}({levelName})");
        yield break;
    }

    public void PlayAudio(AudioClip clip, float volume) => Calls.Add($"{nameof(PlayAudio)}({clip.Name})");
}
