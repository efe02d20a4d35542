using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// Owns the box a ray-cast mover casts from: the collider shape it enforces, the skin kept inside the box,
/// and where the rays start and how far apart they are.
/// </summary>
public class RayCastController : Component
{
    private const float SameShapeSquared = 9.9999994e-11f;
    private const int MinRayCount = 2;

    public LayerMask collisionMask;
    public float skinWidth = 0.015f;
    public int horizontalRayCount = 4;
    public int verticalRayCount = 4;
    public float verticalRaySpacing;
    public float horizontalRaySpacing;
    public BoxCollider? boxCollider;
    public Vector2 updatedSize;
    public Vector2 updatedOffset;
    public Body2D? rigidbody;
    public Bounds2D bounds;
    public RayCastOrigins rayOrigins;

    protected override void OnCreate()
    {
        rigidbody = GetComponent<Body2D>();
        boxCollider = GetComponent<BoxCollider>();
        if (boxCollider is null)
        {
            Log.Error($"{this} needs a box collider on the same object; it will not move.");
            return;
        }
        updatedSize = boxCollider.Size;
        updatedOffset = boxCollider.Offset;
    }

    /// <summary>Puts back the requested collider shape if anything changed it, then recomputes the corners.</summary>
    public void CalculateRaycastOrigins()
    {
        BoxCollider box = RequireBox();
        if ((updatedSize - box.Size).LengthSquared() >= SameShapeSquared || (updatedOffset - box.Offset).LengthSquared() >= SameShapeSquared)
        {
            box.Offset = updatedOffset;
            box.Size = updatedSize;
        }
        bounds = box.Bounds.Expanded(-skinWidth);
        Vector2 min = bounds.Min, max = bounds.Max;
        rayOrigins.topLeft = new Vector2(min.X, max.Y);
        rayOrigins.topRight = max;
        rayOrigins.bottomLeft = min;
        rayOrigins.bottomRight = new Vector2(max.X, min.Y);
    }

    /// <summary>Spreads the rays so the first and last of each row sit on the shrunk box's corners.</summary>
    public void CalculateRayCastSpacing()
    {
        Bounds2D shrunk = RequireBox().Bounds.Expanded(-skinWidth);
        horizontalRayCount = AtLeastTwo(horizontalRayCount, nameof(horizontalRayCount));
        verticalRayCount = AtLeastTwo(verticalRayCount, nameof(verticalRayCount));
        verticalRaySpacing = shrunk.Size.X / (verticalRayCount - 1);
        horizontalRaySpacing = shrunk.Size.Y / (horizontalRayCount - 1);
    }

    private int AtLeastTwo(int count, string field)
    {
        if (count >= MinRayCount) return count;
        Log.Warning($"{this}: {field} is {count}, at least {MinRayCount} are needed; using {MinRayCount}.");
        return MinRayCount;
    }

    private BoxCollider RequireBox() =>
        boxCollider ?? throw new InvalidOperationException($"{this} has no box collider to cast from.");
}
