using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

#pragma warning disable CS8981 // the design names this trying-out component in lower case

/// <summary>
/// For trying out a sprite's rotation and movement by hand: "Horizontal" turns it (full right input clockwise at
/// 120 degrees a second) and "Vertical" moves it along its own up direction (3 units a second at full input).
/// </summary>
public class rotator : Component
{
    private const float TurnSpeed = 120f, MoveSpeed = 3f;

    private AxisInput horizontal = null!;
    private AxisInput vertical = null!;

    protected override void OnStart()
    {
        horizontal = GameInput.Axis(GameBindings.Horizontal);
        vertical = GameInput.Axis(GameBindings.Vertical);
    }

    protected override void OnFrame()
    {
        float h = horizontal.Value;
        float v = vertical.Value;
        float dt = GameTime.DeltaTime;
        // With no input the object is left untouched, not rewritten with itself.
        if (h != 0f)
        {
            Vector3 up = Transform.Up;
            Vector2 turned = KVMath.Rotate(new Vector2(up.X, up.Y), h * -TurnSpeed * dt);
            Transform.RotationZ = MathF.Atan2(-turned.X, turned.Y) * Angles.RadToDeg;
        }
        if (v != 0f) Transform.Position = KVMath.Translate2D(Transform, new Vector3(0f, v * dt * MoveSpeed, 0f));
    }
}
