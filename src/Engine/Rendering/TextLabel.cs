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

    private float Height(DrawContext context) => Size * MathF.Abs(context.Scale.Y);
    private float Wrap(DrawContext context) => WrapWidth > 0f ? WrapWidth * MathF.Abs(context.Scale.X) : 0f;

    protected internal override bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        float height = Height(context), wrap = Wrap(context);
        int length = Text?.Length ?? 0;
        // Generous: a line is rarely wider than its height times its length, and never more lines than characters.
        var reach = wrap > 0f ? new Vector2(wrap, height * length) : new Vector2(height * length, height);
        area = WorldRect.FromCenter(new Vector2(context.Position.X, context.Position.Y), reach);
        return true;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var at = new Vector2(context.Position.X, context.Position.Y);
        float height = Height(context), wrap = Wrap(context);
        float ppu = context.View.PixelsPerUnit;
        context.Text(Text, context.View.ToScreen(at), height * ppu, Color, Font, Align, Baseline, wrap * ppu);
    }
}
