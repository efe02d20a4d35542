using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A moving platform in the level preview: the deck's outline at every waypoint and the path between them.</summary>
internal static class MovingPlatformPreview
{
    private const int Tile = PreviewMarks.Tile;

    // Each deck's top centre sits on its point; a looping path closes back to its start.
    public static void Mark(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        var origin = new Vector2(obj.X, obj.Y);
        if (obj.Points.Count == 0)
        {
            PreviewMarks.Dot(canvas, origin, colour);
            return;
        }
        float width = MovingPlatformKind.Width.Read(obj) * Tile, height = MovingPlatformKind.Height.Read(obj) * Tile;
        for (int i = 0; i < obj.Points.Count; i++)
        {
            var point = origin + obj.Points[i];
            if (i > 0) canvas.Line(origin + obj.Points[i - 1], point, colour);
            var fill = i == 0 ? colour.WithAlpha(200) : colour.WithAlpha(70);
            canvas.FillRect((int)(point.X - width / 2f), (int)point.Y, (int)width, (int)height, fill);
            canvas.StrokeRect((int)(point.X - width / 2f), (int)point.Y, (int)width, (int)height, colour);
        }
        if (Mode(obj) == nameof(PlatformMode.Loop) && obj.Points.Count > 2)
            canvas.Line(origin + obj.Points[^1], origin + obj.Points[0], colour.WithAlpha(120));
    }

    public static string Label(TiledObject obj) => (obj.Name.Length > 0 ? obj.Name : "platform") + " " + Mode(obj);

    // As written, so a misspelt mode shows as it is.
    private static string Mode(TiledObject obj) => obj.Properties.GetString(MovingPlatformKind.Mode.Name, (string)MovingPlatformKind.Mode.Default!);
}
