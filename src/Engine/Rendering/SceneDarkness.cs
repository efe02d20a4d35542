using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Darkens the whole world by its colour (alpha is how dark); point lights cut through it.</summary>
public sealed class SceneDarkness : Component
{
    public Color Color { get; set; } = new(0.02f, 0.02f, 0.08f, 0.75f);

    protected internal override void OnEnable() => EngineRuntime.Current.Module<RenderModule>().AddDarkness(this);
    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.Module<RenderModule>().RemoveDarkness(this);
}
