using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

/// <summary>
/// Shows the on-screen touch controls only while the player uses touch or the mouse; keys and pads hide them.
/// Hidden controls are only faded out, not switched off, so the very touch that brings them back already works.
/// </summary>
public class TouchControlsVisibility : Component
{
    public List<SceneObject> controls = new();
    private readonly List<UIGraphic> graphics = new();
    private readonly List<float> shownAlphas = new();
    private bool? shown;

    /// <summary>Whether the controls are drawn now.</summary>
    public bool Shown => shown ?? true;

    protected override void OnStart()
    {
        foreach (SceneObject control in controls) control.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (UIGraphic graphic in graphics) shownAlphas.Add(graphic.Alpha);
    }

    protected override void OnFrame()
    {
        bool show = GameInput.LastSource == InputSource.Pointer;
        if (show == shown) return;
        shown = show;
        for (int i = 0; i < graphics.Count; i++) graphics[i].Alpha = show ? shownAlphas[i] : 0f;
    }
}
