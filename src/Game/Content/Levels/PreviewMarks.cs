using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// The level preview's markers, in the map's pixels, for kinds to draw their objects with.
public static class PreviewMarks
{
    public const int Tile = TilesetLayout.TileSize;

    private static readonly Color32 Outline = Color32.FromHex("#101018");

    // A rectangle object's area, lightly filled.
    public static void Area(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        canvas.FillRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour.WithAlpha(50));
        canvas.StrokeRect((int)obj.X, (int)obj.Y, (int)obj.Width, (int)obj.Height, colour);
    }

    // The area, and a dot at its bottom centre where the object stands.
    public static void AreaWithFoot(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        Area(canvas, obj, colour);
        canvas.FillCircle(obj.X + obj.Width / 2f, obj.Y + obj.Height, 5f, colour);
    }

    public static void Dot(PixelCanvas canvas, Vector2 at, Color32 colour)
    {
        canvas.FillCircle(at.X, at.Y, 7f, Outline);
        canvas.FillCircle(at.X, at.Y, 5f, colour);
    }

    // Long texts cut to fit beside a marker.
    public static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
