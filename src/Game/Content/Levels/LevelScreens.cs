using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>
/// What every level scene gets for its screens, in one call from the level loader: the UI manager with the four
/// screen templates and its level-channel listener. On creation the manager adds its canvas, the UI sounds and the
/// advertisement overlay; the level manager then calls <see cref="UIManager.Initialize"/> when the level starts.
/// The HUD's player-channel response is bound by the level once the HUD exists.
/// </summary>
public static class LevelScreens
{
    public static UIManager AddTo(Scene scene)
    {
        SceneObject obj = scene.CreateObject("UIManager");
        obj.AddComponent<AudioSource>();
        UIManager manager = obj.AddComponent<UIManager>();
        GameTemplates templates = GameTemplates.Current;
        manager.gamePanel = templates.Get<GameUI>(ScreenTemplates.Hud);
        manager.levelCompletePanel = templates.Get<LevelCompleteUI>(ScreenTemplates.LevelComplete);
        manager.gameOverPanel = templates.Get<GameOverUI>(ScreenTemplates.GameOver);
        manager.gamePausePanel = templates.Get<GamePauseUI>(ScreenTemplates.Pause);

        GameManagerEventListener listener = obj.AddComponent<GameManagerEventListener>();
        listener.eventResponse.Add(manager, nameof(UIManager.OnGameManagerEvent));
        return manager;
    }
}
