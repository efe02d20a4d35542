using System.Numerics;
using Kolvane.Engine.Physics;

/// <summary>
/// Moves the object by a wanted displacement, shortened by rays cast from the collider's edges so the box
/// stops a skin's width short of anything on the collision mask. A ray starting inside a collider (distance
/// 0) is ignored, so a body caught inside one can walk out.
/// </summary>
public partial class Controller2D : RayCastController
{
    private const float FloorProbeReach = 0.3f;
    private const float FloorProbeLength = 0.4f;

    public CollisionInfo collisionInfo;
    public CastHit ledgeHit;
    public CastHit wallHit;
    public CastHit floorHit;

    protected override void OnCreate()
    {
        base.OnCreate();
        collisionInfo.FaceDirection = 1;
    }

    public void Move(Vector2 distance, bool isStandingOnPlatform)
    {
        collisionInfo.Reset();
        CalculateRaycastOrigins();
        CalculateRayCastSpacing();
        if (distance.X != 0f) collisionInfo.FaceDirection = Math.Sign(distance.X);
        HorizontalCollisions(ref distance);
        if (distance.Y != 0f) VerticalCollisions(ref distance);
        Transform.Translate(new Vector3(distance.X, distance.Y, 0f), worldSpace: false);
        if (isStandingOnPlatform) collisionInfo.isHittingGround = true;
    }

    public void HorizontalCollisions(ref Vector2 distance)
    {
        float dir = collisionInfo.FaceDirection;
        // Even standing still, feel a little ahead so walls next to the body are known.
        float rayLength = distance.X != 0f ? MathF.Abs(distance.X) + skinWidth : 2f * skinWidth;
        Vector2 corner = dir == -1f ? rayOrigins.bottomLeft : rayOrigins.bottomRight;
        var direction = new Vector2(dir, 0f);

        for (int i = 0; i < horizontalRayCount; i++)
        {
            Vector2 origin = corner + new Vector2(0f, horizontalRaySpacing * i);
            CastHit hit = Physics2D.Raycast(origin, direction, rayLength, collisionMask);
            if (i == horizontalRayCount - 1) ledgeHit = hit;
            else if (i == horizontalRayCount - 2) wallHit = hit;

            // The length is not shortened, so the highest ray that hits decides.
            if (hit.Hit && hit.Distance != 0f)
            {
                distance.X = (hit.Distance - skinWidth) * dir;
                collisionInfo.isHittingWall = true;
                collisionInfo.wallDirection = -dir;
            }
        }

        // A wall that ends between the two top rays may be a ledge: look for its top just beyond the corner.
        if (!ledgeHit.Hit && wallHit.Hit)
        {
            Vector2 top = dir == -1f ? rayOrigins.topLeft : rayOrigins.topRight;
            var probe = new Vector2(top.X + FloorProbeReach * dir + FloorProbeReach * dir, top.Y);
            floorHit = Physics2D.Raycast(probe, -Vector2.UnitY, FloorProbeLength, collisionMask);
        }
    }

    public void VerticalCollisions(ref Vector2 distance)
    {
        float dir = MathF.Sign(distance.Y);
        float rayLength = MathF.Abs(distance.Y) + skinWidth;
        Vector2 corner = dir == -1f ? rayOrigins.bottomLeft : rayOrigins.topLeft;
        var direction = new Vector2(0f, dir);

        for (int i = 0; i < verticalRayCount; i++)
        {
            // Start where the horizontal pass will have moved the body.
            Vector2 origin = corner + new Vector2(verticalRaySpacing * i + distance.X, 0f);
            CastHit hit = Physics2D.Raycast(origin, direction, rayLength, collisionMask);
            if (hit.Hit && hit.Distance != 0f)
            {
                distance.Y = (hit.Distance - skinWidth) * dir;
                rayLength = hit.Distance;
                collisionInfo.isHittingCeiling = dir == 1f;
                collisionInfo.isHittingGround = dir == -1f;
            }
        }
    }
}
