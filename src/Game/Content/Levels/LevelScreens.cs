using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

/// <summary>
/// What every level scene gets for its screens, in one call from the level loader: the UI manager with the level's
/// screen templates registered and its level-channel listener. On creation the manager adds its canvas, the UI
/// sounds and the advertisement overlay; the level manager then calls <see cref="UIManager.Initialize"/> when the
/// level starts.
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
        foreach (string screen in ScreenTemplates.LevelScreens) manager.AddScreen(templates.Get<Menu>(screen));

        GameManagerEventListener listener = obj.AddComponent<GameManagerEventListener>();
        listener.eventResponse.Add(manager, nameof(UIManager.OnGameManagerEvent));
        return manager;
    }
}
