using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>A circle centred on the offset; a non-uniform scale takes the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override void UpdateWorldShape()
    {
        Vector2 scale = WorldScale;
        WorldKind = ShapeKind.Circle;
        WorldCenter = ToWorld(Offset);
        WorldRadius = radius * MathF.Max(scale.X, scale.Y);
        WorldBounds = new Bounds2D(WorldCenter, new Vector2(WorldRadius, WorldRadius));
    }
}
