using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>A button that loads the scene it is in again, from the start.</summary>
public class ReplayButton : Component
{
    protected override void OnStart() => GetComponent<UIButton>()!.OnClick += ReplayScene;

    public void ReplayScene() => SceneLoader.Load(SceneLoader.ActiveIndex);
}
