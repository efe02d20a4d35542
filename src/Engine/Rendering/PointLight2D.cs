using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>A round light: full strength inside the inner radius, fading to nothing at the outer radius. Only visible over a <see cref="SceneDarkness"/>.</summary>
public sealed class PointLight2D : Renderer
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float InnerRadius { get; set; } = 0.5f;
    public float OuterRadius { get; set; } = 3f;

    protected internal override void Draw(DrawContext context)
    {
        var at = new Vector2(context.Position.X, context.Position.Y);
        if (!context.IsVisible(WorldRect.FromCenter(at, new Vector2(OuterRadius)))) return;
        context.Light(at, InnerRadius, OuterRadius, Color, Intensity);
    }
}
