using System.Numerics;
using Kolvane.Engine.Physics;

public partial class PlayerController
{
    // Half the body's width and its height at scale 1; the origin is at the feet.
    private const float HalfBodyWidth = 0.35f;
    private const float BodyHeight = 1.4f;
    // Nudges a hit on a tile's left face into that tile's column before flooring.
    private const float TileColumnNudge = 0.1f;

    /// <summary>
    /// Finds a wall whose top ends between the two upper sideways rays with floor just beyond it, and hangs the
    /// body below its corner until the climb animation hands over. Where the floor in front of the wall is closer
    /// than a body height below the top (a one-tile step), hanging would sink the body into that floor: the body
    /// steps straight up onto the top instead. Runs before this step's velocity is set.
    /// </summary>
    public void CheckLedges()
    {
        if (canClimbLedge) return;
        Controller2D mover = Mover;
        CastHit wall = mover.wallHit;
        bool found = !mover.ledgeHit.Hit && wall.Hit && mover.floorHit.Hit && !ledgeDetected && !wallJumpContinue
            && velocity.X != 0f && wall.Collider!.SceneObject.Layer != ledgeIgnoreLayerInt;
        if (found)
        {
            ledgeBottomPosition = wall.Point;
            float dir = MathF.Sign(velocity.X);
            PlaceLedgePositions(wall.Collider!, dir);
            if (FloorUnderHang())
            {
                Transform.Position = new Vector3(ledgePosition2, 0f);
                return;
            }
            ledgeDetected = true;
            canClimbLedge = true;
        }

        if (!canClimbLedge) return;
        canMove = false;
        velocity = Vector2.Zero;
        Anim.LedgeClimb(true);
        Transform.Position = new Vector3(ledgePosition1, 0f);
    }

    /// <summary>Whether solid ground reaches into the box the body would hang in, under either of its sides.</summary>
    private bool FloorUnderHang()
    {
        Vector3 s = Transform.LocalScale;
        float depth = BodyHeight * s.Y;
        float side = HalfBodyWidth * s.X - Mover.skinWidth;
        float top = ledgePosition1.Y + depth;
        return Physics2D.Raycast(new Vector2(ledgePosition1.X - side, top), -Vector2.UnitY, depth, Mover.collisionMask).Hit
            || Physics2D.Raycast(new Vector2(ledgePosition1.X + side, top), -Vector2.UnitY, depth, Mover.collisionMask).Hit;
    }

    private void PlaceLedgePositions(Collider wall, float dir)
    {
        Vector3 s = Transform.LocalScale;
        if (wall.SceneObject.Layer == nonTilePlatformLayerInt)
        {
            Bounds2D b = wall.Bounds;
            float top = b.Center.Y + b.Extents.Y;
            ledgePosition1 = new Vector2(ledgeBottomPosition.X - dir * HalfBodyWidth * s.X, top - BodyHeight * s.Y);
            ledgePosition2 = new Vector2(ledgeBottomPosition.X + dir * HalfBodyWidth * s.X, top + Mover.skinWidth);
            return;
        }
        float cornerX = MathF.Floor(ledgeBottomPosition.X + TileColumnNudge);
        float cornerY = MathF.Ceiling(ledgeBottomPosition.Y);
        ledgePosition1 = new Vector2(cornerX - dir * HalfBodyWidth * s.X, cornerY - BodyHeight * s.Y);
        ledgePosition2 = new Vector2(cornerX + dir * HalfBodyWidth * s.X, cornerY);
    }

    /// <summary>Called when the climb animation hands over to idle: stands the body on the ledge and frees it.</summary>
    public void FinishLedgeClimb()
    {
        Transform.Position = new Vector3(ledgePosition2, 0f);
        canClimbLedge = false;
        ledgeDetected = false;
        canMove = true;
    }
}
