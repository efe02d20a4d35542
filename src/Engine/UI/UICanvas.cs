using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out at the reference resolution. The window shows the reference screen scaled to
/// its height and letterboxed by the window backend, and the pointer arrives already in reference pixels.
/// Canvases with a higher <see cref="SortOrder"/> draw above and take the pointer first.
/// </summary>
public sealed class UICanvas : ScreenDrawable
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            ScreenOrder = value;
            if (IsActiveAndEnabled) EngineRuntime.Current.Module<UISystem>().Reorder(this);
        }
    }

    internal int Registration { get; set; }

    public UIRect Rect => SceneObject.GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        EngineRuntime.Current.Module<UISystem>().AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>()?.RemoveCanvas(this);
    }

    protected internal override void Draw(DrawContext context) => UIRenderer.DrawCanvas(this, context);
}
