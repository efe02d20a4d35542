using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Casting a circle (radius 0 for a ray) from an origin along a unit direction against one shape. A cast
/// that starts inside the shape hits at distance 0 with the normal facing back along the direction; a ray
/// starting on a face and leaving through it does not hit.
/// </summary>
internal static class Sweeps
{
    private const float Parallel = 1e-9f;

    public static bool CircleVsBox(Vector2 o, Vector2 u, float maxDistance, float r, Vector2 min, Vector2 max, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        if (r > 0f && Vector2.DistanceSquared(o, Vector2.Clamp(o, min, max)) < r * r) return true;

        var grow = new Vector2(r, r);
        Vector2 emin = min - grow, emax = max + grow;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        Vector2 enterNormal = default;
        if (!Slab(o.X, u.X, emin.X, emax.X, Vector2.UnitX, ref tEnter, ref tExit, ref enterNormal)) return false;
        if (!Slab(o.Y, u.Y, emin.Y, emax.Y, Vector2.UnitY, ref tEnter, ref tExit, ref enterNormal)) return false;
        if (tEnter > tExit || tExit < 0f || tEnter > maxDistance) return false;

        if (r > 0f)
        {
            // Past a corner the rounded box is a quarter circle around that corner.
            Vector2 p = o + u * MathF.Max(tEnter, 0f);
            bool outX = p.X < min.X || p.X > max.X, outY = p.Y < min.Y || p.Y > max.Y;
            if (outX && outY)
            {
                var corner = new Vector2(p.X < min.X ? min.X : max.X, p.Y < min.Y ? min.Y : max.Y);
                return CircleVsCircle(o, u, maxDistance, 0f, corner, r, out t, out n);
            }
        }
        if (tEnter <= 0f) return tExit > 0f; // inside (t = 0), or on a face and leaving it
        t = tEnter;
        n = enterNormal;
        return true;
    }

