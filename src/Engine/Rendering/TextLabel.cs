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
    /// <summary>Lines break to stay within this many world units (times the object's scale); zero keeps one line per newline.</summary>
    public float WrapWidth { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var at = new Vector2(context.Position.X, context.Position.Y);
        float height = Size * MathF.Abs(context.Scale.Y);
        float wrap = WrapWidth > 0f ? WrapWidth * MathF.Abs(context.Scale.X) : 0f;
        // Generous: a line is rarely wider than its height times its length, and never more lines than characters.
        var reach = wrap > 0f ? new Vector2(wrap, height * Text.Length) : new Vector2(height * Text.Length, height);
        if (!context.IsVisible(WorldRect.FromCenter(at, reach))) return;
        float ppu = context.View.PixelsPerUnit;
        context.Text(Text, context.View.ToScreen(at), height * ppu, Color, Font, Align, Baseline, wrap * ppu);
    }
}
