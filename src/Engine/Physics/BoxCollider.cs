/*
 * Turns the size, offset and transform into the cached world shape: within 0.001 degrees of a
 * quarter turn it stays an axis-aligned box, and at other angles it becomes a polygon of four
 * rotated corners.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>A rectangle centred on the offset. Unrotated boxes take the fast axis-aligned path.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's own units; negative values count as zero.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = Vector2.Max(Vector2.Zero, value); ShapeChanged(); }
    }

    internal override void UpdateWorldShape()
    {
        Vector2 half = size * WorldScale * 0.5f;
        WorldCenter = ToWorld(Offset);
        float angle = Transform.RotationZ;
        float quarterTurns = MathF.Round(angle / 90f);
        if (MathF.Abs(angle - quarterTurns * 90f) < 0.001f)
        {
            // An odd number of quarter turns swaps width and height: at -90 degrees quarterTurns
            // is -1, -1 & 1 is 1, and half sizes (2, 1) become (1, 2).
            if (((int)quarterTurns & 1) != 0) half = new Vector2(half.Y, half.X);
            WorldKind = ShapeKind.Box;
            WorldBounds = new Bounds2D(WorldCenter, half);
            return;
        }

        WorldKind = ShapeKind.Polygon;
        if (WorldVertices.Length < 4) WorldVertices = new Vector2[4];
        float rad = angle * Angles.DegToRad;
        var right = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half.X;
        var up = new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * half.Y;
        WorldVertices[0] = WorldCenter - right - up;
        WorldVertices[1] = WorldCenter + right - up;
        WorldVertices[2] = WorldCenter + right + up;
        WorldVertices[3] = WorldCenter - right + up;
        // Must be set before the bounds are taken, because WorldPolygon spans only this many
        // vertices.
        WorldVertexCount = 4;
        WorldBounds = PolygonCollider.BoundsOf(WorldPolygon);
    }
}
