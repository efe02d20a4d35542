using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>An axis-aligned box in world units, kept as centre and half size.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Extents)
{
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;
    public Vector2 Size => Extents * 2f;

    public static Bounds2D FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>The same box grown (or, with a negative amount, shrunk) by the amount on every side.</summary>
    public Bounds2D Expanded(float amount) =>
        new(Center, Vector2.Max(Vector2.Zero, Extents + new Vector2(amount, amount)));

    public bool Contains(Vector2 point)
    {
        Vector2 d = Vector2.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y;
    }

    public bool Overlaps(Bounds2D other)
    {
        Vector2 d = Vector2.Abs(other.Center - Center);
        Vector2 reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y;
    }
}
