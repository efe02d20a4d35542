using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform: at its own size, or sliced or tiled to <see cref="Size"/> units.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public DrawMode DrawMode { get; set; }
    /// <summary>The drawn size in units for sliced and tiled drawing; simple drawing uses the sprite's own size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The world size drawn, before the transform's scale.</summary>
    public Vector2 DrawnSize => DrawMode == DrawMode.Simple ? Sprite?.WorldSize ?? Vector2.Zero : Size;

    protected internal override bool TryGetDrawnArea(DrawContext context, out WorldRect area)
    {
        // A circle around the pivot that holds the sprite however it is rotated.
        Vector2 size = DrawnSize * new Vector2(MathF.Abs(context.Scale.X), MathF.Abs(context.Scale.Y));
        area = WorldRect.FromCenter(new Vector2(context.Position.X, context.Position.Y), new Vector2(size.Length()));
        return true;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite || Color.A <= 0f) return;
        var at = new Vector2(context.Position.X, context.Position.Y);
        var scale = new Vector2(context.Scale.X, context.Scale.Y);
        if (DrawMode == DrawMode.Simple) context.Sprite(sprite, at, context.RotationZ, scale, Color, FlipX, FlipY);
        else context.Sprite(sprite, at, context.RotationZ, scale, Color, DrawMode, Size, FlipX, FlipY);
    }
}
