/*
 * Registers a block whose size comes from the drawn rectangle instead of properties; placing
 * passes its centre and size through PlatformTemplates to BlockBuilder, which holds the side
 * limits, while the template is a unit block at the origin.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A free-standing stone block: stood on and climbed at its ledges, never slid down or jumped off.</summary>
public static class NonTilePlatformKind
{
    public static readonly LevelObjectKind Kind = new("NonTilePlatform", TiledObjectShape.Rectangle, Color32.FromHex("#a07850"),
        "A free-standing solid stone block filling the rectangle.")
    {
        Place = p => PlatformTemplates.MakeNonTilePlatform(p.Scene, p.Center, p.Size),
        Templates = [new("NonTilePlatform", static _ => BlockBuilder.Build(Vector2.Zero, Vector2.One))],
        PreviewMark = Mark,
        PreviewLabel = _ => "BLOCK",
    };

    private static void Mark(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        canvas.FillRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour.WithAlpha(220));
        // Stroked after the fill, which would otherwise tint the border.
        canvas.StrokeRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, ArtPalette.White);
    }
}
