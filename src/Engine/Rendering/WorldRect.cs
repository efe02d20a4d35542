using System.Numerics;

namespace Kolvane.Engine.Rendering;

/// <summary>An axis-aligned rectangle in world units, y up.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public static WorldRect FromCenter(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>Min above Max: overlaps nothing, and grows to whatever it is first joined with.</summary>
    public static readonly WorldRect Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public bool Overlaps(in WorldRect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public WorldRect Expanded(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public WorldRect Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));
}

/// <summary>A rectangle in reference pixels (1280×720, origin top-left, y down): where screen-space drawing goes.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
