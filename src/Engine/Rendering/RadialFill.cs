using System.Numerics;

namespace Kolvane.Engine.Rendering;

/// <summary>The edge of a drawn rectangle a radial fill starts from.</summary>
public enum RadialOrigin : byte { Top, Right, Bottom, Left }

/// <summary>
/// A pie cut of a rectangle: from a pivot, the part swept from a start angle through a fraction of a total sweep.
/// Everything is in the rectangle's own unit square (0..1, y down), so on a wide rectangle a quarter still reaches
/// the middle of the side. Angles are radians clockwise from straight up; a negative sweep runs anticlockwise.
/// </summary>
public readonly struct RadialFill
{
    /// <summary>The pivot, the two ends of the cut and the up to four corners between them.</summary>
    public const int MaxPoints = 7;

    private const float Epsilon = 1e-5f;

    public RadialFill(Vector2 pivot, float startAngle, float sweep, float amount)
    {
        Pivot = pivot;
        StartAngle = startAngle;
        Sweep = sweep;
        Amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
    }

    public Vector2 Pivot { get; }
    public float StartAngle { get; }
    public float Sweep { get; }
    public float Amount { get; }

    /// <summary>A whole turn about the centre, starting at the middle of an edge.</summary>
    public static RadialFill Around(RadialOrigin origin, bool clockwise, float amount) =>
        new(new Vector2(0.5f), OutwardAngle(origin), clockwise ? MathF.Tau : -MathF.Tau, amount);

    /// <summary>
    /// Half a turn about the middle of an edge, a gauge on that edge: clockwise it starts along the edge to the
    /// left as seen looking from the edge into the rectangle.
    /// </summary>
    public static RadialFill HalfAround(RadialOrigin origin, bool clockwise, float amount)
    {
        float inward = OutwardAngle(origin) + MathF.PI;
        Vector2 pivot = new Vector2(0.5f) + 0.5f * Direction(OutwardAngle(origin));
        return new RadialFill(pivot, clockwise ? inward - MathF.PI / 2f : inward + MathF.PI / 2f, clockwise ? MathF.PI : -MathF.PI, amount);
    }

    /// <summary>
    /// The filled polygon as a fan: the pivot first, then the edge points in sweep order. Fewer than three points
    /// means nothing shows.
    /// </summary>
    public int Outline(Span<Vector2> points)
    {
        float swept = Sweep * Amount;
        if (MathF.Abs(swept) < Epsilon || points.Length < MaxPoints) return 0;
        float direction = MathF.Sign(swept), reach = MathF.Abs(swept);
        points[0] = Pivot;
        points[1] = EdgeHit(StartAngle);
        int count = 2;
        Span<float> along = stackalloc float[4];
        int corners = 0;
        for (int i = 0; i < 4; i++)
        {
            Vector2 corner = new(i is 1 or 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            Vector2 toCorner = corner - Pivot;
            if (toCorner.LengthSquared() < Epsilon) continue;
            float past = Wrap(direction * (AngleOf(toCorner) - StartAngle));
            if (past <= Epsilon || past >= reach - Epsilon) continue;
            // Insertion keeps corners in sweep order.
            int slot = corners++;
            while (slot > 0 && along[slot - 1] > past)
            {
                along[slot] = along[slot - 1];
                points[count + slot] = points[count + slot - 1];
                slot--;
            }
            along[slot] = past;
            points[count + slot] = corner;
        }
        count += corners;
        points[count++] = EdgeHit(StartAngle + swept);
        return count;
    }

    private Vector2 EdgeHit(float angle)
    {
        Vector2 d = Direction(angle);
        float t = float.PositiveInfinity;
        if (d.X > Epsilon) t = MathF.Min(t, (1f - Pivot.X) / d.X);
        else if (d.X < -Epsilon) t = MathF.Min(t, -Pivot.X / d.X);
        if (d.Y > Epsilon) t = MathF.Min(t, (1f - Pivot.Y) / d.Y);
        else if (d.Y < -Epsilon) t = MathF.Min(t, -Pivot.Y / d.Y);
        Vector2 hit = Pivot + d * (float.IsFinite(t) ? t : 0f);
        return Vector2.Clamp(hit, Vector2.Zero, Vector2.One);
    }

    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    private static float AngleOf(Vector2 v) => MathF.Atan2(v.X, -v.Y);

    private static float OutwardAngle(RadialOrigin origin) => (int)origin * (MathF.PI / 2f);

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }
}
