using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>A stand-in body for the platform showcase: it only falls under gravity through its ray-cast mover and stands where it lands.</summary>
public sealed class ShowcaseRider : Component
{
    private Controller2D? mover;
    private float fallSpeed;

    protected override void OnStart() => mover = GetComponent<Controller2D>();

    protected override void OnPhysicsStep()
    {
        if (mover is null) return;
        if (mover.collisionInfo.isHittingGround) fallSpeed = 0f;
        fallSpeed += Physics2D.Gravity.Y * GameTime.DeltaTime;
        mover.Move(new Vector2(0f, fallSpeed * GameTime.DeltaTime), false);
    }
}
