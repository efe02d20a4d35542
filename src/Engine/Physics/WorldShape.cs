/*
 * Brings boxes, circles and polygons into one value form and measures or sweeps any pair of them.
 * A WorldShape is made by Box, Circle or Of, then handed to ShapePairs, which picks a routine in
 * Separations or Sweeps by the two kinds. Where a routine exists for one order of the pair only,
 * the shapes are swapped and the normal is negated, so it still points from b to a. Sweep calls
 * Separation first, because the later branches are meant for shapes that start apart.
 */
using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>A collider's (or a tile cell's) shape in world space, for the pairwise tests.</summary>
internal readonly ref struct WorldShape
{
    public readonly ShapeKind Kind;
    /// <summary>
    /// Min and Max bound the shape whatever its kind; for a box they are the shape itself.
    /// </summary>
    public readonly Vector2 Min, Max, Center;
    public readonly float Radius;
    /// <summary>
    /// Filled only from a collider's polygon. Box and Circle leave it empty, so code needing a
    /// box's corners must build them with Sweeps.BoxCorners.
    /// </summary>
    public readonly ReadOnlySpan<Vector2> Vertices;

    private WorldShape(ShapeKind kind, Vector2 min, Vector2 max, Vector2 center, float radius, ReadOnlySpan<Vector2> vertices)
    {
        Kind = kind;
        Min = min;
        Max = max;
        Center = center;
        Radius = radius;
        Vertices = vertices;
    }

    /// <summary>
    /// Half the size on each axis: a box from (0, 0) to (2, 1) gives (1, 0.5).
    /// </summary>
    public Vector2 Extents => (Max - Min) * 0.5f;

    public static WorldShape Box(Vector2 min, Vector2 max) => new(ShapeKind.Box, min, max, (min + max) * 0.5f, 0f, default);

    public static WorldShape Circle(Vector2 center, float radius)
    {
        var r = new Vector2(radius, radius);
        return new(ShapeKind.Circle, center - r, center + r, center, radius, default);
    }

    /// <summary>Of a non-grid collider whose world shape is up to date.</summary>
    public static WorldShape Of(Collider c) => new(c.WorldKind, c.WorldBounds.Min, c.WorldBounds.Max, c.WorldCenter, c.WorldRadius, c.WorldPolygon);
}

/// <summary>Separation and sweep between any two non-grid shapes; normals point from b to a.</summary>
internal static class ShapePairs
{
    public static float Separation(in WorldShape a, in WorldShape b, out Vector2 n)
    {
        // Stack buffers for box corners, so turning a box into a polygon allocates nothing on the
        // heap.
        Span<Vector2> boxA = stackalloc Vector2[4];
        Span<Vector2> boxB = stackalloc Vector2[4];
        float sep;
        // Polygons take the default branches, and so would any kind other than box or circle; a
        // tile grid must therefore not get here.
        switch (b.Kind)
        {
            case ShapeKind.Box:
                switch (a.Kind)
                {
                    case ShapeKind.Box: return Separations.BoxBox(a.Center, a.Extents, b.Center, b.Extents, out n);
                    case ShapeKind.Circle: return Separations.CircleBox(a.Center, a.Radius, b.Min, b.Max, out n);
                    default:
                        Sweeps.BoxCorners(b.Min, b.Max, boxB);
                        return Separations.PolygonPolygon(a.Vertices, boxB, out n);
                }
            case ShapeKind.Circle:
                switch (a.Kind)
                {
                    case ShapeKind.Box: sep = Separations.CircleBox(b.Center, b.Radius, a.Min, a.Max, out n); break;
                    case ShapeKind.Circle: return Separations.CircleCircle(a.Center, a.Radius, b.Center, b.Radius, out n);
                    default: sep = Separations.CirclePolygon(b.Center, b.Radius, a.Vertices, out n); break;
                }
                // The two calls that reach this point passed b's circle first, so their normal
                // points from a to b and has to be turned round. The circle pair returned directly
                // because it was passed in order.
                n = -n;
                return sep;
            default:
                switch (a.Kind)
                {
                    case ShapeKind.Box:
                        Sweeps.BoxCorners(a.Min, a.Max, boxA);
                        return Separations.PolygonPolygon(boxA, b.Vertices, out n);
                    case ShapeKind.Circle: return Separations.CirclePolygon(a.Center, a.Radius, b.Vertices, out n);
                    default: return Separations.PolygonPolygon(a.Vertices, b.Vertices, out n);
                }
        }
    }

