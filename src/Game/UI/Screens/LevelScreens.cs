using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// What every level scene gets for its screens, in one call from the level loader: the UI manager on its canvas
/// with the four screen templates, its level-channel listener, the UI sounds, and the advertisement overlay.
/// The level manager then calls <see cref="UIManager.Initialize"/> when the level starts (from its creation hook).
/// </summary>
public static class LevelScreens
{
    public const int CanvasOrder = 10;

    public static UIManager AddTo(Scene scene)
    {
        SceneObject obj = UIFactory.Canvas(scene, "UIManager", CanvasOrder).SceneObject;
        obj.AddComponent<AudioSource>();
        UIManager manager = obj.AddComponent<UIManager>();
        GameTemplates templates = GameTemplates.Current;
        manager.gamePanel = templates.Get<GameUI>(ScreenTemplates.Hud);
        manager.levelCompletePanel = templates.Get<LevelCompleteUI>(ScreenTemplates.LevelComplete);
        manager.gameOverPanel = templates.Get<GameOverUI>(ScreenTemplates.GameOver);
        manager.gamePausePanel = templates.Get<GamePauseUI>(ScreenTemplates.Pause);
        obj.AddComponent<SelectionMoveSound>();

        GameManagerEventListener listener = obj.AddComponent<GameManagerEventListener>();
        listener.eventResponse.Add(manager, nameof(UIManager.OnGameManagerEvent));

        HouseAdOverlay.AddTo(scene);
        return manager;
    }
}
