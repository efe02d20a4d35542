using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Text on the screen, anchored at a point in reference pixels by its alignment.</summary>
public sealed class ScreenLabel : ScreenDrawable
{
    public string Text { get; set; } = "";
    public Font? Font { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>Line height in reference pixels.</summary>
    public float Size { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; }
    public TextBaseline Baseline { get; set; }

    protected internal override void Draw(DrawContext context) =>
        context.Text(Text, Position, Size, Color, Font, Align, Baseline);
}
