using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// A convex polygon given by its corners in the object's own units, either winding. Fewer than three
/// corners, or more than <see cref="MaxPoints"/>, is an authoring error: it is logged and the shape
/// falls back to a unit square.
/// </summary>
public sealed class PolygonCollider : Collider
{
    public const int MaxPoints = 16;

    private static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    private Vector2[] points = UnitSquare;

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3 || corners.Length > MaxPoints)
        {
            Log.Error($"Polygon collider {this} needs 3 to {MaxPoints} points, got {corners.Length}; using a unit square.");
            points = UnitSquare;
        }
        else
        {
            points = corners.ToArray();
        }
        ShapeChanged();
    }

    internal override void UpdateWorldShape()
    {
        int n = points.Length;
        if (WorldVertices.Length < n) WorldVertices = new Vector2[n];
        for (int i = 0; i < n; i++) WorldVertices[i] = ToWorld(points[i] + Offset);
        WorldVertexCount = n;
        // The narrow phase expects counter-clockwise corners; a mirrored transform or authored order may flip them.
        if (SignedArea(WorldPolygon) < 0f) Array.Reverse(WorldVertices, 0, n);
        WorldKind = ShapeKind.Polygon;
        WorldBounds = BoundsOf(WorldPolygon);
        WorldCenter = WorldBounds.Center;
    }

    internal static Bounds2D BoundsOf(ReadOnlySpan<Vector2> vertices)
    {
        Vector2 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector2.Min(min, vertices[i]);
            max = Vector2.Max(max, vertices[i]);
        }
        return Bounds2D.FromMinMax(min, max);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> v)
    {
        float sum = 0f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++) sum += v[j].X * v[i].Y - v[i].X * v[j].Y;
        return sum * 0.5f;
    }
}
