using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>A sprite (or, with none, a solid colour) filling a rectangle of the screen, optionally sliced, tiled or partly filled.</summary>
public sealed class ScreenImage : ScreenDrawable
{
    public Sprite? Sprite { get; set; }
    public ScreenRect Rect { get; set; } = new(0, 0, 100, 100);
    public Color Color { get; set; } = Color.White;
    public DrawMode DrawMode { get; set; }
    public FillMethod Fill { get; set; }
    public float FillAmount { get; set; } = 1f;
    /// <summary>Screen pixels per sprite pixel for borders and tiles.</summary>
    public float PixelScale { get; set; } = 2f;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is { } sprite) context.Image(sprite, Rect, Color, DrawMode, Fill, FillAmount, PixelScale);
        else context.Image(context.Module.WhiteSprite, Rect, Color, DrawMode.Simple, Fill, FillAmount, 1f);
    }
}
