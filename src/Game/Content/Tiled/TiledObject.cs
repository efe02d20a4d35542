using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

public enum TiledObjectShape
{
    Rectangle,
    Ellipse,
    Point,
    Polygon,
    Polyline,
    Tile,
    Text,
    Capsule,
}

public sealed record TiledText(
    string Text,
    string FontFamily,
    int PixelSize,
    bool Wrap,
    Color32 Color,
    bool Bold,
    bool Italic,
    string HorizontalAlign,
    string VerticalAlign);

// Pixel coordinates as the editor stores them: X, Y is the top-left corner, except for tile objects,
// where it is the bottom-left corner. Rotation is in degrees, clockwise on screen, about X, Y.
// Points (polygons and polylines) are relative to X, Y. Use TiledCoordinates for world units.
// An object made from a template holds the template's values wherever the map does not set its own, exactly as
// the editor shows it; Template keeps the template's path as the map wrote it, for messages.
public sealed class TiledObject
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required string Class { get; init; }
    public required TiledObjectShape Shape { get; init; }
    public required float X { get; init; }
    public required float Y { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
    public required float Rotation { get; init; }
    public required bool Visible { get; init; }
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public TileGid Gid { get; init; }
    public TiledText? Text { get; init; }
    public required TiledProperties Properties { get; init; }
    public string? Template { get; init; }
}
