using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Enabled renderers are kept by the render module, which records their
/// poses after each physics step and asks each one per frame to emit its items, unless the area it says it can
/// draw into lies outside the camera's view.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayer = SortingLayers.DefaultName;
    private int layerIndex;
    private int layerVersion = -1;

    internal PoseHistory Pose;
    internal int Slot = -1;
    internal int Serial;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value ?? SortingLayers.DefaultName;
            layerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws on top. Kept to −32768…32767.</summary>
    public int SortingOrder { get; set; }

    internal int LayerIndex(SortingLayers layers)
    {
        if (layerVersion != layers.Version)
        {
            layerIndex = layers.IndexOf(sortingLayer);
            layerVersion = layers.Version;
        }
        return layerIndex;
    }

    /// <summary>Adds this frame's items; <paramref name="context"/> already holds the interpolated pose and the sort keys.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>
    /// The world area this renderer's items can reach at the pose in <paramref name="context"/>, so the module can
    /// skip it whole when the camera cannot see that area; false when it cannot tell, and it is always asked to draw.
    /// </summary>
    protected internal virtual bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        area = default;
        return false;
    }

    protected internal override void OnEnable() => EngineRuntime.Current.Module<RenderModule>().Add(this);

    /// <summary>The module that counts this renderer in the room it keeps; each renderer is counted once.</summary>
    internal RenderModule? CountedBy;
    /// <summary>The items this renderer was counted for when it was counted (or last recounted).</summary>
    internal int CountedItems;

    /// <summary>The most items one draw of this renderer adds to the draw list: the room the module keeps for it.</summary>
    internal virtual int MostDrawItems => 1;

    internal override void OnAttached(EngineRuntime runtime)
    {
        CountedBy = null; // a copy arrives with its source's
        runtime.Module<RenderModule>().Count(this);
    }

    internal override void OnDetached(EngineRuntime runtime) => CountedBy?.Uncount(this);
    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.Module<RenderModule>().Remove(this);
}
