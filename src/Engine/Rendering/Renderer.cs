using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Enabled renderers are kept by the render module, which records their
/// poses after each physics step and asks each one per frame to emit its items.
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

    protected internal override void OnEnable() => EngineRuntime.Current.Module<RenderModule>().Add(this);
    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.Module<RenderModule>().Remove(this);
}
