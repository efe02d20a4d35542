using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>A button that loads a named scene, the menu unless told otherwise.</summary>
public class LoadButton : Component
{
    public string sceneName = MenuScene.Name;

    protected override void OnStart() => GetComponent<UIButton>()!.OnClick += LoadMenu;

    public void LoadMenu() => SceneLoader.Load(sceneName);
}
