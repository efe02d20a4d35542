using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Signed distance between two shapes: positive when apart, negative by the depth of overlap, with the
/// normal pointing from the second shape to the first. For polygons the positive value is the gap along
/// the best separating axis, which is all contact tests need.
/// </summary>
internal static class Separations
{
    public static float BoxBox(Vector2 aCenter, Vector2 aExtents, Vector2 bCenter, Vector2 bExtents, out Vector2 n)
    {
        Vector2 d = aCenter - bCenter;
        float gx = MathF.Abs(d.X) - (aExtents.X + bExtents.X);
        float gy = MathF.Abs(d.Y) - (aExtents.Y + bExtents.Y);
        float sx = d.X < 0f ? -1f : 1f, sy = d.Y < 0f ? -1f : 1f;
        if (gx > 0f && gy > 0f)
        {
            var v = new Vector2(gx * sx, gy * sy);
            float len = v.Length();
            n = v / len;
            return len;
        }
        if (gx > gy)
        {
            n = new Vector2(sx, 0f);
            return gx;
        }
        n = new Vector2(0f, sy);
        return gy;
    }

    public static float CircleBox(Vector2 c, float r, Vector2 min, Vector2 max, out Vector2 n)
    {
        Vector2 closest = Vector2.Clamp(c, min, max);
        Vector2 d = c - closest;
        float dist2 = d.LengthSquared();
        if (dist2 > 0f)
        {
            float dist = MathF.Sqrt(dist2);
            n = d / dist;
            return dist - r;
        }
        // Centre inside: leave through the nearest face.
        float left = c.X - min.X, right = max.X - c.X, down = c.Y - min.Y, up = max.Y - c.Y;
        float depth = left;
        n = -Vector2.UnitX;
        if (right < depth) { depth = right; n = Vector2.UnitX; }
        if (down < depth) { depth = down; n = -Vector2.UnitY; }
        if (up < depth) { depth = up; n = Vector2.UnitY; }
        return -depth - r;
    }

    public static float CircleCircle(Vector2 a, float ra, Vector2 b, float rb, out Vector2 n)
    {
        Vector2 d = a - b;
        float dist = d.Length();
        n = dist > 1e-12f ? d / dist : Vector2.UnitY;
        return dist - ra - rb;
    }

    public static float CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly, out Vector2 n)
    {
        float maxOutside = float.NegativeInfinity;
        Vector2 faceNormal = Vector2.UnitY;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 normal = Sweeps.OutwardNormal(poly[(i + 1) % poly.Length] - poly[i]);
            float outside = Vector2.Dot(normal, c - poly[i]);
            if (outside > maxOutside) { maxOutside = outside; faceNormal = normal; }
        }
        if (maxOutside <= 0f)
        {
            n = faceNormal;
            return maxOutside - r;
        }
        float best = float.PositiveInfinity;
        Vector2 bestPoint = c;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 p = ClosestOnSegment(poly[i], poly[(i + 1) % poly.Length], c);
            float d = Vector2.DistanceSquared(p, c);
            if (d < best) { best = d; bestPoint = p; }
        }
        n = Sweeps.SafeNormalize(c - bestPoint, faceNormal);
        return MathF.Sqrt(best) - r;
    }

    public static float PolygonPolygon(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, out Vector2 n)
    {
        float best = float.NegativeInfinity;
        n = Vector2.UnitY;
        for (int pass = 0; pass < 2; pass++)
        {
            ReadOnlySpan<Vector2> edges = pass == 0 ? a : b;
            for (int i = 0; i < edges.Length; i++)
            {
                Vector2 axis = Sweeps.OutwardNormal(edges[(i + 1) % edges.Length] - edges[i]);
                Sweeps.Project(a, axis, out float aMin, out float aMax);
                Sweeps.Project(b, axis, out float bMin, out float bMax);
                // Gap with a on the positive side of b, or on the negative side.
                float gapPositive = aMin - bMax, gapNegative = bMin - aMax;
                if (gapPositive > best) { best = gapPositive; n = axis; }
                if (gapNegative > best) { best = gapNegative; n = -axis; }
            }
        }
        // An axis where a is beyond b on either side separates them; otherwise best is minus the least depth.
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        Vector2 e = b - a;
        float len2 = e.LengthSquared();
        if (len2 <= 0f) return a;
        float s = Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f);
        return a + e * s;
    }
}
