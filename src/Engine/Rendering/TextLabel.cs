using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Text placed in the world (damage numbers, signs), anchored at its object by its alignment.</summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Null draws in the game's font.</summary>
    public Font? Font { get; set; }
    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextBaseline Baseline { get; set; } = TextBaseline.Middle;

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var at = new Vector2(context.Position.X, context.Position.Y);
        float height = Size * MathF.Abs(context.Scale.Y);
        // Generous: a line is rarely wider than its height times its length.
        var reach = new Vector2(height * Text.Length, height);
        if (!context.IsVisible(WorldRect.FromCenter(at, reach))) return;
        context.Text(Text, context.View.ToScreen(at), height * context.View.PixelsPerUnit, Color, Font, Align, Baseline);
    }
}
