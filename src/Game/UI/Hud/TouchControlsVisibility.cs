using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

/// <summary>Shows the on-screen touch controls only while the player uses touch or the mouse; keys and pads hide them.</summary>
public class TouchControlsVisibility : Component
{
    public List<SceneObject> controls = new();
    private bool? shown;

    protected override void OnEnable() => shown = null;

    protected override void OnFrame()
    {
        bool show = GameInput.LastSource == InputSource.Pointer;
        if (show == shown) return;
        shown = show;
        foreach (SceneObject control in controls) control.SetActive(show);
    }
}
