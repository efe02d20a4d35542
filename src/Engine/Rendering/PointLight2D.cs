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

    protected internal override bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        area = WorldRect.FromCenter(new Vector2(context.Position.X, context.Position.Y), new Vector2(OuterRadius));
        return true;
    }

    protected internal override void Draw(DrawContext context) =>
        context.Light(new Vector2(context.Position.X, context.Position.Y), InnerRadius, OuterRadius, Color, Intensity);
}
