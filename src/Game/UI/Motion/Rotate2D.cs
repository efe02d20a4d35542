using Kolvane.Engine.Core;

/// <summary>A steady spin about z in physics steps, counter-clockwise for a positive speed: wheels, spinning pickups.</summary>
public class Rotate2D : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 10f;

    protected override void OnPhysicsStep() => Transform.RotateZ(rotationSpeed * GameTime.PhysicsStep);
}
