using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>The loading page: loads the scene named in the game data over several frames and shows how far it has got.</summary>
public class LoadingPanel : Component
{
    public UISlider? slider;
    private SceneLoadOperation? loadOperation;

    public void LoadLevel(string levelName)
    {
        // Loading itself would start this page again, for ever.
        if (levelName == LoadingScene.Name)
        {
            Log.Error($"The loading page was asked to load '{levelName}', itself; it stays where it is.");
            return;
        }
        loadOperation = SceneLoader.LoadAsync(levelName);
    }

    protected override void OnStart() => LoadLevel(GameData.Instance?.sceneToLoad ?? "");

    protected override void OnFrame()
    {
        if (loadOperation is not null && slider is not null) slider.Value = loadOperation.Progress;
    }

    protected override void OnDestroy() => loadOperation = null;
}
