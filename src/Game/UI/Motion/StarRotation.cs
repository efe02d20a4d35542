using Kolvane.Engine.Core;

/// <summary>A steady spin about z every frame, in game time (it stops while the game is paused): a thrown star, the title's ornaments.</summary>
public class StarRotation : Component
{
    /// <summary>Degrees per second; one turn a second by default.</summary>
    public float rotationSpeed = 360f;

    protected override void OnFrame() => Transform.Rotation = Angles.FromZDegrees(Transform.RotationZ + rotationSpeed * GameTime.DeltaTime);
}
