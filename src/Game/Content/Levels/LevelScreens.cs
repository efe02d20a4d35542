using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

// PENDING(branch screens): the UI manager with the HUD and the three level screens, made from the screens' templates
// under these names. Until the screens helper adds them to the catalogue, a level runs without screens.
public static class LevelScreens
{
    public const string Hud = "GameUI", LevelComplete = "LevelCompleteUI", GameOver = "GameOverUI", GamePause = "GamePauseUI";

    public static UIManager? Build(Scene scene)
    {
        if (!TemplateCatalog.Builders.ContainsKey(Hud))
        {
            Log.Warning($"The level screens are not in the template catalogue yet ('{Hud}'); the level runs without them.");
            return null;
        }
        GameTemplates templates = GameTemplates.Current;
        SceneObject obj = scene.CreateObject("UIManager");
        obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<UIManager>();
        manager.gamePanel = templates.Get<Menu>(Hud);
        manager.levelCompletePanel = templates.Get<Menu>(LevelComplete);
        manager.gameOverPanel = templates.Get<Menu>(GameOver);
        manager.gamePausePanel = templates.Get<Menu>(GamePause);
        return manager;
    }
}
