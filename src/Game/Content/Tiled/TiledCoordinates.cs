using System.Numerics;

namespace Moonblade.Content.Tiled;

// Converts the editor's pixels (y down, origin at the map's top-left) to world units: one unit per tile,
// y up, origin at the bottom-left of the map's bounds. Rotations come out counter-clockwise, as the world
// measures them. Layer offsets (groups' included) are added when a layer is given, to tiles as to objects;
// parallax is a drawing matter and is ignored.
public readonly struct TiledCoordinates
{
    private readonly float tileWidth;
    private readonly float tileHeight;
    private readonly TileRect bounds;

    public TiledCoordinates(TiledMap map) : this(map.TileWidth, map.TileHeight, map.Bounds) { }

    public TiledCoordinates(int tileWidth, int tileHeight, TileRect bounds)
    {
        this.tileWidth = tileWidth;
        this.tileHeight = tileHeight;
        this.bounds = bounds;
    }

    public Vector2 ToWorld(Vector2 pixel) => new(pixel.X / tileWidth - bounds.X, bounds.Bottom - pixel.Y / tileHeight);

    public Vector2 ToWorldSize(float width, float height) => new(width / tileWidth, height / tileHeight);

    // The bottom-left corner of a cell given by its column and row in the editor's grid.
    public Vector2 CellCorner(int column, int row, TiledLayer? layer = null) =>
        new Vector2(column - bounds.X, bounds.Bottom - row - 1) + LayerShift(layer);

    // How far a layer's offset moves everything on it, in world units.
    public Vector2 LayerShift(TiledLayer? layer) =>
        layer is null ? Vector2.Zero : new Vector2(layer.Offset.X / tileWidth, -layer.Offset.Y / tileHeight);

    public static float ToWorldRotation(float clockwiseDegrees) => -clockwiseDegrees;

    // The point the editor stores as X, Y: the top-left corner, or the bottom-left corner of a tile object.
    public Vector2 Origin(TiledObject obj, TiledLayer? layer = null) => ToWorld(PixelOrigin(obj, layer));

    public Vector2 Size(TiledObject obj) => ToWorldSize(obj.Width, obj.Height);

    // The middle of the object's box (of its points' box for polygons and polylines), rotation included.
    public Vector2 Center(TiledObject obj, TiledLayer? layer = null) =>
        ToWorld(PixelOrigin(obj, layer) + Rotate(LocalCenter(obj), obj.Rotation));

    // Polygon or polyline points in world units, rotation included; empty for other shapes.
    public Vector2[] Points(TiledObject obj, TiledLayer? layer = null)
    {
        var origin = PixelOrigin(obj, layer);
        var points = new Vector2[obj.Points.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = ToWorld(origin + Rotate(obj.Points[i], obj.Rotation));
        return points;
    }

    private static Vector2 PixelOrigin(TiledObject obj, TiledLayer? layer) =>
        new Vector2(obj.X, obj.Y) + (layer?.Offset ?? Vector2.Zero);

    private static Vector2 LocalCenter(TiledObject obj)
    {
        switch (obj.Shape)
        {
            case TiledObjectShape.Point:
                return Vector2.Zero;
            case TiledObjectShape.Tile:
                return new Vector2(obj.Width / 2f, -obj.Height / 2f);
            case TiledObjectShape.Polygon or TiledObjectShape.Polyline when obj.Points.Count > 0:
                Vector2 min = obj.Points[0], max = obj.Points[0];
                foreach (var point in obj.Points)
                {
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
                return (min + max) / 2f;
            default:
                return new Vector2(obj.Width / 2f, obj.Height / 2f);
        }
    }

    // Clockwise on screen, which with y pointing down is the usual rotation formula.
    private static Vector2 Rotate(Vector2 point, float clockwiseDegrees)
    {
        if (clockwiseDegrees == 0f) return point;
        float radians = clockwiseDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }
}