    /// <summary>
    /// Moves a by d against a static b: the fraction of d travelled at first touch and b's normal there.
    /// Shapes that already touch or overlap report fraction 0 with the normal that pushes them apart.
    /// </summary>
    public static bool Sweep(in WorldShape a, Vector2 d, in WorldShape b, out float fraction, out Vector2 n)
    {
        fraction = 0f;
        // PolygonVsPolygon reports false for shapes that already overlap, so contact must be
        // settled here, while n still holds the separating normal.
        if (Separation(a, b, out n) <= 0f) return true;
        float length = d.Length();
        // Without movement, shapes that are apart cannot meet, and dividing by the length would
        // give no direction.
        if (length <= 0f) return false;
        Vector2 u = d / length;
        float t;
        bool hit;
        Span<Vector2> boxA = stackalloc Vector2[4];
        Span<Vector2> boxB = stackalloc Vector2[4];
        switch (a.Kind)
        {
            case ShapeKind.Circle:
                hit = b.Kind switch
                {
                    ShapeKind.Box => Sweeps.CircleVsBox(a.Center, u, length, a.Radius, b.Min, b.Max, out t, out n),
                    ShapeKind.Circle => Sweeps.CircleVsCircle(a.Center, u, length, a.Radius, b.Center, b.Radius, out t, out n),
                    _ => Sweeps.CircleVsPolygon(a.Center, u, length, a.Radius, b.Vertices, out t, out n),
                };
                // The cast works in distance, the caller in parts of d: t = 1 on a move of length
                // 4 gives 0.25. On a miss t can lie beyond length, so fraction counts only when
                // the result is true.
                fraction = t / length;
                return hit;
            case ShapeKind.Box when b.Kind == ShapeKind.Box:
                Vector2 ext = a.Extents;
                // Growing b by a's half size lets a shrink to its centre, and radius 0 keeps the
                // grown corners square. A unit box centred at x = 0 moving 3 right towards a box
                // starting at x = 2 meets the grown side at 1.5, so fraction is 0.5.
                hit = Sweeps.CircleVsBox(a.Center, u, length, 0f, b.Min - ext, b.Max + ext, out t, out n);
                fraction = t / length;
                return hit;
        }
        if (b.Kind == ShapeKind.Circle)
        {
            // The circle moving the other way against a gives the same time of touch.
            hit = a.Kind == ShapeKind.Box
                ? Sweeps.CircleVsBox(b.Center, -u, length, b.Radius, a.Min, a.Max, out t, out n)
                : Sweeps.CircleVsPolygon(b.Center, -u, length, b.Radius, a.Vertices, out t, out n);
            // The cast gave a's surface normal, facing the circle b; the caller expects b's.
            n = -n;
            fraction = t / length;
            return hit;
        }
        // Only pairs of boxes and polygons with at least one polygon are left. The spans are
        // scoped because they may come to point at the stack buffers, which must not outlive this
        // call.
        scoped ReadOnlySpan<Vector2> pa = a.Vertices;
        scoped ReadOnlySpan<Vector2> pb = b.Vertices;
        if (a.Kind == ShapeKind.Box) { Sweeps.BoxCorners(a.Min, a.Max, boxA); pa = boxA; }
        if (b.Kind == ShapeKind.Box) { Sweeps.BoxCorners(b.Min, b.Max, boxB); pb = boxB; }
        // Takes the whole of d and gives a fraction already, so nothing is divided here.
        return Sweeps.PolygonVsPolygon(pa, d, pb, out fraction, out n);
    }
}
