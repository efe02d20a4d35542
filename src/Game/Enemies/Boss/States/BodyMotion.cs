using System.Numerics;
using Kolvane.Engine.Physics;

/// <summary>How the states move a body: horizontally through its velocity, leaving the vertical to gravity.</summary>
public static class BodyMotion
{
    public static void SetHorizontal(Body2D? body, float speed)
    {
        if (body is null) return;
        body.Velocity = new Vector2(speed, body.Velocity.Y);
    }

    public static void Stop(Body2D? body)
    {
        if (body is not null) body.Velocity = Vector2.Zero;
    }
}
