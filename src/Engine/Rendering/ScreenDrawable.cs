using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Base of everything drawn in screen space, in reference pixels after the world, lowest <see cref="ScreenOrder"/>
/// first (ties in the order they were enabled). UI widgets derive from this and draw through the context.
/// </summary>
public abstract class ScreenDrawable : Component
{
    internal int Serial;

    public int ScreenOrder { get; set; }

    protected internal abstract void Draw(DrawContext context);

    protected internal override void OnEnable() => EngineRuntime.Current.Module<RenderModule>().Add(this);
    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.Module<RenderModule>().Remove(this);
}