    /// <summary>
    /// Where a line through o along u enters and leaves a box (entry may be negative); inv holds 1/u per
    /// axis, computed once by the caller (<see cref="Reciprocal"/>).
    /// </summary>
    public static bool SegmentInBox(Vector2 o, Vector2 u, Vector2 inv, Vector2 min, Vector2 max, out float tEnter, out float tExit)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        return SlabInverse(o.X, u.X, inv.X, min.X, max.X, ref tEnter, ref tExit)
            && SlabInverse(o.Y, u.Y, inv.Y, min.Y, max.Y, ref tEnter, ref tExit)
            && tEnter <= tExit;
    }

    /// <summary>A ray against a box with the direction's reciprocal at hand: the plain-ray path of queries.</summary>
    public static bool RayVsBox(Vector2 o, Vector2 u, Vector2 inv, float maxDistance, Vector2 min, Vector2 max, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        // Both slabs at once. An axis the ray runs along has no crossings, only an inside-or-not test.
        Vector2 t1 = (min - o) * inv, t2 = (max - o) * inv;
        Vector2 near = Vector2.Min(t1, t2), far = Vector2.Max(t1, t2);
        bool alongX = MathF.Abs(u.X) < Parallel, alongY = MathF.Abs(u.Y) < Parallel;
        if (alongX | alongY)
        {
            if (alongX && (o.X < min.X || o.X > max.X)) return false;
            if (alongY && (o.Y < min.Y || o.Y > max.Y)) return false;
            if (alongX) (near.X, far.X) = (float.NegativeInfinity, float.PositiveInfinity);
            if (alongY) (near.Y, far.Y) = (float.NegativeInfinity, float.PositiveInfinity);
        }
        bool enterX = !alongX & !(near.Y > near.X);
        float tEnter = BranchFree.GreaterOr(near.Y, near.X);
        float tExit = MathF.Min(far.X, far.Y);
        if (tEnter > tExit || tExit < 0f || tEnter > maxDistance) return false;
        if (tEnter <= 0f) return tExit > 0f;
        t = tEnter;
        n = enterX ? new Vector2(u.X > 0f ? -1f : 1f, 0f) : new Vector2(0f, u.Y > 0f ? -1f : 1f);
        return true;
    }

    public static Vector2 Reciprocal(Vector2 u) => new(u.X != 0f ? 1f / u.X : 0f, u.Y != 0f ? 1f / u.Y : 0f);

    private static bool SlabInverse(float o, float u, float inv, float min, float max, ref float tEnter, ref float tExit)
    {
        if (MathF.Abs(u) < Parallel) return o >= min && o <= max;
        float t1 = (min - o) * inv, t2 = (max - o) * inv;
        // The near side depends on the direction's sign: pick instead of swapping.
        float near = BranchFree.LessOr(t2, t1), far = BranchFree.GreaterOr(t1, t2);
        tEnter = BranchFree.GreaterOr(near, tEnter);
        tExit = BranchFree.LessOr(far, tExit);
        return true;
    }

    private static bool Slab(float o, float u, float min, float max, Vector2 axis, ref float tEnter, ref float tExit, ref Vector2 enterNormal)
    {
        if (MathF.Abs(u) < Parallel) return o >= min && o <= max;
        float inv = 1f / u;
        float t1 = (min - o) * inv, t2 = (max - o) * inv;
        Vector2 normal = -axis;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            normal = axis;
        }
        if (t1 > tEnter)
        {
            tEnter = t1;
            enterNormal = normal;
        }
        if (t2 < tExit) tExit = t2;
        return true;
    }

    public static bool CircleVsCircle(Vector2 o, Vector2 u, float maxDistance, float r, Vector2 center, float radius, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        Vector2 m = o - center;
        float reach = r + radius;
        float c = m.LengthSquared() - reach * reach;
        if (c < 0f) return true;
        float b = Vector2.Dot(m, u);
        if (b >= 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        n = SafeNormalize(o + u * t - center, -u);
        return true;
    }

    /// <summary>The polygon must be convex and counter-clockwise.</summary>
    public static bool CircleVsPolygon(Vector2 o, Vector2 u, float maxDistance, float r, ReadOnlySpan<Vector2> poly, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        if (r > 0f && Separations.CirclePolygon(o, r, poly, out _) < 0f) return true;

        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        Vector2 enterNormal = default;
        int enterEdge = -1;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], e = poly[(i + 1) % poly.Length] - a;
            Vector2 normal = OutwardNormal(e);
            float outside = Vector2.Dot(normal, o - a) - r;
            float denom = Vector2.Dot(normal, u);
            if (MathF.Abs(denom) < Parallel)
            {
                if (outside > 0f) return false;
                continue;
            }
            float te = -outside / denom;
            if (denom < 0f)
            {
                if (te > tEnter)
                {
                    tEnter = te;
                    enterNormal = normal;
                    enterEdge = i;
                }
            }
            else if (te < tExit)
            {
                tExit = te;
            }
        }
        if (tEnter > tExit || tExit < 0f || tEnter > maxDistance) return false;

        if (r > 0f)
        {
            // Beyond an edge's ends the rounded polygon is a circle around the corner there.
            Vector2 p = o + u * MathF.Max(tEnter, 0f);
            Vector2 corner;
            bool atCorner;
            if (tEnter <= 0f || enterEdge < 0)
            {
                corner = NearestVertex(poly, o);
                atCorner = true;
            }
            else
            {
                Vector2 a = poly[enterEdge], b = poly[(enterEdge + 1) % poly.Length];
                float s = Vector2.Dot(p - a, b - a) / (b - a).LengthSquared();
                atCorner = s < 0f || s > 1f;
                corner = s < 0f ? a : b;
            }
            if (atCorner) return CircleVsCircle(o, u, maxDistance, 0f, corner, r, out t, out n);
        }
        if (tEnter <= 0f) return tExit > 0f;
        t = tEnter;
        n = enterNormal;
        return true;
    }

    /// <summary>
    /// Polygon a moving by <paramref name="d"/> against static polygon b (both convex, counter-clockwise).
    /// Gives the fraction of d at first touch and b's surface normal there; false when they never touch
    /// or already overlap (overlap is the caller's business, see <see cref="Separations"/>).
    /// </summary>
    public static bool PolygonVsPolygon(ReadOnlySpan<Vector2> a, Vector2 d, ReadOnlySpan<Vector2> b, out float fraction, out Vector2 n)
    {
        fraction = 0f;
        n = default;
        float tFirst = 0f, tLast = 1f;
        bool separated = false;
        for (int pass = 0; pass < 2; pass++)
        {
            ReadOnlySpan<Vector2> edges = pass == 0 ? a : b;
            for (int i = 0; i < edges.Length; i++)
            {
                Vector2 axis = OutwardNormal(edges[(i + 1) % edges.Length] - edges[i]);
                Project(a, axis, out float aMin, out float aMax);
                Project(b, axis, out float bMin, out float bMax);
                float v = Vector2.Dot(d, axis);
                if (aMax < bMin)
                {
                    separated = true;
                    if (v <= 0f) return false;
                    float t0 = (bMin - aMax) / v;
                    if (t0 > tFirst) { tFirst = t0; n = -axis; }
                    tLast = MathF.Min(tLast, (bMax - aMin) / v);
                }
                else if (bMax < aMin)
                {
                    separated = true;
                    if (v >= 0f) return false;
                    float t0 = (bMax - aMin) / v;
                    if (t0 > tFirst) { tFirst = t0; n = axis; }
                    tLast = MathF.Min(tLast, (bMin - aMax) / v);
                }
                else if (v > 0f)
                {
                    tLast = MathF.Min(tLast, (bMax - aMin) / v);
                }
                else if (v < 0f)
                {
                    tLast = MathF.Min(tLast, (bMin - aMax) / v);
                }
                if (tFirst > tLast) return false;
            }
        }
        if (!separated) return false;
        fraction = tFirst;
        return true;
    }

    internal static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (int i = 1; i < poly.Length; i++)
        {
            float p = Vector2.Dot(poly[i], axis);
            if (p < min) min = p;
            else if (p > max) max = p;
        }
    }

    /// <summary>For a counter-clockwise polygon, the unit normal pointing out of the edge.</summary>
    internal static Vector2 OutwardNormal(Vector2 edge) => SafeNormalize(new Vector2(edge.Y, -edge.X), Vector2.UnitY);

    internal static Vector2 SafeNormalize(Vector2 v, Vector2 fallback)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }

    private static Vector2 NearestVertex(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        Vector2 best = poly[0];
        float bestD = Vector2.DistanceSquared(best, p);
        for (int i = 1; i < poly.Length; i++)
        {
            float d = Vector2.DistanceSquared(poly[i], p);
            if (d < bestD) { bestD = d; best = poly[i]; }
        }
        return best;
    }

    /// <summary>The four corners of an axis-aligned box, counter-clockwise.</summary>
    internal static void BoxCorners(Vector2 min, Vector2 max, Span<Vector2> corners)
    {
        corners[0] = min;
        corners[1] = new Vector2(max.X, min.Y);
        corners[2] = max;
        corners[3] = new Vector2(min.X, max.Y);
    }
}
